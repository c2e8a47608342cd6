/*
 * Paints a squirrel with an acorn, plus a bushy tail once solved. The tail is the answer line
 * drawn as a very wide band and lies behind the body, so it is painted first. Its points are fixed
 * canvas coordinates and don't follow the body or head constants.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 111: the squirrel holds its acorn proudly but has no tail. A big bushy S curving up behind its back.</summary>
public sealed class Stage111SquirrelTail : SceneStage
{
    private const float BodyX = 420, BodyY = 620, HeadX = 380, HeadY = 420;
    private static readonly SKColor Fur = Palette.Orange;

    public override int Id => 111;
    public override string Title => "squirrel's bushy tail";
    public override StageCaption Question => new("The squirrel needs its tail!", "リスさんのしっぽはどこ？", "小松鼠的尾巴呢？");
    public override StageCaption Cheer => new("Fluffy!", "ふっさふさ！", "毛茸茸的！");

    /// <summary>
    /// Replaces the base class's value. The painted tail is 110 wide, so 56 is just over the 55 it
    /// extends on each side of the line.
    /// </summary>
    public override float Tolerance => 56;

    /// <summary>
    /// The S comes from x going from 520 out to 670, back to 600 and out to 650 while y climbs from
    /// 720 to 250.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(520, 720), new SKPoint(640, 650), new SKPoint(670, 500), new SKPoint(600, 370), new SKPoint(650, 250)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HeadX, HeadY, 0.7f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 180, 260, 56);
        Decorations.Sparkle(art, 840, 420, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Sun, 0.6f));
        art.Band([new SKPoint(-20, 800), new SKPoint(500, 780), new SKPoint(1020, 800)], 70, Palette.Lighter(Palette.Hair, 0.2f));
        if (solved) art.Band(AnswerLine, 110, Fur);
        // A light streak along the fur, shifted slightly off the centre line; it must follow the
        // band or be covered by it.
        if (solved) art.Line(Polyline.Offset(AnswerLine, -6, 0), 6, smooth: true, color: Palette.Lighter(Fur, 0.4f));
        art.Ellipse(BodyX, BodyY, 110, 130, Fur);
        art.Ellipse(BodyX - 20, BodyY + 20, 60, 90, Palette.Lighter(Fur, 0.55f), outline: 0);
        art.Ellipse(BodyX + 60, BodyY + 130, 60, 26, Fur);
        art.Ellipse(HeadX - 60, HeadY - 90, 24, 40, Fur, -20);
        art.Ellipse(HeadX + 50, HeadY - 90, 24, 40, Fur, 20);
        // Covers the lower ends of the ears, so it comes after them.
        art.Circle(HeadX, HeadY, 90, Fur);
        Face.Draw(art, HeadX, HeadY, 0.7f, solved ? Expression.Beaming : Expression.Sad, blink);
        // The acorn in its paws.
        art.Ellipse(BodyX - 70, BodyY - 10, 40, 48, Palette.Lighter(Palette.Hair, 0.3f));
        art.ArcShape(BodyX - 70, BodyY - 20, 46, 36, 180, 180, Palette.Hair);
        // The paw is painted last, over the acorn's edge, so that the squirrel seems to hold it.
        art.Ellipse(BodyX - 110, BodyY + 10, 22, 18, Fur);
        if (!solved) Decorations.QuestionMark(art, 680, 400, 80);
    }
}
