/*
 * Draws a girl among autumn leaves with a rake head that has no handle. AnswerLine runs straight
 * from just above Head to Hands, and Scene strokes it when solved is true. The girl is drawn in
 * steps, body, handle, arms, head, so that the handle passes in front of her dress yet under her
 * arms. The rake head comes last and covers the handle's lower end.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 175: autumn leaves everywhere and a rake head lying on the grass. The handle from the rake up into her hands.</summary>
public sealed class Stage175RakeHandle : SceneStage
{
    private const float Ground = 860;
    private static readonly SKPoint Head = new(770, 840), Hands = new(440, 700);
    private static readonly Heroine Girl = new() { X = 340, Y = 640, HeadRadius = 76 };

    public override int Id => 175;
    public override string Title => "rake's handle";
    public override StageCaption Question => new("So many leaves! Fix the rake!", "くま手に柄をつけて！", "给耙子装上长柄！");
    public override StageCaption Cheer => new("A big leaf pile!", "おちばの山だ！", "好大一堆落叶！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Head.X, Head.Y - 20, Hands.X, Hands.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Orange, 0.7f));
        // Planted 10 below the ground line and painted before the grass, which then covers its
        // foot.
        Tree.Draw(art, 100, Ground + 10, 400, Palette.Orange);
        Decorations.Ground(art, Ground, Palette.Lighter(Palette.Leaf, 0.2f), 10);
        // Leaves on the grass and still falling.
        foreach ((float x, float y, float a) in new[] { (110f, 920f, 20f), (260f, 950f, -30f), (520f, 930f, 50f), (800f, 950f, -10f),
                     (560f, 200f, 30f), (420f, 330f, -40f), (160f, 240f, 10f) })
            art.Ellipse(x, y, 28, 14, y < 800 ? Palette.Coral : Palette.Sun, a);
        // The cloud shape in orange serves as the leaf pile, and being painted early it stays
        // behind the girl and the rake.
        if (solved) Decorations.Cloud(art, 580, 880, 190, Palette.Orange);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.DrawBody(art);
        if (solved) art.Band(AnswerLine, 22, Palette.Lighter(Palette.Hair, 0.25f), smooth: false);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Hands.X - 30, Hands.Y - 30));
        // This arm reaches the exact end of AnswerLine. Both arms keep their pose in either state,
        // so she already reaches out before the handle is there.
        girl.Arm(art, girl.RightShoulder, Hands);
        girl.DrawHead(art);

        // The rake head: a bar with teeth.
        art.Rotated(-40, Head.X, Head.Y, () =>
        {
            art.RoundRect(Head.X - 110, Head.Y - 20, 220, 30, 12, Palette.Lighter(Palette.Outline, 0.45f));
            // Six teeth, from x 675 to 865; five steps of 38 make 190, so the <= lets in the last
            // one. The coordinates are those of a level rake, and the enclosing rotation tilts bar
            // and teeth together about Head.
            for (float x = Head.X - 95; x <= Head.X + 95; x += 38) art.Line(x, Head.Y + 10, x, Head.Y + 60, 10, Palette.Lighter(Palette.Outline, 0.3f));
        });
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 540, 400, 28);
        Decorations.Heart(art, 160, 360, 56);
        Decorations.Sparkle(art, 660, 620, 22);
    }
}
