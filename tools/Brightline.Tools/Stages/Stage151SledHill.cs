/*
 * Paints a sled on a snowy ledge and, when solved is true, fills in a hill below it. AnswerLine is
 * the surface of that hill: Scene copies its points and adds corners below to make a solid shape.
 * The ledge, the slope and the sled's height hang on Ledge and Edge, while the heroine, her hat
 * and the sled's sideways position hang on Girl. Girl.Y is not tied to Ledge, so the two have to
 * be moved together to keep her on the seat.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 151: she sits on her sled at the edge of a snowy ledge, with a drop below. The slope down to the snow.</summary>
public sealed class Stage151SledHill : SceneStage
{
    private const float Ledge = 380, Edge = 300, Snow = 820;
    private static readonly Heroine Girl = new() { X = 160, Y = 200, HeadRadius = 62 };

    public override int Id => 151;
    public override string Title => "snowy hill for the sled";
    public override StageCaption Question => new("How can the sled get down?", "そりですべりたいな", "雪橇怎么滑下去呢？");
    public override StageCaption Cheer => new("Wheee!", "ひゃっほー！", "呜呼——！");

    /// <summary>
    /// Starts at (300, 390), 10 below the ledge's top corner, and finishes at (920, 816), 4 above
    /// the snow line, so the slope meets both levels.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(
        new SKPoint(Edge, Ledge + 10), new SKPoint(450, 600), new SKPoint(650, 765), new SKPoint(920, Snow - 4));

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.White);
        Decorations.Cloud(art, 760, 160, 200);
        Decorations.Ground(art, Snow, Palette.White, 8);
        Tree.Draw(art, 860, Snow + 10, 250, Palette.Darker(Palette.Leaf, 0.2f));
        art.RoundedPolygon([new SKPoint(-30, Ledge), new SKPoint(Edge, Ledge), new SKPoint(Edge - 20, 1030), new SKPoint(-30, 1030)], 20,
            Palette.Lighter(Palette.Lilac, 0.55f));
        art.RoundRect(-30, Ledge - 12, Edge + 40, 40, 18, Palette.White);

        if (solved)
        {
            // Fills the slope by extending a copy of the line, which leaves AnswerLine unchanged.
            // The added corners go level to x 1040, down to y 1040 and back to x 280, where the
            // ledge's slanted side reaches its foot, so no gap opens between ledge and hill.
            var hill = new List<SKPoint>(AnswerLine) { new(1040, Snow - 4), new(1040, 1040), new(Edge - 20, 1040) };
            art.Polygon(hill, Palette.White);
        }

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Legs = false, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Surprised, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        };
        girl.Draw(art);
        // With Legs off, this flat skin-coloured band at y 350 stands for her legs stretched out
        // along the sled.
        art.Band([new SKPoint(Girl.X - 40, Girl.Y + 150), new SKPoint(Girl.X + 120, Girl.Y + 150)], 22, Palette.Skin, smooth: false);
        // The sled: a red seat on a curled runner.
        art.RoundRect(Girl.X - 100, Ledge - 50, 230, 28, 12, Palette.Coral);
        // The last point is 31 higher than the one before it, and smoothing turns that corner into
        // the runner's curl.
        art.Line([new SKPoint(Girl.X - 90, Ledge - 14), new SKPoint(Girl.X + 150, Ledge - 14), new SKPoint(Girl.X + 175, Ledge - 45)], 10, smooth: true);
        // A woolly hat against the cold.
        art.ArcShape(Girl.X, Girl.Y - 40, 80, 60, 180, 180, Palette.Coral);
        // The hat's dome peaks at y 100, so a bobble centred on y 92 sits on its top.
        art.Circle(Girl.X, Girl.Y - 108, 22, Palette.White);
        if (!solved) Decorations.QuestionMark(art, 480, 420, 80, Palette.Teal);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 420, 300, 30);
        Decorations.Sparkle(art, 620, 520, 24);
        Decorations.MotionLines(art, 330, 420, 30, 150, 70);
    }
}
