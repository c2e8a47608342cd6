/*
 * Paints a turned compass dial whose needle appears once solved, and supplies the needle's line as
 * the answer. OnDial converts a compass angle and radius to a point, and the ticks, N badge,
 * needle and AnswerLine go through it with the same Turn, so they stay aligned if the dial is
 * turned. Scene layers dial, badge, needle, hub and girl in that order.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 160: lost in the woods with a compass that has no needle. A needle through the middle, its tip at the N.</summary>
public sealed class Stage160CompassNeedle : SceneStage
{
    /// <summary>
    /// Turn is in degrees clockwise from straight up. Half is the needle's reach to each side of
    /// the centre, so the answer is 340 long.
    /// </summary>
    private const float DialX = 580, DialY = 400, DialR = 230, Turn = 30, Half = 170;
    private static readonly Heroine Girl = new() { X = 200, Y = 660, HeadRadius = 70 };

    public override int Id => 160;
    public override string Title => "compass needle";
    public override StageCaption Question => new("Which way is north?", "北はどっちかな？", "北边在哪儿呢？");
    public override StageCaption Cheer => new("This way home!", "おうちはこっち！", "回家走这边！");

    /// <summary>
    /// Subtracting 90 makes 0 degrees point up, and since y grows downward, larger angles go
    /// clockwise. OnDial(30, 170) becomes -60 degrees, giving about (665, 253), up and to the
    /// right.
    /// </summary>
    private static SKPoint OnDial(float degrees, float r)
    {
        float a = (degrees - 90) * MathF.PI / 180f;
        return new SKPoint(DialX + r * MathF.Cos(a), DialY + r * MathF.Sin(a));
    }

    /// <summary>
    /// Runs from the tail at about (495, 547) through the centre to the tip at the N.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } =
        Polyline.Resample([OnDial(Turn + 180, Half), OnDial(Turn, Half)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashMint, Palette.Lighter(Palette.Leaf, 0.5f));
        Tree.Draw(art, 90, 520, 360, Palette.Darker(Palette.Leaf, 0.15f));
        Tree.Draw(art, 930, 960, 380, Palette.Darker(Palette.Leaf, 0.15f));
        Decorations.Ground(art, 880, Palette.Leaf, 10);

        // The dial is turned the way the map lies: N points up and to the right.
        art.Circle(DialX, DialY, DialR + 30, Palette.Sun);
        art.Circle(DialX, DialY, DialR, Palette.White);
        for (int i = 0; i < 8; i++)
        {
            // Ticks start at radius 216. Even ones, the four main directions, reach in to 186 and
            // the others to 200.
            SKPoint a = OnDial(Turn + i * 45, DialR - 14), b = OnDial(Turn + i * 45, DialR - (i % 2 == 0 ? 44 : 30));
            art.Line(a.X, a.Y, b.X, b.Y, 6);
        }
        // An N at the north mark, drawn as three strokes turned with the dial.
        SKPoint n = OnDial(Turn, DialR + 70);
        // The badge centre is at radius 300 and its own radius is 40, so it just touches the rim
        // at 260.
        art.Circle(n.X, n.Y, 40, Palette.Coral);
        art.Rotated(Turn, n.X, n.Y, () =>
            art.Line([new SKPoint(n.X - 14, n.Y + 18), new SKPoint(n.X - 14, n.Y - 18), new SKPoint(n.X + 14, n.Y + 18), new SKPoint(n.X + 14, n.Y - 18)], 7, color: Palette.White));

        if (solved)
        {
            // Each half of the needle tapers from the centre, reaching 4 beyond the answer line's
            // end.
            art.Taper(new SKPoint(DialX, DialY), OnDial(Turn, Half + 4), 56, Palette.Coral);
            art.Taper(new SKPoint(DialX, DialY), OnDial(Turn + 180, Half + 4), 56, Palette.Lighter(Palette.Outline, 0.7f));
        }
        // Drawn after the needle to cover the joint of its two halves.
        art.Circle(DialX, DialY, 20, Palette.Lighter(Palette.Outline, 0.4f), 6);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 290, 470, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 820, 200, 28);
        Decorations.Heart(art, 330, 440, 56);
        Decorations.Sparkle(art, 800, 620, 24);
    }
}
