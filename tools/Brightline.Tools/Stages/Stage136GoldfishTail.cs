/*
 * Paints a goldfish in its bowl in two states, chosen by the solved flag, and gives the stroke
 * that answers the puzzle. AnswerLine is both that stroke and the source of three tail corners in
 * Scene, so moving it reshapes the painted tail too. Scene paints from back to front, and the fish
 * is placed from FishX and FishY. The blink rectangle repeats the centre and scale given to
 * Face.Draw, so the two must change together.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 136: the goldfish in its bowl has no tail fin and can only bob. A fan-shaped tail behind it, out to the top, in and out to the bottom.</summary>
public sealed class Stage136GoldfishTail : SceneStage
{
    private const float FishX = 450, FishY = 520;
    private static readonly SKPoint Joint = new(FishX + 110, FishY);
    private static readonly SKColor Scales = Palette.Orange;

    public override int Id => 136;
    public override string Title => "goldfish's tail";
    public override StageCaption Question => new("The goldfish can't swim!", "金魚さんがおよげないよ！", "小金鱼游不动！");
    public override StageCaption Cheer => new("Swish, swish!", "ひらひら、すいすい！", "摆摆尾巴游起来！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } =
        [new SKPoint(Joint.X + 110, FishY - 110), Joint, new SKPoint(Joint.X + 110, FishY + 110)];

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(FishX - 40, FishY - 10, 0.6f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 300, 330, 50);
        Decorations.Sparkle(art, 760, 330, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Coral, 0.8f));
        art.RoundRect(-30, 880, 1060, 200, 20, Palette.Lighter(Palette.Hair, 0.4f));
        // The round bowl of water on the table.
        art.Circle(500, 540, 360, Palette.Lighter(Palette.Teal, 0.6f));
        art.Ellipse(500, 240, 230, 40, Palette.Lighter(Palette.Teal, 0.3f));
        art.Arc(500, 540, 300, 300, 200, 40, 10, Palette.White);
        foreach ((float x, float y, float r) in new[] { (300f, 420f, 14f), (330f, 340f, 10f), (620f, 700f, 12f) })
            art.Circle(x, y, r, Palette.White, 5);
        art.Band([new SKPoint(420, 860), new SKPoint(440, 760), new SKPoint(410, 690)], 18, Palette.Leaf);
        art.Band([new SKPoint(560, 860), new SKPoint(540, 780), new SKPoint(580, 720)], 18, Palette.Leaf);
        if (solved)
        {
            // The corners run (670, 410), (560, 520), (670, 630), then (630, 520), which pulls the
            // rear edge inward and makes a fan instead of a plain triangle. It must come before
            // the body: the body reaches x 600 and hides the pointed end at 560, so the tail looks
            // attached.
            art.RoundedPolygon([AnswerLine[0], Joint, AnswerLine[2], new SKPoint(Joint.X + 70, FishY)], 14, Scales);
            art.Line(Joint.X + 20, FishY, Joint.X + 80, FishY - 50, 6);
            art.Line(Joint.X + 20, FishY, Joint.X + 80, FishY + 50, 6);
        }
        art.Ellipse(FishX, FishY, 150, 100, Scales);
        // Both base corners lie just inside the body's edge, so the back fin joins it without a
        // gap.
        art.Polygon([new SKPoint(FishX - 20, FishY - 96), new SKPoint(FishX + 60, FishY - 150), new SKPoint(FishX + 70, FishY - 84)], Scales, 8);
        art.Arc(FishX + 40, FishY, 40, 70, 300, 120, 6);
        Face.Draw(art, FishX - 40, FishY - 10, 0.6f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved) Decorations.QuestionMark(art, 700, 400, 70);
    }
}
