/*
 * Paints a pond with a swan whose head and body are joined by the neck in the solved state. The
 * neck goes down first, and the body and head are laid over its two ends to hide the joins. Its
 * path is in fixed canvas coordinates, so a change to the head's position or the body's outline
 * calls for a matching change there.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 106: the swan glides on the pond with its head floating above. Its graceful S-shaped neck, from the body up to the head.</summary>
public sealed class Stage106SwanNeck : SceneStage
{
    private const float HeadX = 650, HeadY = 300, Water = 720;

    public override int Id => 106;
    public override string Title => "swan's neck";
    public override StageCaption Question => new("The swan needs its neck!", "白鳥さんの首をかいてあげて！", "给天鹅画上脖子吧！");
    public override StageCaption Cheer => new("So graceful!", "すてき！", "真优雅！");

    /// <summary>
    /// The S comes from x swinging from 570 out to 640, back to 560 and out again to 630. The last
    /// point is about 36 from the head's centre, inside its radius of 52.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(570, 640), new SKPoint(640, 560), new SKPoint(560, 460), new SKPoint(590, 370), new SKPoint(630, 330)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HeadX, HeadY, 0.5f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 820, 220, 56);
        Decorations.Sparkle(art, 300, 400, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        // Starts at x = -30 and is 1060 wide, so the rounded side corners fall outside the
        // picture. Its top edge is at 680, above the body's lowest point at 720, so the swan sits
        // in the water.
        art.RoundRect(-30, Water - 40, 1060, 400, 40, Palette.Lighter(Palette.Teal, 0.3f));
        foreach ((float x, float y) in new[] { (120f, 800f), (820f, 860f), (420f, 900f) })
            art.Line(x, y, x + 70, y, 6, Palette.White);
        // Reeds at the bank.
        foreach (float x in new[] { 80f, 120f, 900f })
        {
            // Each stem rises from 720 to 460, ending inside the seed head centred at 450.
            art.Line(x, Water, x + 10, Water - 260, 10, Palette.Darker(Palette.Leaf, 0.2f));
            art.Ellipse(x + 10, Water - 270, 16, 40, Palette.Hair);
        }
        if (solved) art.Band(AnswerLine, 44, Palette.White);
        art.SmoothShape([new SKPoint(260, 640), new SKPoint(330, 700), new SKPoint(500, 720), new SKPoint(620, 680), new SKPoint(600, 600),
            new SKPoint(460, 620), new SKPoint(330, 560)], Palette.White);
        art.Ellipse(420, 640, 100, 40, Palette.Lighter(Palette.Lilac, 0.85f), -8);
        art.Circle(HeadX, HeadY, 52, Palette.White);
        art.Polygon([new SKPoint(HeadX + 40, HeadY - 6), new SKPoint(HeadX + 110, HeadY + 14), new SKPoint(HeadX + 40, HeadY + 26)], Palette.Orange, 6);
        Face.Draw(art, HeadX, HeadY, 0.5f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: false);
        if (!solved) Decorations.QuestionMark(art, 780, 470, 70);
    }
}
