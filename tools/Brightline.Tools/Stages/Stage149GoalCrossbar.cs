/*
 * Paints a football goal with its crossbar missing, or with the bar in place and the ball in the
 * net when solved is true. The posts, the net and AnswerLine are built from the same four
 * constants, so the goal can be resized without the bar coming loose. Scene works from back to
 * front: field, net, posts, bar, then the heroine and the ball. Her place comes from Girl, which
 * BlinkEyes reads too.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 149: two goal posts stand with nothing across their tops. The crossbar, post to post.</summary>
public sealed class Stage149GoalCrossbar : SceneStage
{
    private const float LeftPost = 400, RightPost = 880, Top = 380, Ground = 790;
    private static readonly Heroine Girl = new() { X = 190, Y = 560, HeadRadius = 76 };

    public override int Id => 149;
    public override string Title => "goal's crossbar";
    public override StageCaption Question => new("The goal has no crossbar!", "ゴールのバーをかいて！", "给球门画上横梁！");
    public override StageCaption Cheer => new("Goal! Goal!", "ゴール！", "进球啦！");

    /// <summary>
    /// Joins the two post tops, (400, 380) to (880, 380). Scene paints it in the posts' own width
    /// and colour so that the three read as one frame.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(LeftPost, Top, RightPost, Top);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 300, 140, 200);
        Decorations.Ground(art, Ground, Palette.Leaf, 10);
        art.Line(0, 900, 1000, 880, 10, Palette.White);

        // A net behind the goal, its top edge waiting for the bar.
        for (float x = LeftPost + 60; x < RightPost; x += 60) art.Line(x, Top + 20, x, Ground, 4, Palette.Lighter(Palette.Outline, 0.5f));
        // Rows fall at y 450, 510 and so on to 750, stopping short of the ground at 790. They run
        // from post centre to post centre, and the 24-wide posts painted next cover their ends.
        for (float y = Top + 70; y < Ground; y += 60) art.Line(LeftPost, y, RightPost, y, 4, Palette.Lighter(Palette.Outline, 0.5f));
        art.Band([new SKPoint(LeftPost, Top), new SKPoint(LeftPost, Ground)], 24, Palette.White, smooth: false);
        art.Band([new SKPoint(RightPost, Top), new SKPoint(RightPost, Ground)], 24, Palette.White, smooth: false);
        if (solved) art.Band(AnswerLine, 24, Palette.White, smooth: false);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // The ball at her feet, or in the net.
        float bx = solved ? 700 : 300, by = solved ? 700 : Ground - 30;
        // Circle and star share bx and by, so the ball moves whole from (300, 760) to (700, 700),
        // which lies between the posts.
        art.Circle(bx, by, 52, Palette.White);
        art.Polygon(Star.Points(bx, by, 22), Palette.Outline, 0);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 560, 300, 30);
        Decorations.Sparkle(art, 760, 270, 24);
        Decorations.Heart(art, 190, 280, 56);
    }
}
