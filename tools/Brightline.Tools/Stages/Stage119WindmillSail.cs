/*
 * Paints a windmill with three or four sails around a hub, the top right one being the answer. Out
 * turns an angle and a radius into a point around the hub, and both AnswerLine and the sail loop
 * get their positions from it. Scene does not draw AnswerLine itself; it adds -45 degrees to its
 * list of sails, so the answer's angle is held in two places that must agree.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 119: the windmill has three sails and cannot turn. The fourth sail, out from the hub towards the top right.</summary>
public sealed class Stage119WindmillSail : SceneStage
{
    private const float HubX = 480, HubY = 380, SailLength = 300;

    /// <summary>
    /// Canvas y grows downwards, so positive angles turn clockwise and -45 points to the top right.
    /// For example, Out(-45, 300) is about (692, 168).
    /// </summary>
    private static SKPoint Out(float degrees, float r) =>
        new(HubX + r * MathF.Cos(degrees * MathF.PI / 180f), HubY + r * MathF.Sin(degrees * MathF.PI / 180f));

    public override int Id => 119;
    public override string Title => "windmill's sail";
    public override StageCaption Question => new("Why won't the windmill turn?", "風車がまわらないのはなぜ？", "风车为什么不转？");
    public override StageCaption Cheer => new("Round and round!", "くるくる、まわった！", "转呀转！");

    /// <summary>
    /// Starts at radius 50, outside the hub disc of radius 34, whereas the painted arms start at 30
    /// so that the disc hides their inner ends.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [Out(-45, 50), Out(-45, SailLength)];

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HubX, 640, 0.6f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, HubX, HubY, 340, 100, 50);
        Decorations.MotionLines(art, HubX, HubY, 340, 280, 50);
        Decorations.Heart(art, 860, 640, 50);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 820, 170, 180);
        Decorations.Ground(art, 860, Palette.Leaf);
        art.RoundedPolygon([new SKPoint(HubX - 80, HubY + 20), new SKPoint(HubX + 80, HubY + 20), new SKPoint(HubX + 150, 880), new SKPoint(HubX - 150, 880)], 20, Palette.Lighter(Palette.Coral, 0.5f));
        art.ArcShape(HubX, HubY + 40, 100, 90, 180, 180, Palette.Coral);
        art.ArcShape(HubX, 880, 50, 90, 180, 180, Palette.Lighter(Palette.Hair, 0.3f));
        Face.Draw(art, HubX, 640, 0.6f, solved ? Expression.Beaming : Expression.Sad, blink);
        float[] sails = solved ? [-45, 45, 135, 225] : [45, 135, 225];
        foreach (float a in sails)
        {
            art.Band([Out(a, 30), Out(a, SailLength)], 22, Palette.Lighter(Palette.Hair, 0.3f), smooth: false);
            // The lattice sail along one side of the arm.
            SKPoint a1 = Out(a, 110), a2 = Out(a, SailLength - 10), b1 = Out(a + 16, 110), b2 = Out(a + 9, SailLength - 10);
            // This corner order walks round the outline; swapping the last two would make the
            // edges cross.
            art.Polygon([a1, a2, b2, b1], Palette.White, 6);
        }
        art.Circle(HubX, HubY, 34, Palette.Sun);
        if (!solved) Decorations.QuestionMark(art, 800, 420, 80);
    }
}
