/*
 * Draws three eggs on a branch with a mother bird looking on, and a nest as the answer. AnswerLine
 * is the lower part of an ellipse round NestX and NestY, which also place the eggs. When solved is
 * true, Scene stands the side eggs nearly upright, covers their lower parts with a thick band
 * along the line and scatters straws on it. The bird keeps its place and only changes its look.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 98: three eggs wobble on a bare branch while the mother bird frets. A round nest under them.</summary>
public sealed class Stage098BirdNest : SceneStage
{
    private const float NestX = 470, NestY = 540, BirdX = 790, BirdY = 440;

    public override int Id => 98;
    public override string Title => "nest for the eggs";
    public override StageCaption Question => new("The eggs might roll off!", "たまごがおちちゃう！", "鸟蛋要掉下去啦！");
    public override StageCaption Cheer => new("Snug as can be!", "ふかふかだね！", "暖暖的窝！");

    /// <summary>
    /// The arc sweeps 160 degrees from 10, so it runs from about (647, 561) on the right, through
    /// the bottom at (470, 660), to (293, 561). The open top leaves the eggs in view.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(NestX, NestY, 180, 120, 10, 160);

    /// <summary>
    /// The same centre and 0.6 scale go to Face.Draw; change them together to keep the blink over
    /// the eyes.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(BirdX, BirdY, 0.6f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 640, 300, 60);
        Decorations.Sparkle(art, 260, 330, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 200, 150, 200);
        SKColor bark = Palette.Lighter(Palette.Hair, 0.2f);
        art.Band([new SKPoint(-20, 700), new SKPoint(400, 680), new SKPoint(700, 640), new SKPoint(1020, 660)], 60, bark);
        art.Ellipse(220, 640, 50, 24, Palette.Leaf, -20);
        art.Ellipse(900, 610, 50, 24, Palette.Leaf, 20);
        // The eggs: tipped over before, upright in the nest after.
        SKColor shell = Palette.Lighter(Palette.Teal, 0.6f);
        // Only the tilt depends on solved: -30 and 25 degrees make the side eggs lean outwards, -8
        // and 8 settle them.
        art.Ellipse(NestX - 70, NestY + 60, 42, 54, shell, solved ? -8 : -30);
        art.Ellipse(NestX + 70, NestY + 60, 42, 54, shell, solved ? 8 : 25);
        // The middle egg comes last because it overlaps its neighbours by 16 units or so on each
        // side.
        art.Ellipse(NestX, NestY + 50, 44, 56, shell);
        if (solved)
        {
            // The nest must follow the eggs in paint order to look as if it holds them.
            art.Band(AnswerLine, 60, Palette.Lighter(Palette.Hair, 0.45f), smooth: false);
            // Every third point of the arc gets a straw, leaving out both end points. The number
            // of straws thus depends on how finely the arc is divided.
            for (int i = 1; i < AnswerLine.Count - 1; i += 3)
                art.Line(AnswerLine[i].X - 16, AnswerLine[i].Y - 8, AnswerLine[i].X + 16, AnswerLine[i].Y + 8, 5);
        }
        // The mother bird on the branch.
        SKColor feather = Palette.Coral;
        art.Ellipse(BirdX + 10, BirdY + 100, 90, 70, feather);
        art.Circle(BirdX, BirdY, 70, feather);
        // The beak points left, towards the eggs. Its base lies inside the head circle, so it is
        // drawn after the head.
        art.Polygon([new SKPoint(BirdX - 62, BirdY + 8), new SKPoint(BirdX - 110, BirdY + 24), new SKPoint(BirdX - 60, BirdY + 36)], Palette.Sun, 6);
        art.Ellipse(BirdX + 40, BirdY + 110, 50, 30, Palette.Darker(feather, 0.15f), -20);
        Face.Draw(art, BirdX, BirdY, 0.6f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: false);
        if (!solved) Decorations.QuestionMark(art, 640, 280, 70);
    }
}
