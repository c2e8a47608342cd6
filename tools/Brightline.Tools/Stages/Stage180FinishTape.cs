/*
 * Draws a runner just short of two finish posts and defines the tape that joins them. The post
 * constants feed both AnswerLine and the posts in Scene, so moving a post moves the tape with it.
 * Scene adds the tape and changes the girl's expression when solved; her arms are up in both
 * states.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 180: she is about to win the race, and there is no tape to break. The finish tape from post to post.</summary>
public sealed class Stage180FinishTape : SceneStage
{
    private const float LeftPost = 520, RightPost = 900, TapeY = 570, PostTop = 420, Ground = 860;
    private static readonly Heroine Girl = new() { X = 280, Y = 640, HeadRadius = 74 };

    public override int Id => 180;
    public override string Title => "finish line's tape";
    public override StageCaption Question => new("Where is the finish line?", "ゴールテープがないよ！", "终点线在哪里？");
    public override StageCaption Cheer => new("First place!", "いっとうしょう！", "第一名！");

    /// <summary>
    /// Runs from (520, 570) to (900, 570) with its middle point at (710, 590); those 20 extra units
    /// make the tape sag.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(new SKPoint(LeftPost, TapeY), new SKPoint((LeftPost + RightPost) / 2, TapeY + 20), new SKPoint(RightPost, TapeY));

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 200, 160, 190);
        Decorations.Cloud(art, 780, 120, 150);
        Decorations.Ground(art, Ground, Palette.Lighter(Palette.Coral, 0.35f), 6);
        art.Line(-20, 930, 1020, 930, 8, Palette.White);
        art.Line(LeftPost - 20, Ground, RightPost + 20, Ground, 14, Palette.White);

        // The rectangles are centred on the tape's end points, 16 to either side, and run from 420
        // down to 860. They must be painted before the tape so that its ends lie on top of them.
        foreach (float x in new[] { LeftPost, RightPost })
        {
            art.RoundRect(x - 16, PostTop, 32, Ground - PostTop, 12, Palette.White);
            art.Circle(x, PostTop - 10, 26, Palette.Sun);
        }
        if (solved) art.Band(AnswerLine, 20, Palette.Coral, smooth: false);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal, Arms = HeroineArms.Up,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        }.Draw(art);
        // Drawn after the girl so that the disc shows on her dress, 150 below her head centre.
        art.Circle(Girl.X, Girl.Y + 150, 30, Palette.White, 6);
        // Starts at x 160, behind her, since she runs right towards the post at 520.
        Decorations.MotionLines(art, Girl.X - 120, Girl.Y + 120, 10, 160, 40);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Star.Draw(art, 710, 330, 60);
        Decorations.Sparkle(art, 560, 260, 26);
        Decorations.Sparkle(art, 880, 280, 30);
    }
}
