/*
 * Draws a Christmas fireplace with two bare nails above it. AnswerLine sags from LeftNail to
 * RightNail, and when solved is true Scene paints a green band along it and hangs baubles at even
 * distances. The nails are drawn afterwards in both states, so their heads cover the garland's
 * ends. The fireplace, its opening, the mantel and the fire are centred on x 470, halfway between
 * the nails, but through plain numbers, so moving the nails leaves them behind.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 174: Christmas Eve, and two bare nails over the fireplace. A garland sagging from nail to nail.</summary>
public sealed class Stage174FireplaceGarland : SceneStage
{
    private static readonly SKPoint LeftNail = new(250, 260), RightNail = new(690, 260);
    private static readonly Heroine Girl = new() { X = 850, Y = 640, HeadRadius = 68 };

    public override int Id => 174;
    public override string Title => "garland over the fireplace";
    public override StageCaption Question => new("Hang the garland!", "かざりをつけよう！", "把彩带挂起来！");
    public override StageCaption Cheer => new("Merry Christmas!", "メリークリスマス！", "圣诞快乐！");

    /// <summary>
    /// The middle point is 140 lower than the nails and halfway between them, which makes the sag
    /// even.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(LeftNail, new SKPoint(470, 400), RightNail);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Coral, 0.75f));
        art.RoundRect(-20, 860, 1040, 180, 0, Palette.Lighter(Palette.Hair, 0.45f));
        // The fireplace with its mantel, fire and two stockings.
        art.RoundRect(200, 520, 540, 360, 16, Palette.Lighter(Palette.Coral, 0.25f));
        art.RoundRect(320, 640, 300, 240, 120, Palette.Darker(Palette.Lilac, 0.5f));
        art.SmoothShape([new SKPoint(400, 860), new SKPoint(420, 760), new SKPoint(470, 690), new SKPoint(520, 760), new SKPoint(540, 860)], Palette.Orange);
        // The yellow flame sits inside the orange one: both stand on y 860, but this one is
        // narrower and peaks at y 760 instead of 690.
        art.SmoothShape([new SKPoint(440, 860), new SKPoint(450, 800), new SKPoint(470, 760), new SKPoint(490, 800), new SKPoint(500, 860)], Palette.Sun);
        art.RoundRect(170, 500, 600, 50, 14, Palette.Lighter(Palette.Hair, 0.2f));
        foreach (float x in new[] { 260f, 640f })
        {
            art.RoundedPolygon([new SKPoint(x - 30, 550), new SKPoint(x + 30, 550), new SKPoint(x + 30, 660), new SKPoint(x + 70, 690),
                new SKPoint(x + 50, 720), new SKPoint(x - 30, 700)], 14, Palette.Coral);
            // Painted after the stocking, so the cuff covers its top edge at y 550, where it meets
            // the underside of the mantel.
            art.RoundRect(x - 38, 545, 76, 30, 10, Palette.White);
        }

        if (solved)
        {
            art.Band(AnswerLine, 30, Palette.Leaf, smooth: false);
            SKColor[] baubles = [Palette.Coral, Palette.Sun, Palette.Teal, Palette.Lilac];
            // Running from 1 to 7 over eighths of the length leaves both nails free of baubles.
            // The fourth falls on the middle of the garland.
            for (int i = 1; i < 8; i++)
            {
                SKPoint p = Polyline.PointAt(AnswerLine, Polyline.Length(AnswerLine) * i / 8);
                // Hangs the bauble 26 below the line. The remainder picks the colour, so i = 1
                // gives Sun, i = 4 gives Coral and i = 5 gives Sun again.
                art.Circle(p.X, p.Y + 26, 18, baubles[i % 4], 6);
            }
        }
        art.Circle(LeftNail.X, LeftNail.Y, 12, Palette.Lighter(Palette.Outline, 0.4f), 6);
        art.Circle(RightNail.X, RightNail.Y, 12, Palette.Lighter(Palette.Outline, 0.4f), 6);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 470, 180, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Star.Draw(art, 470, 150, 46);
        Decorations.Sparkle(art, 150, 200, 26);
        Decorations.Sparkle(art, 850, 380, 24);
    }
}
