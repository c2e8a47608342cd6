/*
 * Draws a gingerbread house puzzle whose missing stroke is the icing on the right slope of the
 * roof. Icing makes a wavy line between two points and serves both slopes, so the left one,
 * painted in both states, shows what the answer should look like. Apex and the two eaves shape the
 * roof as well as the icing, which keeps the lines on its edges. Scene draws the house first, then
 * the icing, then the heroine with her piping bag.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 195: the gingerbread house has icing down one side of its roof only. The icing down the other side.</summary>
public sealed class Stage195GingerbreadIcing : SceneStage
{
    private static readonly SKPoint Apex = new(460, 220), LeftEave = new(180, 470), RightEave = new(740, 470);
    private static readonly Heroine Girl = new() { X = 850, Y = 640, HeadRadius = 66 };
    private static readonly SKColor Ginger = Palette.Mix(Palette.Orange, Palette.Hair, 0.45f);

    public override int Id => 195;
    public override string Title => "icing on the gingerbread house";
    public override StageCaption Question => new("One side has no icing!", "やねにアイシングをもう半分！", "屋顶另一边没有糖霜！");
    public override StageCaption Cheer => new("Sweet as can be!", "あまーいおうち！", "好甜的小屋！");

    /// <summary>
    /// Takes seven evenly spaced points from one end to the other, shifts some of them down, and
    /// lets Polyline.Smooth round the zigzag into a wave.
    /// </summary>
    private static IReadOnlyList<SKPoint> Icing(SKPoint from, SKPoint to)
    {
        // A gentle wave along the roof edge, as piped icing runs.
        var points = new List<SKPoint>();
        for (int i = 0; i <= 6; i++)
        {
            float t = i / 6f;
            // Even steps stay on the straight edge and odd ones drop by 14. Steps 0 and 6 are both
            // even, so the points begin and end exactly at from and to; an odd number of steps
            // would leave the last one 14 too low.
            float wave = i % 2 == 0 ? 0 : 14;
            // On the right slope, step 1 gives x = 460 + 280 / 6, about 506.7, and y = 220 + 250 /
            // 6 + 14, about 275.7.
            points.Add(new SKPoint(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t + wave));
        }
        return Polyline.Smooth(points, 10f);
    }

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Icing(Apex, RightEave);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Coral, 0.8f));
        art.RoundRect(-20, 840, 1040, 200, 0, Palette.White);
        // Walls, door, window and sweets.
        art.RoundRect(220, 440, 480, 400, 14, Ginger);
        art.RoundRect(400, 640, 120, 200, 50, Palette.Darker(Ginger, 0.3f));
        art.RoundRect(270, 520, 90, 80, 14, Palette.Lighter(Palette.Sun, 0.4f));
        art.RoundRect(560, 520, 90, 80, 14, Palette.Lighter(Palette.Sun, 0.4f));
        foreach ((float x, SKColor c) in new[] { (260f, Palette.Coral), (330f, Palette.Teal), (600f, Palette.Lilac), (670f, Palette.Coral) })
            art.Circle(x, 780, 22, c, 6);
        // After the walls, whose top at 440 reaches up behind the roof's lower edge at 470. The
        // eaves stand out 40 beyond the walls on either side.
        art.Polygon([Apex, RightEave, LeftEave], Darker());
        art.Band(Icing(Apex, LeftEave), 26, Palette.White);
        if (solved) art.Band(AnswerLine, 26, Palette.White);
        // Covers the apex, where the two lines of icing meet.
        art.Circle(Apex.X, Apex.Y - 10, 26, Palette.Coral);
        art.Band([new SKPoint(600, 300), new SKPoint(600, 220)], 40, Palette.Lighter(Palette.Coral, 0.3f), smooth: false);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Her piping bag.
        art.Taper(new SKPoint(Girl.X - 110, Girl.Y + 110), new SKPoint(Girl.X - 170, Girl.Y + 200), 50, Palette.White);
    }

    /// <summary>
    /// Worked out from Ginger, so the roof keeps its contrast with the walls when that colour
    /// changes.
    /// </summary>
    private static SKColor Darker() => Palette.Darker(Ginger, 0.15f);

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 200, 250, 28);
        Decorations.Sparkle(art, 720, 260, 24);
        Decorations.Heart(art, 460, 120, 56);
    }
}
