/*
 * Draws a large envelope that is open at the top and defines the V-shaped flap that closes it. The
 * edge constants and Tip fix the envelope, the letter, the fold and the answer together. Scene
 * shows the letter only while unsolved; once solved, the filled flap and a heart seal take its
 * place.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 187: her love letter is ready to post, but the envelope is open at the top. The flap: a V from corner to corner.</summary>
public sealed class Stage187EnvelopeFlap : SceneStage
{
    private const float Left = 230, Right = 770, Top = 360, Bottom = 700, Tip = 560;
    private static readonly Heroine Girl = new() { X = 860, Y = 700, HeadRadius = 62 };

    public override int Id => 187;
    public override string Title => "envelope's flap";
    public override StageCaption Question => new("Close it before it's sent!", "ふうとうを閉じてあげて！", "寄出去之前封好信封！");
    public override StageCaption Cheer => new("Sealed with a heart!", "ハートでふうをしたよ！", "用爱心封好啦！");

    /// <summary>
    /// The corners are (236, 366), (500, 560) and (764, 366): 6 units inside the envelope's top
    /// corners, meeting at its centre line.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Resample(
        [new SKPoint(Left + 6, Top + 6), new SKPoint((Left + Right) / 2, Tip), new SKPoint(Right - 6, Top + 6)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Coral, 0.8f));
        foreach ((float x, float y) in new[] { (120f, 160f), (880f, 200f), (140f, 820f) }) Decorations.Heart(art, x, y, 50, Palette.Lighter(Palette.Coral, 0.4f));

        // The letter peeks out of the open envelope until the flap closes over it.
        if (!solved)
        {
            // Spans y 240 to 500, but the envelope front painted next covers it from 360 down,
            // leaving 120 units peeking out. Painted later, the letter would lie on top of the
            // envelope.
            art.RoundRect(Left + 60, Top - 120, Right - Left - 120, 260, 10, Palette.White);
            for (int i = 0; i < 3; i++) art.Line(Left + 110, Top - 70 + i * 40, Right - 110 - i * 40, Top - 70 + i * 40, 6, Palette.Lighter(Palette.Lilac, 0.3f));
        }
        art.RoundRect(Left, Top, Right - Left, Bottom - Top, 16, Palette.Lighter(Palette.Sun, 0.55f));
        // The fold peaks at y 590, 30 below the flap's tip, so the two creases do not cross.
        art.Line([new SKPoint(Left + 10, Bottom - 10), new SKPoint((Left + Right) / 2, Tip + 30), new SKPoint(Right - 10, Bottom - 10)], 6,
            color: Palette.Darker(Palette.Sun, 0.25f));
        if (solved)
        {
            // Filling the open V closes it with a straight edge along the top, which makes the
            // triangle; the band then thickens only the two slanted sides.
            art.Polygon(AnswerLine, Palette.Lighter(Palette.Sun, 0.3f), 0);
            art.Band(AnswerLine, 10, Palette.Lighter(Palette.Sun, 0.3f), smooth: false);
            // Centred 6 above the tip so that it covers the point where the sides meet.
            Decorations.Heart(art, (Left + Right) / 2, Tip - 6, 80);
        }

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Surprised, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 300, 260, 28);
        Decorations.Sparkle(art, 700, 240, 24);
    }
}
