/*
 * Paints the heroine holding a glass under a tap; the answer line is the stream of water. The
 * tap's neck, the stream and the glass all hang on StreamX, so they stay in one column. Solving
 * adds the stream and the water in the glass. Scene then relies on paint order: stream, body,
 * glass, holding arm, head.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 49: she holds her glass under the tap and nothing comes. The stream of water from the spout into the glass.</summary>
public sealed class Stage049TapWater : SceneStage
{
    private const float StreamX = 520, Spout = 470, Rim = 720;
    private static readonly Heroine Girl = new() { X = 300, Y = 650, HeadRadius = 84 };

    public override int Id => 49;
    public override string Title => "water from the tap";
    public override StageCaption Question => new("She is thirsty!", "コップにお水を入れて！", "给杯子倒点水！");
    public override StageCaption Cheer => new("Gulp, gulp! Ahh!", "ごくごく、おいしい！", "咕嘟咕嘟，真好喝！");

    /// <summary>
    /// Ends at y 780, 60 below the rim, so the line reaches into the glass and does not stop at its
    /// edge.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(StreamX, Spout, StreamX, Rim + 60);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 900, Palette.Lighter(Palette.Leaf, 0.8f), Palette.Lighter(Palette.Teal, 0.6f));
        Room.Window(art, 80, 90, 260, 200);
        // Counter, sink bowl and the tap's neck arching over it.
        art.RoundRect(-20, 700, 1040, 400, 20, Palette.White);
        art.RoundRect(620, 780, 300, 90, 14, Palette.Lighter(Palette.Teal, 0.7f));
        art.Band([new SKPoint(StreamX + 180, 700), new SKPoint(StreamX + 180, 410), new SKPoint(StreamX, 410), new SKPoint(StreamX, Spout - 20)],
            36, Palette.Lighter(Palette.Outline, 0.65f), smooth: false);
        art.RoundRect(StreamX + 150, 560, 60, 30, 12, Palette.Coral);

        // Painted before the glass, whose fill then goes over the part of the stream below the
        // rim.
        if (solved) art.Band(AnswerLine, 26, Palette.Lighter(Palette.Teal, 0.35f), smooth: false);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 80, Girl.Y + 160));
        // The glass, water in it once solved.
        using SKPath glass = Paths.RoundedPolygon([new SKPoint(StreamX - 60, Rim), new SKPoint(StreamX + 60, Rim),
            new SKPoint(StreamX + 48, Rim + 150), new SKPoint(StreamX - 48, Rim + 150)], 12);
        // One path serves as fill, clip and outline, so the three always agree; it is disposed
        // when the method ends.
        art.Shape(glass, Palette.Lighter(Palette.WashSky, 0.3f));
        // The rectangle is wider than the glass (450 to 590 against 460 to 580) and deeper than
        // its base; the clip trims it to the sloping sides, leaving a level surface at y 770.
        if (solved) art.Clipped(glass, () => art.RoundRect(StreamX - 70, Rim + 50, 140, 120, 0, Palette.Lighter(Palette.Teal, 0.35f), outline: 0));
        // Stroked after the water so the water cannot cover the inner edge of the outline.
        art.Stroke(glass, ArtCanvas.OutlineWidth, Palette.Outline);
        girl.Arm(art, girl.RightShoulder, new SKPoint(StreamX - 60, Rim + 90));
        girl.DrawHead(art);
        if (!solved) Decorations.Drop(art, Girl.X - 100, Girl.Y - 30, 22);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 620, 560, 26);
        Decorations.Heart(art, 140, 400, 56);
    }
}
