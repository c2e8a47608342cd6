/*
 * Draws a sundial in sunshine that casts no shadow. AnswerLine runs from Foot to End, and when
 * solved is true Scene fills a tapering shape between those same two points instead of stroking
 * the line. The sun stands at the upper left, so the shadow points right and slightly down. Dial,
 * hour marks, shadow and pointer are painted in that order and placed from DialX and DialY.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 178: the sun shines on the sundial, yet it casts no shadow. The shadow, from the pointer away from the sun.</summary>
public sealed class Stage178SundialShadow : SceneStage
{
    private const float DialX = 560, DialY = 640;
    /// <summary>
    /// End is just inside the dial, whose radii are 250 and 90: (205/250)² + (50/90)² is about
    /// 0.98. Moving it much further out would carry the shadow over the rim.
    /// </summary>
    private static readonly SKPoint Foot = new(DialX + 10, DialY + 4), End = new(DialX + 205, DialY + 50);
    private static readonly Heroine Girl = new() { X = 180, Y = 620, HeadRadius = 70 };

    public override int Id => 178;
    public override string Title => "sundial's shadow";
    public override StageCaption Question => new("The sun is out, so what's missing?", "お日さまがあるのに、何かたりない？", "有太阳，却少了什么？");
    public override StageCaption Cheer => new("Now we know the time!", "これで時間がわかるね！", "知道几点啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Foot.X, Foot.Y, End.X, End.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        art.Circle(200, 170, 90, Palette.Sun);
        Face.Draw(art, 200, 176, 0.7f, Expression.Happy);
        Decorations.Cloud(art, 780, 160, 180);
        Decorations.Ground(art, 850, Palette.Leaf, 10);

        // The pedestal and the dial with its hour marks.
        art.RoundRect(DialX - 70, DialY + 40, 140, 190, 16, Palette.Lighter(Palette.Lilac, 0.5f));
        art.RoundRect(DialX - 110, DialY + 210, 220, 40, 14, Palette.Lighter(Palette.Lilac, 0.4f));
        art.Ellipse(DialX, DialY, 250, 90, Palette.Lighter(Palette.Lilac, 0.7f));
        for (int i = 0; i < 7; i++)
        {
            // Spreads seven marks over the back of the dial, from 200 degrees at i = 0 through
            // about 90 at i = 3 to about -20 at i = 6.
            float a = (200 - i * 36.7f) * MathF.PI / 180f;
            // The sine is negated because y grows downwards, so 90 degrees lands at the top of the
            // dial.
            float c = MathF.Cos(a), s = -MathF.Sin(a);
            // The lower vertical radii, 72 and 82 against 200 and 228, flatten the ring of marks
            // to match the dial's ellipse.
            art.Line(DialX + c * 200, DialY + s * 72, DialX + c * 228, DialY + s * 82, 6);
        }
        if (solved)
        {
            using SKPath shade = Paths.Polygon([new SKPoint(Foot.X, Foot.Y - 14), new SKPoint(End.X, End.Y - 6), new SKPoint(End.X - 6, End.Y + 12), new SKPoint(Foot.X - 4, Foot.Y + 14)]);
            // The shape narrows from 28 at Foot to 18 at End. It is filled before the pointer,
            // which then covers the shadow's start.
            art.Fill(shade, Palette.Darker(Palette.Lilac, 0.45f));
        }
        // The pointer, leaning away from the sun.
        art.Polygon([new SKPoint(DialX - 40, DialY + 6), new SKPoint(DialX - 40, DialY - 150), new SKPoint(DialX + 40, DialY + 6)], Palette.Sun);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 340, 440, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 820, 440, 28);
        Decorations.Heart(art, 360, 420, 56);
        Decorations.Sparkle(art, 420, 300, 24);
    }
}
