/*
 * Paints a bird and a birdhouse, with the bird hovering at the right until solved and then sitting
 * on the perch. The perch is the AnswerLine stroke painted as a thick band, and the bird's solved
 * position is derived from the same HouseX and PerchY, so they move together. Every part of the
 * bird is an offset from one point, bx and by, chosen once in Scene.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 139: the little bird flutters at the birdhouse door but has nothing to land on. A perch sticking out below the door.</summary>
public sealed class Stage139BirdhousePerch : SceneStage
{
    private const float HouseX = 420, DoorY = 460, PerchY = 580;

    public override int Id => 139;
    public override string Title => "birdhouse perch";
    public override StageCaption Question => new("The bird can't land!", "小鳥さんがとまれないよ！", "小鸟落不下脚！");
    public override StageCaption Cheer => new("Home, tweet home!", "ただいま、ピピッ！", "叽叽，到家啦！");

    /// <summary>
    /// The house front ends at x 550 and this line runs from 430 to 610, so 60 units stick out past
    /// the wall for the bird to sit on.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(HouseX + 10, PerchY), new SKPoint(HouseX + 190, PerchY + 4)];

    /// <summary>
    /// The centre is the hovering position written out again; it must match the unsolved bx and by
    /// in Scene or the blink would miss the eyes.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(760, 330, 0.45f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 760, 300, 56);
        Decorations.Sparkle(art, 200, 240, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 800, 130, 180);
        Decorations.Ground(art, 900, Palette.Leaf);
        art.RoundRect(HouseX - 25, 640, 50, 300, 8, Palette.Lighter(Palette.Hair, 0.3f));
        art.RoundRect(HouseX - 130, 340, 260, 310, 16, Palette.Sun);
        art.Polygon([new SKPoint(HouseX - 170, 360), new SKPoint(HouseX, 200), new SKPoint(HouseX + 170, 360)], Palette.Coral);
        art.Circle(HouseX, DoorY, 56, Palette.Darker(Palette.Sun, 0.6f));
        if (solved) art.Band(AnswerLine, 22, Palette.Lighter(Palette.Hair, 0.3f), smooth: false);
        // The bird: fluttering beside before, sitting on the perch after.
        (float bx, float by) = solved ? (HouseX + 140, PerchY - 60) : (760f, 330f);
        SKColor feather = Palette.Teal;
        if (!solved)
        {
            art.Ellipse(bx + 50, by - 50, 50, 24, Palette.Lighter(feather, 0.3f), -40);
            Decorations.MotionLines(art, bx, by, 110, 200, 40);
        }
        // When solved the body's centre is (590, 540), and with a half-height of 44 its underside
        // is at y 584, level with the perch.
        art.Ellipse(bx + 30, by + 20, 60, 44, feather);
        art.Circle(bx, by, 48, feather);
        art.Polygon([new SKPoint(bx - 44, by - 6), new SKPoint(bx - 80, by + 8), new SKPoint(bx - 44, by + 18)], Palette.Sun, 5);
        // Blinking is ignored once solved, because the eyes have then moved away from the
        // rectangle given in Animations.
        Face.Draw(art, bx, by, 0.45f, solved ? Expression.Beaming : Expression.Sad, blink && !solved, mouth: false);
        if (!solved) Decorations.QuestionMark(art, 640, 560, 70);
    }
}
