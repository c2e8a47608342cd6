/*
 * Stages day 42, a pan on a cooker whose missing handle is the answer line. SceneStage calls Scene
 * for the unsolved picture, the solved one and the blink frames, and lays Celebrate over the
 * solved picture only. The pan constants place the pan, the answer line and two sparkles, and
 * Scene paints the answer line itself as the handle, so moving the pan shifts the line's start
 * with it.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 42: the pancake is ready but the pan has nothing to hold it by. A straight handle from its rim.</summary>
public sealed class Stage042PanHandle : SceneStage
{
    private const float PanX = 360, PanY = 600, PanRx = 190, PanRy = 64;
    private static readonly Heroine Girl = new() { X = 870, Y = 470, HeadRadius = 84 };

    public override int Id => 42;
    public override string Title => "frying pan's handle";
    public override StageCaption Question => new("How do we hold the pan?", "フライパンに持ち手をつけて！", "给平底锅加个把手吧！");
    public override StageCaption Cheer => new("Flip! Pancake time!", "パンケーキできた！", "煎饼出锅啦！");

    /// <summary>
    /// Runs from (560, 600), 10 beyond the pan's right edge at 550, up to (770, 560).
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(PanX + PanRx + 10, PanY, 770, PanY - 40);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 720, Palette.Lighter(Palette.Teal, 0.8f), Palette.Lighter(Palette.Lilac, 0.5f));
        // Position and head radius must stay equal to Girl's, because the blink box comes from
        // Girl.EyesRect and only what falls inside it is kept.
        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down, Legs = false,
        }.Draw(art);
        if (!solved) Decorations.Drop(art, Girl.X - 96, Girl.Y - 30, 22);
        // The cooker top, a burner under the pan.
        art.RoundRect(-20, 660, 1040, 400, 20, Palette.White);
        art.RoundRect(160, 760, 520, 170, 20, Palette.Lighter(Palette.Outline, 0.8f));
        art.Ellipse(PanX, 668, 150, 22, Palette.Darker(Palette.White, 0.3f), outline: 0);

        if (solved) art.Band(AnswerLine, 40, Palette.Darker(Palette.Hair, 0.2f), smooth: false);
        // This dark ellipse reaches down to 684 and the lighter one above it only to 654, so the
        // strip between them shows as the pan's side.
        art.Ellipse(PanX, PanY + 20, PanRx, PanRy, Palette.Darker(Palette.Outline, 0.2f));
        art.Ellipse(PanX, PanY, PanRx - 10, PanRy - 10, Palette.Lighter(Palette.Outline, 0.25f));
        art.Ellipse(PanX, PanY - 4, 120, 36, Palette.Mix(Palette.Sun, Palette.White, 0.3f));
        art.Ellipse(PanX - 20, PanY - 12, 30, 10, Palette.White, outline: 0);

    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, PanX - 40, 430, 30);
        Decorations.Sparkle(art, PanX + 100, 470, 22);
        Decorations.Heart(art, 640, 300, 56);
    }
}
