/*
 * Paints a piglet that gains its curly tail in the solved state. Position, ground and scale are
 * shared by the drawing, the blink area and the rump point from which the tail starts, so these
 * move together.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 105: the piglet looks back at its bare rump. A curly tail with one loop.</summary>
public sealed class Stage105PigletTail : SceneStage
{
    private const float PigX = 400, Ground = 780, Scale = 1.6f;
    /// <summary>
    /// Static, so it is ready before the instance initialiser of AnswerLine reads it.
    /// </summary>
    private static readonly SKPoint Rump = Piglet.Rump(PigX, Ground, Scale);

    public override int Id => 105;
    public override string Title => "piglet's curly tail";
    public override StageCaption Question => new("The piglet lost its curl!", "こぶたのしっぽがないよ！", "小猪的卷尾巴不见了！");
    public override StageCaption Cheer => new("Oink, oink!", "ブーブー！", "哼哼，真开心！");

    /// <summary>
    /// The x offsets go out to 140, back to 60, then on to 210, so the path crosses itself near
    /// (124, -54) and makes the loop. The offsets are plain canvas units: a new Scale moves the
    /// root but doesn't resize the curl.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [Rump, new SKPoint(Rump.X + 80, Rump.Y - 10), new SKPoint(Rump.X + 140, Rump.Y - 70), new SKPoint(Rump.X + 110, Rump.Y - 130),
         new SKPoint(Rump.X + 60, Rump.Y - 100), new SKPoint(Rump.X + 90, Rump.Y - 50), new SKPoint(Rump.X + 170, Rump.Y - 60), new SKPoint(Rump.X + 210, Rump.Y - 110)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Piglet.EyesRect(PigX, Ground, Scale))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 480, 250, 60);
        Decorations.Sparkle(art, 900, 300, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.WashMint);
        Decorations.Cloud(art, 760, 150, 200);
        Decorations.Ground(art, Ground - 30, Palette.Leaf);
        // Painted before the piglet, whose body then covers the tail's root.
        if (solved) art.Band(AnswerLine, 26, Piglet.Pink, smooth: false);
        Piglet.Draw(art, PigX, Ground, Scale, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved) Decorations.QuestionMark(art, 760, 420, 80);
    }
}
