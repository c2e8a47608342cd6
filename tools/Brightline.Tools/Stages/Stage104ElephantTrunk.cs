/*
 * Paints an elephant by a pond, with the trunk added in the solved state. The trunk's path is
 * given relative to the head, so it follows when the head moves, whereas the pond, legs and body
 * height are fixed and must be checked by hand. The trunk is painted over the pond but under the
 * head.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 104: the elephant is hot and thirsty beside the pond, but has no trunk. A trunk curving down from its face into the water.</summary>
public sealed class Stage104ElephantTrunk : SceneStage
{
    private const float HeadX = 360, HeadY = 420;
    private static readonly SKColor Hide = Palette.Lighter(Palette.Lilac, 0.45f);

    public override int Id => 104;
    public override string Title => "elephant's trunk";
    public override StageCaption Question => new("How will the elephant drink?", "ゾウさんはどうやってのむの？", "大象怎么喝水呢？");
    public override StageCaption Cheer => new("Slurp! Ahh!", "ごくごく、ぷはー！", "咕嘟咕嘟！");

    /// <summary>
    /// Starts at (400, 480), 72 from the head's centre and so inside its radius of 120, and ends at
    /// (660, 750), inside the pond ellipse.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(HeadX + 40, HeadY + 60), new SKPoint(HeadX + 80, HeadY + 190), new SKPoint(HeadX + 180, HeadY + 300), new SKPoint(HeadX + 300, HeadY + 330)], 10f);

    /// <summary>
    /// Uses the same centre and scale as Face.Draw in Scene; change both together.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HeadX, HeadY - 10, 0.8f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 640, 420, 30);
        Decorations.Heart(art, 160, 180, 56);
        Decorations.Drop(art, 780, 560, 30);
        Decorations.Drop(art, 860, 620, 26);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.WashMint);
        art.Circle(850, 140, 80, Palette.Sun);
        Decorations.Ground(art, 720, Palette.Leaf);
        art.Ellipse(740, 790, 230, 70, Palette.Teal);
        art.Line(680, 790, 740, 790, 6, Palette.White);
        // Body and legs behind the head.
        foreach (float dx in new[] { -160f, -60f })
            art.RoundRect(HeadX + dx - 30, 640, 60, 140, 22, Hide);
        // The body reaches down to 700 and so hides the tops of the legs, which start at 640.
        art.Ellipse(HeadX - 130, 580, 160, 120, Hide);
        art.Ellipse(HeadX - 60, HeadY, 90, 120, Palette.Lighter(Hide, 0.3f), -10);
        if (solved) art.Band(AnswerLine, 56, Hide);
        // Painted over the trunk's root, so that the trunk seems to grow from the face.
        art.Circle(HeadX, HeadY, 120, Hide);
        Face.Draw(art, HeadX, HeadY - 10, 0.8f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: false);
        if (!solved) Decorations.QuestionMark(art, 560, 300, 80);
    }
}
