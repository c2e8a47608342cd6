/*
 * Draws the before and after pictures of a storm cloud, plus a rain loop for the solved one. Both
 * pictures go through Scene, whose solved flag adds the bolt and changes the faces and the
 * heroine's arms; DrawAfter then lays its decorations on top. Bolt widens the points of
 * AnswerLine, the same points StageBuilder turns into the answer area, so moving one moves both.
 * Rain builds its frames without Scene.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 36: the storm cloud wants to rumble but has no lightning. A zigzag down from its belly; then the rain comes.</summary>
public sealed class Stage036LightningBolt : StageDefinition
{
    private const float CloudX = 430, CloudY = 210, CloudWidth = 500;
    private const float RainPeriod = 130f;
    private static readonly SKRectI RainRect = new(200, 360, 680, 800);
    private static readonly SKColor Storm = Palette.Mix(Palette.Lilac, Palette.White, 0.35f);

    public override int Id => 36;
    public override string Title => "lightning for the storm cloud";
    public override StageCaption Question => new("Help the cloud rumble!", "雲にかみなりをかいて！", "给乌云画道闪电吧！");
    public override StageCaption Cheer => new("Rumble, rumble!", "ゴロゴロ！", "轰隆隆！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } =
        [new SKPoint(490, 334), new SKPoint(390, 510), new SKPoint(510, 520), new SKPoint(400, 730)];

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 600, 470, 30);
        Decorations.Sparkle(art, 280, 640, 22);
        Decorations.Heart(art, 900, 420, 52);
    }

    public override IReadOnlyList<StageAnimation> Animations => [new StageAnimation { AfterSolving = true, Rect = RainRect, Frames = Rain() }];

    /// <summary>
    /// Drops on a lattice under the cloud that the loop moves down by one step, so the last frame runs
    /// into the first; only the drops are drawn, over the solved picture.
    /// </summary>
    private static IReadOnlyList<AnimationFrame> Rain()
    {
        // Animations rebuilds the frames on each read, so the fixed seed is what keeps the drops
        // in the same places every time.
        var random = new Random(36);
        const int columns = 7;
        float spacing = RainRect.Width / (float)columns;
        var drops = new (float X, float Y)[columns];
        // Each drop stays between 20% and 80% of its column, which keeps neighbours apart: column
        // 0 is about 68.6 wide and gives x from about 213.7 to 254.9.
        for (int i = 0; i < columns; i++)
            drops[i] = (RainRect.Left + (i + 0.2f + (float)random.NextDouble() * 0.6f) * spacing, (float)random.NextDouble() * RainPeriod);

        var frames = new List<AnimationFrame>();
        const int count = 8;
        for (int f = 0; f < count; f++)
        {
            // Runs from 0 to 7/8; 1 would only repeat frame 0. As a local of the loop body, t is
            // captured separately by each frame's delegate, while f is shared and would read 8 by
            // the time they draw.
            float t = f / (float)count;
            frames.Add(new AnimationFrame(110, art =>
            {
                using SKPath clip = Paths.RoundRect(RainRect.Left, RainRect.Top, RainRect.Width, RainRect.Height, 0);
                art.Clipped(clip, () =>
                {
                    // 440 / 130 truncates to 3, so rows run from -1 to 4. Row -1 starts above the
                    // rectangle and slides in as the rows move down 16.25 pixels a frame.
                    for (int row = -1; row <= (int)(RainRect.Height / RainPeriod) + 1; row++)
                        foreach ((float x, float y) in drops)
                            Decorations.Drop(art, x, RainRect.Top + y + (row + t) * RainPeriod, 16);
                });
            }));
        }
        return frames;
    }

    /// <summary>
    /// The bolt: the zigzag answer line widened on both sides, broad under the cloud and narrowing to
    /// a point at the bottom, with mitred corners softened a little.
    /// </summary>
    private SKPath Bolt()
    {
        // Run the first leg on up under the cloud, which hides the bolt's cut-off top.
        SKPoint a = AnswerLine[0], b = AnswerLine[1];
        // The share of the first leg that equals 60 pixels: the leg is about 202.4 long, so run is
        // about 0.296 and the added point lands near (520, 282).
        float run = 60f / SKPoint.Distance(a, b);
        var line = new List<SKPoint> { new(a.X - (b.X - a.X) * run, a.Y - (b.Y - a.Y) * run) };
        line.AddRange(AnswerLine);
        int n = line.Count;
        var left = new SKPoint[n];
        var right = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            SKPoint before = line[Math.Max(0, i - 1)], after = line[Math.Min(n - 1, i + 1)];
            // An end point has a single leg, so both normals come from it. Without the index swaps
            // an end would be paired with itself and Normal would divide by zero.
            SKPoint normalIn = Normal(before, line[i == 0 ? 1 : i]), normalOut = Normal(line[i == n - 1 ? n - 2 : i], after);
            var mitre = new SKPoint(normalIn.X + normalOut.X, normalIn.Y + normalOut.Y);
            float length = MathF.Sqrt(mitre.X * mitre.X + mitre.Y * mitre.Y);
            float dot = (mitre.X * normalIn.X + mitre.Y * normalIn.Y) / length;
            // Falls evenly over the five points: 42, 32, 22, 12 and 2.
            float half = 40f * (1f - i / (float)(n - 1)) + 2f;
            // dot is the cosine of half the turn: 1 on a straight run, about 0.54 at (390, 510),
            // where half is 22 and the corner moves out about 41. The floor of 0.35 limits that to
            // about 2.9 times half at sharper turns. The last division is there because mitre is
            // not a unit vector.
            float scale = half / MathF.Max(0.35f, dot) / length;
            left[i] = new SKPoint(line[i].X + mitre.X * scale, line[i].Y + mitre.Y * scale);
            right[i] = new SKPoint(line[i].X - mitre.X * scale, line[i].Y - mitre.Y * scale);
        }
        var outline = new List<SKPoint>(left);
        for (int i = n - 1; i >= 0; i--) outline.Add(right[i]);
        return Paths.RoundedPolygon(outline, 10);
    }

    /// <summary>
    /// Unit vector at right angles to the leg; with y down, a leg pointing straight down gives (-1,
    /// 0), the screen's left. The two points must differ, since a zero length gives NaN.
    /// </summary>
    private static SKPoint Normal(SKPoint from, SKPoint to)
    {
        float dx = to.X - from.X, dy = to.Y - from.Y, length = MathF.Sqrt(dx * dx + dy * dy);
        return new SKPoint(-dy / length, dx / length);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Ground(art, 820, Palette.Lighter(Palette.Leaf, 0.3f), 14);
        // Flowers that will enjoy the rain.
        foreach ((float x, SKColor color) in new[] { (150f, Palette.Coral), (600f, Palette.Sun), (690f, Palette.Lilac) })
        {
            art.Band([new SKPoint(x, 850), new SKPoint(x, 760)], 12, Palette.Leaf);
            for (int i = 0; i < 5; i++)
            {
                float a = (i * 72f - 90f) * MathF.PI / 180f;
                art.Circle(x + MathF.Cos(a) * 24, 740 + MathF.Sin(a) * 24, 19, color, outline: 6);
            }
            art.Circle(x, 740, 15, Palette.White, outline: 6);
        }

        if (solved)
        {
            using SKPath bolt = Bolt();
            art.Shape(bolt, Palette.Sun);
        }

        Decorations.Cloud(art, CloudX, CloudY, CloudWidth, Storm);
        Face.Draw(art, CloudX, CloudY + 30, 1.1f, solved ? Expression.Beaming : Expression.Sad);
        if (solved)
        {
            Decorations.MotionLines(art, CloudX, CloudY + 20, CloudWidth * 0.5f, 150, 60);
            Decorations.MotionLines(art, CloudX, CloudY + 20, CloudWidth * 0.5f, -30, 60);
        }

        var girl = new Heroine
        {
            X = 830, Y = 610, HeadRadius = 76, Dress = Palette.Sun,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        };
        girl.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 720, 470, 76);
    }
}
