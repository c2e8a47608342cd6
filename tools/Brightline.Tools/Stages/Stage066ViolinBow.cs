/*
 * Draws a girl with a violin under her chin and no bow. AnswerLine is the bow, and Scene paints it
 * after the violin, so it crosses the strings, but before her right arm, so her hand closes over
 * its end. Her body and head come first, and the left arm follows the violin so that it reaches
 * over the neck.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 66: the violin is under her chin, her right hand holds nothing. The bow, from her hand across the strings.</summary>
public sealed class Stage066ViolinBow : SceneStage
{
    private const float X = 600, Y = 400, R = 100;
    private static readonly SKPoint Violin = new(420, 580), BowHand = new(530, 700), BowTip = new(350, 360);
    private static readonly SKColor Wood = Palette.Mix(Palette.Coral, Palette.Hair, 0.45f);
    private static readonly Heroine Girl = new() { X = X, Y = Y, HeadRadius = R };

    public override int Id => 66;
    public override string Title => "violin's bow";
    public override StageCaption Question => new("How does she play?", "バイオリンの弓をかいて！", "给小提琴画上琴弓！");
    public override StageCaption Cheer => new("What a lovely tune!", "すてきなメロディー！", "好美的曲子！");

    /// <summary>
    /// Starts 8 left of and 16 above BowHand, already on the way to the tip, so the painted hand
    /// covers the lower end.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(BowHand.X - 8, BowHand.Y - 16, BowTip.X, BowTip.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 700, Palette.Lighter(Palette.Lilac, 0.8f), Palette.Lighter(Palette.Coral, 0.5f));
        Room.Window(art, 720, 100, 220, 180);

        var girl = new Heroine
        {
            X = X, Y = Y, HeadRadius = R, Blink = blink, Dress = Palette.Teal, Arms = HeroineArms.None,
            Expression = solved ? Expression.Happy : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.DrawHead(art);
        // The violin leans from her chin down to the left, neck outwards.
        art.Rotated(-28, Violin.X, Violin.Y, () =>
        {
            // The violin is laid out level here, with the neck to the left, and the rotation by
            // -28 degrees lowers that end. The neck's tip, 250 left of the centre, lands near
            // (199, 697).
            art.Band([new SKPoint(Violin.X - 90, Violin.Y), new SKPoint(Violin.X - 250, Violin.Y)], 30, Palette.Darker(Wood, 0.3f), smooth: false);
            art.SmoothShape([new SKPoint(Violin.X - 80, Violin.Y - 40), new SKPoint(Violin.X, Violin.Y - 56), new SKPoint(Violin.X + 40, Violin.Y - 40),
                new SKPoint(Violin.X + 110, Violin.Y - 62), new SKPoint(Violin.X + 150, Violin.Y), new SKPoint(Violin.X + 110, Violin.Y + 62),
                new SKPoint(Violin.X + 40, Violin.Y + 40), new SKPoint(Violin.X, Violin.Y + 56), new SKPoint(Violin.X - 80, Violin.Y + 40),
                new SKPoint(Violin.X - 100, Violin.Y)], Wood);
            // The step of 2 gives i = -1 and 1 only: two strings, 8 above and 8 below the middle.
            for (int i = -1; i <= 1; i += 2) art.Line(Violin.X - 240, Violin.Y + i * 8, Violin.X + 120, Violin.Y + i * 8, 3, Palette.White);
        });
        // This point is outside the rotation, so the tilt is worked in by hand: it lies about 215
        // along the turned neck. A new angle needs a new point.
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Violin.X - 190, Violin.Y + 100));
        if (solved)
        {
            art.Band(AnswerLine, 12, Palette.Darker(Wood, 0.3f), smooth: false);
            // The bow's hair is made from AnswerLine itself, so it follows when the bow is moved.
            art.Line(Polyline.Offset(AnswerLine, 14, -6), 5, smooth: false, Palette.White);
        }
        girl.Arm(art, girl.RightShoulder, BowHand);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        MusicNote.Draw(art, 160, 260, 90);
        MusicNote.Draw(art, 330, 180, 70, Palette.Teal);
        Decorations.Heart(art, 820, 250, 56);
    }
}
