/*
 * Draws a teddy with a button for one eye and a girl holding up a needle, with the thread between
 * them only when solved is true. Eye and Button are the thread's ends, and they also place the
 * needle and the button, so all three stay aligned. Bear and Girl hold only positions: Scene makes
 * new figures from them on each call, because the expressions depend on solved.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 77: teddy's loose button eye waits to be sewn back, the needle has no thread. A curling thread from the needle's eye to the button.</summary>
public sealed class Stage077NeedleThread : SceneStage
{
    private static readonly Teddy Bear = new() { X = 380, Y = 420, HeadRadius = 130 };
    /// <summary>
    /// Eye is the hole in the needle, not an eye of the teddy. Button has to match the bear by
    /// hand: it lies 40 to the right of Bear.X and level with Bear.Y.
    /// </summary>
    private static readonly SKPoint Eye = new(790, 440), Button = new(420, 420);
    private static readonly Heroine Girl = new() { X = 800, Y = 650, HeadRadius = 76 };

    public override int Id => 77;
    public override string Title => "needle's thread";
    public override StageCaption Question => new("Thread the needle for Teddy!", "はりに糸を通してあげて！", "给针穿上线吧！");
    public override StageCaption Cheer => new("Teddy can see again!", "くまさん、見えるよ！", "小熊又能看见啦！");

    /// <summary>
    /// Rises from the needle to y 380 and comes down to (450, 420). The button's radius is 34, so
    /// the thread ends 4 inside its edge.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [Eye, new SKPoint(700, 400), new SKPoint(600, 380), new SKPoint(510, 410), new SKPoint(Button.X + 30, Button.Y)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 860, Palette.Lighter(Palette.Lilac, 0.8f), Palette.Lighter(Palette.Leaf, 0.45f));
        new Teddy { X = Bear.X, Y = Bear.Y, HeadRadius = Bear.HeadRadius, Expression = solved ? Expression.Happy : Expression.Puzzled }.Draw(art);
        // One eye is the loose button, drawn over the face's dot.
        art.Circle(Button.X, Button.Y, 34, Palette.Teal);
        art.Circle(Button.X - 10, Button.Y - 10, 5, Palette.Outline, outline: 0);
        art.Circle(Button.X + 10, Button.Y + 10, 5, Palette.Outline, outline: 0);
        // The shadow under the button shows that it is loose. It goes away when solved, though the
        // button itself does not move.
        if (!solved) art.Ellipse(Button.X, Button.Y + 60, 36, 8, Palette.Darker(Teddy.Fur, 0.2f), outline: 0);

        // Comes after the button, so its end lies on top, and before the needle, which covers its
        // start.
        if (solved) art.Band(AnswerLine, 10, Palette.Coral);
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.RightShoulder, new SKPoint(Girl.X + 76, Girl.Y + 150));
        girl.DrawHead(art);
        // The needle, held up, its eye at the top.
        art.Band([new SKPoint(Eye.X + 20, Eye.Y + 150), new SKPoint(Eye.X, Eye.Y)], 12, Palette.Lighter(Palette.Outline, 0.7f), smooth: false);
        art.Ellipse(Eye.X, Eye.Y + 12, 4, 10, Palette.White, outline: 0);
        // Her hand goes over the needle about 10 above its lower end, so it is drawn last.
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Eye.X + 18, Eye.Y + 140));
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 620, 260, 56);
        Decorations.Sparkle(art, 150, 220, 30);
    }
}
