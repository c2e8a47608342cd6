/*
 * Draws the lollipop puzzle, with Scene painting both states from its solved flag. Candy, CandyR
 * and Fist fix the geometry: EdgeOfCandy works out AnswerLine from them, and Scene uses them for
 * the stick, the sweet and her right arm. The stick is painted first, then the candy over its
 * upper end and the arm over its lower end, so that order must stay.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 16: the big lollipop has no stick to hold it by. A straight slanted line from her hand to the candy.</summary>
public sealed class Stage016LollipopStick : StageDefinition
{
    private static readonly SKPoint Candy = new(660, 300);
    private const float CandyR = 135;
    private static readonly SKPoint Fist = new(430, 610);

    private static readonly Heroine Girl = new() { X = 250, Y = 560, HeadRadius = 80, Arms = HeroineArms.None, Dress = Palette.Leaf };

    public override int Id => 16;
    public override string Title => "lollipop's stick";
    public override StageCaption Question => new("The lollipop needs a stick!", "キャンディーに棒をかいてあげて！", "给棒棒糖加根棒子吧！");
    public override StageCaption Cheer => new("Yummy!", "おいしい！", "真好吃！");

    /// <summary>
    /// Covers the visible part of the stick, from the candy's rim down to her hand. The helper has
    /// to be static, because a property initializer can't call instance methods.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [EdgeOfCandy(), Fist];

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 860, 170, 32);
        Decorations.Sparkle(art, 470, 150, 24);
        Decorations.Heart(art, 110, 400, 54);
    }

    // Where the stick, aimed at the candy's middle, disappears behind it.
    private static SKPoint EdgeOfCandy()
    {
        // Steps back from the candy's middle towards the fist by one radius. Here dx = 230 and dy
        // = -310, so length is about 386 and the result is about (579.6, 408.4). Candy and Fist
        // must differ, or the division by a zero length gives NaN.
        float dx = Candy.X - Fist.X, dy = Candy.Y - Fist.Y;
        float length = MathF.Sqrt(dx * dx + dy * dy);
        return new SKPoint(Candy.X - dx / length * CandyR, Candy.Y - dy / length * CandyR);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Coral, 0.8f));
        // Candy-land hills with gumdrops.
        art.Ellipse(180, 900, 360, 170, Palette.Lighter(Palette.Lilac, 0.55f));
        art.Ellipse(820, 920, 380, 190, Palette.Lighter(Palette.Teal, 0.55f));
        foreach ((float x, float y, SKColor c) in new[] { (760f, 790f, Palette.Coral), (880f, 800f, Palette.Sun), (120f, 790f, Palette.Leaf) })
            art.ArcShape(x, y, 34, 36, 180, 180, c);

        // Runs on to the candy's middle, beyond where AnswerLine stops, so no gap can open at the
        // rim.
        if (solved) art.Band([Fist, Candy], 28, Palette.White, smooth: false);
        DrawCandy(art);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Arms = HeroineArms.None, Dress = Girl.Dress,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(girl.X - 110, girl.Y + 150));
        girl.Arm(art, girl.RightShoulder, Fist);
        girl.DrawHead(art);
        if (!solved)
        {
            Decorations.QuestionMark(art, 390, 420, 76);
            Decorations.MotionLines(art, Candy.X, Candy.Y, CandyR + 30, -30, 60);
        }
    }

    private static void DrawCandy(ArtCanvas art)
    {
        using SKPath disc = Paths.Circle(Candy.X, Candy.Y, CandyR);
        art.Fill(disc, Palette.White);
        // A swirl of coral wound out from the middle.
        var swirl = new List<SKPoint>();
        for (float a = 0; a < MathF.PI * 7f; a += 0.08f)
        {
            float r = 6 + a * 6.4f;
            swirl.Add(new SKPoint(Candy.X + r * MathF.Cos(a), Candy.Y + r * MathF.Sin(a)));
        }
        art.Clipped(disc, () => art.Line(swirl, 22, smooth: false, Palette.Coral));
        // Stroked after the swirl so that the coral doesn't paint over the outline.
        art.Stroke(disc, ArtCanvas.OutlineWidth, Palette.Outline);
        using SKPath shine = Paths.Ellipse(Candy.X - 62, Candy.Y - 64, 18, 32, 40);
        art.Fill(shine, Palette.Lighter(Palette.Coral, 0.85f));
    }
}
