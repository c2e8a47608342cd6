/*
 * Draws a girl and a toy duck on wheels, with the string between them only when solved is true.
 * Hand and Nose are the string's two ends, and they also place her pulling hand and the ring it is
 * tied to, so the string stays attached if either moves. Scene paints the string after her body
 * but before her arm and the duck, which cover its ends. The duck looks the same in both states,
 * and only her expression changes.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 76: her wooden duck on wheels waits, but nothing pulls it. A slack string from her hand curving down to the duck's nose.</summary>
public sealed class Stage076DuckPullString : SceneStage
{
    /// <summary>
    /// Nose is the ring in front of the duck's body, not its beak, which is drawn some 90 higher.
    /// </summary>
    private static readonly SKPoint Hand = new(320, 700), Nose = new(700, 740);
    private static readonly Heroine Girl = new() { X = 200, Y = 560, HeadRadius = 84 };

    public override int Id => 76;
    public override string Title => "toy duck's pull string";
    public override StageCaption Question => new("The duck wants to follow her!", "アヒルさんにひもをつけて！", "给小鸭子系上拉绳！");
    public override StageCaption Cheer => new("Quack, quack, let's go!", "ガァガァ、おさんぽ！", "嘎嘎，出发啦！");

    /// <summary>
    /// The middle points dip to y 765, which is 65 below the hand and 25 below the ring, so the
    /// smoothed curve hangs slack instead of pulling straight.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [Hand, new SKPoint(420, 745), new SKPoint(520, 765), new SKPoint(620, 760), Nose], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 800, Palette.Lighter(Palette.Teal, 0.8f), Palette.Lighter(Palette.Sun, 0.5f));
        Room.Window(art, 620, 100, 260, 200);
        art.Ellipse(560, 880, 400, 70, Palette.Lighter(Palette.Coral, 0.4f));

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 80, Girl.Y + 160));
        girl.DrawHead(art);
        if (solved) art.Band(AnswerLine, 10, Palette.Coral);
        // Drawn after the string so that her hand closes over its start.
        girl.Arm(art, girl.RightShoulder, Hand);

        // The duck on its wheels, looking back at her.
        const float dx = 800, dy = 720;
        art.Ellipse(dx, dy, 110, 70, Palette.Sun);
        art.Polygon([new SKPoint(dx + 90, dy - 40), new SKPoint(dx + 140, dy - 80), new SKPoint(dx + 110, dy)], Palette.Sun);
        art.Circle(dx - 70, dy - 80, 52, Palette.Sun);
        art.Taper(new SKPoint(dx - 112, dy - 74), new SKPoint(Nose.X - 10, Nose.Y - 90), 34, Palette.Orange);
        art.Circle(dx - 80, dy - 96, 8, Palette.Outline, outline: 0);
        art.Ellipse(dx + 10, dy - 4, 56, 30, Palette.Lighter(Palette.Sun, 0.5f), -15);
        // A short cord from the ring to (740, 730), a point inside the body, so it looks fastened
        // there.
        art.Line(Nose.X, Nose.Y, dx - 60, dy + 10, 8);
        art.Circle(Nose.X, Nose.Y, 12, Palette.Coral, outline: 6);
        // The wheels overlap the belly by 20: the body ends at y 790 and they begin at 770.
        art.Circle(dx - 50, dy + 80, 30, Palette.Teal);
        art.Circle(dx + 60, dy + 80, 30, Palette.Teal);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 640, 560, 56);
        Decorations.Sparkle(art, 200, 250, 30);
        MusicNote.Draw(art, 900, 560, 70);
    }
}
