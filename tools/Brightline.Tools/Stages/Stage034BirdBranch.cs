/*
 * Draws a bird hovering beside a tree, then perched on a branch, and supplies the waving line that
 * solves it. DrawBefore and DrawAfter call Scene, where the solved flag adds the branch and also
 * swaps the bird's legs, wings and face. The bird's body stays in one place in both states, so the
 * branch has to pass under it. Scene relies on paint order to hide the branch's root, the trunk's
 * top and the tops of the legs.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 34: a little bird flaps by the tree with nowhere to sit. A gently waving line out from the trunk: the branch.</summary>
public sealed class Stage034BirdBranch : StageDefinition
{
    private const float BirdX = 560, BirdY = 380, BirdR = 80;
    private static readonly SKColor Plumage = Palette.Teal;

    public override int Id => 34;
    public override string Title => "branch for the bird";
    public override StageCaption Question => new("The bird needs a branch!", "小鳥に枝をかいてあげて！", "给小鸟画根树枝吧！");
    public override StageCaption Cheer => new("A perfect perch!", "ひと休みできたね！", "可以歇歇脚啦！");

    /// <summary>
    /// Starts at (850, 560), about 15 inside the trunk's left edge at that height, and passes below
    /// the bird at (580, 492).
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(850, 560), new SKPoint(720, 505), new SKPoint(580, 492), new SKPoint(400, 440)], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 400, 250, 30);
        Decorations.Heart(art, 660, 290, 52);
        Decorations.Sparkle(art, 150, 330, 22);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 220, 140, 200);
        Decorations.Ground(art, 800, Palette.Lighter(Palette.Leaf, 0.3f), 12);

        if (solved)
        {
            art.Band(AnswerLine, 34, Palette.Hair, smooth: false);
            // The leaves have fixed coordinates chosen along the branch, so they must be moved by
            // hand if the answer line changes.
            art.Ellipse(470, 430, 44, 22, Palette.Leaf, -30);
            art.Ellipse(700, 470, 40, 20, Palette.Leaf, 30);
            art.Ellipse(640, 530, 40, 20, Palette.Leaf, -20);
            // Feet gripping the branch.
            foreach (float dx in new[] { -20f, 18f })
                art.Line(BirdX + dx, BirdY + BirdR - 6, BirdX + dx, 488, 7, Palette.Orange);
        }
        else
        {
            // Legs dangling in the air.
            art.Line(BirdX - 18, BirdY + BirdR - 6, BirdX - 26, BirdY + BirdR + 34, 7, Palette.Orange);
            // The legs start at y 454, just inside the round body, which is painted later and
            // hides the joint. They splay outwards and end at 494.
            art.Line(BirdX + 16, BirdY + BirdR - 6, BirdX + 22, BirdY + BirdR + 34, 7, Palette.Orange);
        }

        // The trunk covers the branch's root, and the crown the trunk's top.
        art.RoundedPolygon([new SKPoint(850, 300), new SKPoint(960, 300), new SKPoint(990, 820), new SKPoint(820, 820)], 20, Palette.Hair);
        art.Arc(905, 600, 28, 36, 200, 250, 6, Palette.Darker(Palette.Hair, 0.3f));

        // The crown reaches down to y 360, well past the trunk's top at 300.
        art.SmoothShape([new SKPoint(700, 250), new SKPoint(760, 110), new SKPoint(900, 60), new SKPoint(1040, 120), new SKPoint(1040, 330),
            new SKPoint(900, 360), new SKPoint(760, 340)], Palette.Leaf);

        // The bird: wings up behind it while it hovers, then tail, round body and a folded wing once it sits.
        SKColor wing = Palette.Darker(Plumage, 0.15f);
        if (!solved)
        {
            // Raised wings are painted before the body so that their roots are hidden; the folded
            // wing comes after it and lies on top.
            art.Ellipse(BirdX + 76, BirdY - 58, 28, 62, wing, 40);
            art.Ellipse(BirdX - 70, BirdY - 62, 28, 62, wing, -40);
        }
        art.RoundedPolygon([new SKPoint(BirdX + 50, BirdY + 10), new SKPoint(BirdX + 150, BirdY - 24), new SKPoint(BirdX + 140, BirdY + 44)], 10, wing);
        art.Circle(BirdX, BirdY, BirdR, Plumage);
        art.Ellipse(BirdX - 8, BirdY + 36, 46, 32, Palette.Lighter(Plumage, 0.65f), outline: 0);
        if (solved) art.Ellipse(BirdX + 46, BirdY + 30, 38, 25, wing, 20);
        // Shifted left of the body's centre so that the bird looks away from the tree. The mouth
        // is left out because the beak follows.
        Face.Draw(art, BirdX - 20, BirdY - 18, 0.72f, solved ? Expression.Beaming : Expression.Sad, mouth: false);
        // Begins inside the body and ends 28 beyond its left edge, which is 80 from the centre.
        art.Taper(new SKPoint(BirdX - 60, BirdY + 2), new SKPoint(BirdX - 108, BirdY + 12), 30, Palette.Sun);

        var girl = new Heroine
        {
            X = 190, Y = 605, HeadRadius = 70, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        };
        girl.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 290, 480, 70);
    }
}
