/*
 * Draws a Halloween pumpkin that has eyes and a nose but lacks its mouth. AnswerLine is the lower
 * part of an ellipse, and when solved is true Scene paints a band of changing width along it, then
 * sets two teeth on top. Eyes, nose and mouth share Glow, so the carved parts look lit by one
 * light. The layers matter: the pumpkin comes before its face, and the girl before her costume
 * ears.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 171: the Halloween pumpkin has eyes but no mouth. A wide carved grin under its nose.</summary>
public sealed class Stage171PumpkinGrin : SceneStage
{
    /// <summary>
    /// These move the body, but the heights of the stem, eyes, nose and teeth are plain numbers, so
    /// a new PumpkinY needs those adjusted as well.
    /// </summary>
    private const float PumpkinX = 470, PumpkinY = 520;
    private static readonly Heroine Girl = new() { X = 860, Y = 610, HeadRadius = 70 };
    private static readonly SKColor Glow = Palette.Lighter(Palette.Sun, 0.3f);

    public override int Id => 171;
    public override string Title => "pumpkin lantern's smile";
    public override StageCaption Question => new("Carve the pumpkin a grin!", "かぼちゃににっこり口を！", "给南瓜刻个笑脸！");
    public override StageCaption Cheer => new("Trick or treat!", "トリック・オア・トリート！", "不给糖就捣蛋！");

    /// <summary>
    /// The sweep from 25 to 155 degrees is centred on 90, which points down because y grows
    /// downwards. That makes the grin even on both sides: its ends lie near x 624 and 316 at y 565,
    /// and its lowest point is at y 640.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(PumpkinX, PumpkinY - 10, 170, 130, 25, 130);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Darker(Palette.Lilac, 0.45f), Palette.Darker(Palette.Coral, 0.3f));
        art.Circle(150, 150, 70, Palette.Lighter(Palette.Sun, 0.5f));
        Star.Draw(art, 620, 110, 18, Palette.Lighter(Palette.Sun, 0.5f));
        Star.Draw(art, 880, 200, 14, Palette.Lighter(Palette.Sun, 0.5f));
        Decorations.Ground(art, 820, Palette.Darker(Palette.Leaf, 0.35f), 14);

        // The pumpkin: stem, ribs, two triangle eyes and a nose.
        art.Band(Curve(new SKPoint(PumpkinX, 300), new SKPoint(PumpkinX + 10, 250), new SKPoint(PumpkinX + 50, 220)), 36, Palette.Leaf);
        art.Ellipse(PumpkinX - 140, PumpkinY + 20, 140, 200, Palette.Orange);
        art.Ellipse(PumpkinX + 140, PumpkinY + 20, 140, 200, Palette.Orange);
        // Painted last of the three lobes. The side lobes meet at x 470, and this one, from x 320
        // to 620, covers that join and leaves curved ribs at its own edges.
        art.Ellipse(PumpkinX, PumpkinY + 20, 150, 215, Palette.Orange);
        art.RoundedPolygon([new SKPoint(PumpkinX - 130, 480), new SKPoint(PumpkinX - 80, 390), new SKPoint(PumpkinX - 30, 480)], 8, Glow);
        art.RoundedPolygon([new SKPoint(PumpkinX + 130, 480), new SKPoint(PumpkinX + 80, 390), new SKPoint(PumpkinX + 30, 480)], 8, Glow);
        art.RoundedPolygon([new SKPoint(PumpkinX - 24, 540), new SKPoint(PumpkinX, 500), new SKPoint(PumpkinX + 24, 540)], 6, Glow);
        if (solved)
        {
            // The half sine wave makes the mouth thin at the corners and full in the middle: the
            // width is 20 at t = 0, about 62 at t = 0.25 and 80 at t = 0.5.
            VaryingBand.Draw(art, AnswerLine, t => 20 + 60 * MathF.Sin(t * MathF.PI), Glow, smooth: false);
            // Two little teeth.
            art.RoundRect(PumpkinX - 60, 600, 34, 36, 6, Palette.Orange, 6);
            // The teeth use the pumpkin's own colour over the glow, so they read as skin left
            // uncut.
            art.RoundRect(PumpkinX + 26, 600, 34, 36, 6, Palette.Orange, 6);
        }

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Darker(Palette.Lilac, 0.2f),
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Cat ears for her costume.
        art.RoundedPolygon([new SKPoint(Girl.X - 80, Girl.Y - 60), new SKPoint(Girl.X - 70, Girl.Y - 150), new SKPoint(Girl.X - 20, Girl.Y - 90)], 8, Palette.Outline);
        art.RoundedPolygon([new SKPoint(Girl.X + 80, Girl.Y - 60), new SKPoint(Girl.X + 70, Girl.Y - 150), new SKPoint(Girl.X + 20, Girl.Y - 90)], 8, Palette.Outline);
        // Her treat bucket.
        art.RoundRect(Girl.X - 170, Girl.Y + 170, 80, 70, 20, Palette.Orange);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 250, 300, 28);
        Decorations.Sparkle(art, 700, 260, 24);
        Decorations.Heart(art, 830, 380, 52);
    }
}
