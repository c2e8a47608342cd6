/*
 * Draws a puzzle in which an ice-cream cone has no scoop, with a full circle as its answer.
 * AnswerLine and the scoop painted by Scene are built separately but from the same ScoopX, ScoopY
 * and ScoopR, so those constants keep them in step. Scene handles both states, and its order
 * matters: the girl's body and arms, the cone, her fingers over the cone, the scoop if solved, and
 * last her head. DrawAfter puts the decorations over the finished scene.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 24: her ice-cream cone is empty. A circle on top of the cone: the scoop.</summary>
public sealed class Stage024IceCreamScoop : StageDefinition
{
    private const float ScoopX = 330, ScoopY = 350, ScoopR = 105;
    /// <summary>
    /// The cone's top is at y 420 while the scoop reaches down to 455, so the scoop sinks 35 into
    /// it. At y 420 the circle is about 78 wide to each side, close to the cone's 80, so the two
    /// edges nearly meet.
    /// </summary>
    private const float ConeTop = ScoopY + 70, ConeTip = 700;
    private static readonly SKColor Strawberry = Palette.Lighter(Palette.Coral, 0.45f);
    private static readonly SKColor Wafer = Palette.Lighter(Palette.Darker(Palette.Sun, 0.25f), 0.2f);

    private static readonly Heroine Girl = new() { X = 505, Y = 580, HeadRadius = 86, Arms = HeroineArms.None, Dress = Palette.Leaf };
    /// <summary>
    /// Lies within the cone, which at y 610 is still about 26 wide to each side of ScoopX.
    /// </summary>
    private static readonly SKPoint Hand = new(ScoopX + 6, 610);

    public override int Id => 24;
    public override string Title => "ice-cream scoop";
    public override StageCaption Question => new("The cone is empty!", "コーンにアイスをのせてあげて！", "给蛋筒加个冰淇淋球吧！");
    public override StageCaption Cheer => new("Strawberry, yum!", "いちごアイスだ！", "草莓味的，好吃！");

    // From the bottom, up the left side, over the top and round again.
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(ScoopX, ScoopY, ScoopR, ScoopR, 90, 360);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 170, 220, 30);
        Decorations.Sparkle(art, 490, 210, 24);
        Decorations.Heart(art, 830, 330, 56);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        art.Circle(880, 120, 64, Palette.Sun);
        Decorations.Ground(art, 820, Palette.Lighter(Palette.Leaf, 0.3f), 10);
        // The ice-cream cart behind her: a striped awning over a counter.
        art.RoundRect(720, 560, 260, 260, 16, Palette.White);
        art.Circle(760, 830, 34, Palette.Outline, 0);
        art.Circle(940, 830, 34, Palette.Outline, 0);
        for (int i = 0; i < 4; i++)
            art.ArcShape(735 + i * 70 + 35, 520, 35, 50, 0, 180, i % 2 == 0 ? Palette.Coral : Palette.White);
        art.RoundRect(712, 480, 276, 44, 12, Palette.Coral);
        // Its sign: a little cone.
        art.Polygon([new SKPoint(820, 680), new SKPoint(880, 680), new SKPoint(850, 770)], Wafer, 6);
        art.Circle(850, 662, 34, Palette.Lighter(Palette.Teal, 0.3f), 6);

        // A new Heroine takes the shared Girl's place and size, because the expression depends on
        // solved and Girl is static.
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Arms = HeroineArms.None, Dress = Girl.Dress,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.RightShoulder, new SKPoint(girl.X + 115, girl.Y + 165));
        girl.Arm(art, girl.LeftShoulder, Hand);

        // The cone: a waffle triangle, cross-hatched.
        using (SKPath cone = Paths.RoundedPolygon([new SKPoint(ScoopX - 80, ConeTop), new SKPoint(ScoopX + 80, ConeTop), new SKPoint(ScoopX, ConeTip)], 10))
        {
            art.Fill(cone, Wafer);
            art.Clipped(cone, () =>
            {
                // Each pass draws two mirrored slanting lines, 14 passes from d = -200 to 294. The
                // range is wider than the cone so that the hatching fills it entirely, and the
                // clip removes the rest.
                for (float d = -200; d < 300; d += 38)
                {
                    art.Line(ScoopX - 100 + d, ConeTop, ScoopX + 100 + d, ConeTip, 5, Palette.Darker(Wafer, 0.2f));
                    art.Line(ScoopX + 100 - d, ConeTop, ScoopX - 100 - d, ConeTip, 5, Palette.Darker(Wafer, 0.2f));
                }
            });
            art.Stroke(cone, ArtCanvas.OutlineWidth, Palette.Outline);
        }
        // The arm was painted before the cone, so the hand is painted again here to appear in
        // front and hold it.
        art.Circle(Hand.X, Hand.Y, Girl.HeadRadius * 0.14f, Palette.Skin);

        if (solved)
        {
            using SKPath scoop = Paths.Circle(ScoopX, ScoopY, ScoopR);
            art.Shape(scoop, Strawberry);
            // Sprinkles and a shine.
            foreach ((float dx, float dy, float a, SKColor c) in new[] { (-40f, -40f, 30f, Palette.Teal), (30f, -60f, -20f, Palette.Sun), (50f, 10f, 60f, Palette.White), (-10f, 30f, -50f, Palette.Leaf), (-60f, 20f, 10f, Palette.Sun) })
            {
                // Each sprinkle is an offset from the scoop's middle and a tilt in degrees, drawn
                // 12 to both sides. For (50, 10, 60) the line goes from about (374, 350) to (386,
                // 370). The farthest offset is about 67, so all five fit inside the radius of 105
                // without a clip.
                float r = a * MathF.PI / 180f;
                art.Line(ScoopX + dx - 12 * MathF.Cos(r), ScoopY + dy - 12 * MathF.Sin(r), ScoopX + dx + 12 * MathF.Cos(r), ScoopY + dy + 12 * MathF.Sin(r), 10, c);
            }
            using SKPath shine = Paths.Ellipse(ScoopX - 52, ScoopY - 50, 14, 24, 40);
            art.Fill(shine, Palette.Lighter(Strawberry, 0.6f));
        }
        girl.DrawHead(art);
        if (!solved)
        {
            Decorations.Drop(art, girl.X + 100, girl.Y - 20, 20);
            Decorations.QuestionMark(art, ScoopX, 300, 84);
        }
    }
}
