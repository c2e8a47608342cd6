/*
 * Paints two cherries that stand apart until solved is true, then move closer under a shared stem.
 * AnswerLine is one continuous stroke, up from the left cherry to TopY and down to the right one,
 * and Scene paints it as the stem. A lean factor of 1 or 0 shifts the circles, highlights and
 * faces together, so the two states share the same drawing calls.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 123: two cherries lie apart on the table and miss each other. Their stems, up from one and down to the other, meeting at a leaf.</summary>
public sealed class Stage123CherryStems : SceneStage
{
    private const float LeftX = 380, RightX = 640, CherryY = 720, TopY = 400;

    public override int Id => 123;
    public override string Title => "cherries' stems";
    public override StageCaption Question => new("Bring the cherries together!", "さくらんぼをなかよしにして！", "让两颗樱桃在一起吧！");
    public override StageCaption Cheer => new("Best friends!", "なかよし！", "好朋友！");

    /// <summary>
    /// The points mirror each other about x 510. Both ends are at y 640, just inside the cherries'
    /// tops at 630, and the cherries are painted later, so they cover the stem ends.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(LeftX + 10, CherryY - 80), new SKPoint(430, 520), new SKPoint(510, TopY), new SKPoint(590, 520), new SKPoint(RightX - 10, CherryY - 80)], 10f);

    /// <summary>
    /// Uses the leaning positions, x 340 and x 680, which are the unsolved ones. The union puts
    /// both faces in one rectangle; the 40 here must match the lean distance in Scene.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(SKRectI.Union(Face.EyesRect(LeftX - 40, CherryY, 0.7f), Face.EyesRect(RightX + 40, CherryY, 0.7f)))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 510, 600, 60);
        Decorations.Sparkle(art, 240, 420, 28);
        Decorations.Sparkle(art, 800, 440, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Coral, 0.8f));
        art.RoundRect(-30, 800, 1060, 260, 20, Palette.Lighter(Palette.Teal, 0.5f));
        for (float x = 40; x < 1000; x += 120) art.Line(x, 820, x + 40, 820, 6, Palette.White);
        if (solved)
        {
            art.Band(AnswerLine, 16, Palette.Darker(Palette.Leaf, 0.3f));
            art.Ellipse(575, TopY - 20, 70, 30, Palette.Leaf, -25);
            art.Line(520, TopY - 2, 620, TopY - 38, 5);
        }
        // Apart they lean away from each other; together they sit side by side.
        float lean = solved ? 0 : 1;
        art.Circle(LeftX - 40 * lean, CherryY, 90, Palette.Coral);
        art.Circle(RightX + 40 * lean, CherryY, 90, Palette.Coral);
        // The first 40 is the lean; the second places the highlight left of the cherry's centre.
        art.Ellipse(LeftX - 40 * lean - 40, CherryY - 40, 18, 10, Palette.White, -30, 0);
        art.Ellipse(RightX + 40 * lean - 40, CherryY - 40, 18, 10, Palette.White, -30, 0);
        Face.Draw(art, LeftX - 40 * lean, CherryY, 0.7f, solved ? Expression.Beaming : Expression.Sad, blink);
        Face.Draw(art, RightX + 40 * lean, CherryY, 0.7f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved) Decorations.QuestionMark(art, 510, 460, 80);
    }
}
