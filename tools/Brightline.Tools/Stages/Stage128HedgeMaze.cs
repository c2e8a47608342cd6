using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 128: the hedgehog is lost at the door of the hedge maze and its home is at the far exit. The one winding path through the maze, back and forth.</summary>
public sealed class Stage128HedgeMaze : SceneStage
{
    private const float Left = 200, Right = 800, Top = 250, Bottom = 850, Wall = 60;
    private static readonly SKColor Hedge = Palette.Leaf;

    public override int Id => 128;
    public override string Title => "path through the hedge maze";
    public override StageCaption Question => new("Show the hedgehog the way home!", "ハリネズミをおうちへつれてって！", "带小刺猬回家吧！");
    public override StageCaption Cheer => new("Home sweet home!", "ただいま！", "到家啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } =
    [
        new SKPoint(130, 350), new SKPoint(700, 350), new SKPoint(700, 550), new SKPoint(300, 550),
        new SKPoint(300, 750), new SKPoint(870, 750),
    ];

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Hedgehog.EyesRect(70, 410, 0.55f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 920, 560, 50);
        Decorations.Sparkle(art, 100, 200, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashMint, Palette.WashMint);
        art.RoundRect(Left, Top, Right - Left, Bottom - Top, 20, Palette.Lighter(Palette.Sun, 0.6f), outline: 0);
        if (solved)
        {
            art.Line(AnswerLine, 30, color: Palette.Lighter(Palette.Hair, 0.55f));
            for (float d = 60; d < Polyline.Length(AnswerLine) - 40; d += 80)
            {
                SKPoint p = Polyline.PointAt(AnswerLine, d);
                art.Circle(p.X, p.Y, 7, Palette.Hair, 0);
            }
        }
        // The hedges: the outer walls with the entrance top left and the exit bottom right, and two inner walls.
        void HedgeWall(float x1, float y1, float x2, float y2) => art.Band([new SKPoint(x1, y1), new SKPoint(x2, y2)], Wall, Hedge, smooth: false);
        HedgeWall(Left, Top, Right, Top);
        HedgeWall(Right, Top, Right, 650);
        HedgeWall(Right, Bottom, Left, Bottom);
        HedgeWall(Left, Bottom, Left, 450);
        HedgeWall(Left, 450, 600, 450);
        HedgeWall(400, 650, Right, 650);
        foreach ((float x, float y) in new[] { (300f, 250f), (600f, 450f), (800f, 400f), (200f, 700f), (500f, 850f) })
            art.Circle(x, y, 10, Palette.Coral, 0);
        // The hedgehog outside the entrance, its home by the exit.
        (float hx, float hy) = solved ? (890f, 860f) : (70f, 410f);
        Hedgehog.Draw(art, hx, hy, 0.55f, solved ? Expression.Beaming : Expression.Sad, blink);
        art.RoundRect(850, 620, 120, 90, 10, Palette.Coral);
        art.Polygon([new SKPoint(840, 630), new SKPoint(910, 560), new SKPoint(980, 630)], Palette.Darker(Palette.Coral, 0.25f));
        art.ArcShape(910, 710, 26, 40, 180, 180, Palette.Hair);
        if (!solved) Decorations.QuestionMark(art, 110, 230, 60);
    }
}
