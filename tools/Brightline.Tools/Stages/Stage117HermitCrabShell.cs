/*
 * Paints a crab on a beach with either a bare back or a shell, depending on solved. The expected
 * line and the painted shell are the same half ellipse, given once to Polyline.Arc and once to
 * art.ArcShape. Scene works from back to front: legs, then back or shell, then head, claw and
 * face, so the head overlaps the shell's front edge.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 117: the hermit crab is shy without a shell to hide in. A round shell over its back.</summary>
public sealed class Stage117HermitCrabShell : SceneStage
{
    private const float CrabX = 560, Sand = 760, ShellX = 470, ShellY = 720;
    private static readonly SKColor Shell = Palette.Lighter(Palette.Lilac, 0.4f);

    public override int Id => 117;
    public override string Title => "hermit crab's shell";
    public override StageCaption Question => new("The little crab feels shy!", "ヤドカリさんがはずかしがってる！", "小寄居蟹害羞啦！");
    public override StageCaption Cheer => new("A perfect fit!", "ぴったりのおうち！", "正合身！");

    /// <summary>
    /// Half an ellipse centred on ShellX and ShellY, from (300, 720) over the top at (470, 530) to
    /// (640, 720). The ArcShape call in Scene repeats these radii and angles as literals, so a
    /// change here needs the same change there.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(ShellX, ShellY, 170, 190, 180, 180);

    /// <summary>
    /// Matches the position and scale of Face.Draw in Scene, including the literal 640.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(CrabX + 150, 640, 0.5f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 820, 420, 56);
        Decorations.Sparkle(art, 230, 420, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.Lighter(Palette.Sun, 0.6f));
        art.RoundRect(-30, -30, 1060, 260, 30, Palette.Lighter(Palette.Teal, 0.3f));
        art.Line(200, 140, 280, 140, 6, Palette.White);
        Decorations.Ground(art, Sand, Palette.Lighter(Palette.Sun, 0.35f), wave: 10);
        SKColor crab = Palette.Coral;
        // Gives three legs starting at x 560, 620 and 680. Their feet end 10 below the sand line,
        // so the crab looks planted rather than hovering.
        foreach (float dx in new[] { -60f, 0f, 60f })
            art.Line(CrabX + dx + 60, Sand - 30, CrabX + dx + 80, Sand + 10, 10);
        if (!solved) art.Ellipse(ShellX + 10, ShellY - 10, 150, 60, Palette.Lighter(crab, 0.3f));
        if (solved)
        {
            art.ArcShape(ShellX, ShellY, 170, 190, 180, 180, Shell);
            art.Line(Polyline.Smooth([new SKPoint(ShellX - 120, ShellY - 20), new SKPoint(ShellX - 60, ShellY - 130), new SKPoint(ShellX + 40, ShellY - 110),
                new SKPoint(ShellX + 40, ShellY - 40), new SKPoint(ShellX - 20, ShellY - 50)]), 8, smooth: true);
        }
        // Head and claws peek out at the front.
        art.Ellipse(CrabX + 150, 650, 80, 64, crab);
        art.Line(CrabX + 120, 590, CrabX + 110, 540, 7);
        art.Line(CrabX + 180, 590, CrabX + 190, 540, 7);
        art.Circle(CrabX + 230, 720, 36, crab);
        art.Line(CrabX + 240, 690, CrabX + 262, 720, 7);
        Face.Draw(art, CrabX + 150, 640, 0.5f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved) Decorations.QuestionMark(art, ShellX, 470, 80);
    }
}
