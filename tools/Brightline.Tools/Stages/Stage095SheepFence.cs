/*
 * Draws a fence with one rail missing and a lamb standing in line with the gap. AnswerLine is the
 * missing rail, and Scene paints it at the height, thickness and colour of the two rails already
 * there. The lamb is painted before the wood, so the fence stands in front of it.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 95: one section of the field's fence has lost its rail and the lamb is heading for the gap. A rail from post to post.</summary>
public sealed class Stage095SheepFence : SceneStage
{
    private const float RailY = 600, PostTop = 500, Ground = 760, LambX = 500, LambGround = 870;
    /// <summary>
    /// The gap lies between the posts at 450 and 750. The rails and AnswerLine use their own
    /// numbers, so a moved post needs those changed too.
    /// </summary>
    private static readonly float[] Posts = [150, 450, 750];

    public override int Id => 95;
    public override string Title => "fence rail for the sheep";
    public override StageCaption Question => new("Don't let the lamb wander off!", "こひつじがにげちゃう！", "小羊要跑出去啦！");
    public override StageCaption Cheer => new("Safe in the meadow!", "これで安心！", "安安全全！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(455, RailY), new SKPoint(745, RailY)];

    /// <summary>
    /// The position and the 0.85 scale must equal those given to Sheep.Draw, or the eye rectangle
    /// would miss the drawn eyes.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Sheep.EyesRect(LambX, LambGround, 0.85f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 820, 340, 60);
        Decorations.Sparkle(art, 300, 320, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 230, 170, 200);
        art.Circle(830, 150, 70, Palette.Sun);
        Decorations.Ground(art, Ground - 40, Palette.Leaf);
        // The lamb stands behind the fence, right at the gap.
        Sheep.Draw(art, LambX, LambGround, 0.85f, solved ? Expression.Beaming : Expression.Puzzled, blink);
        SKColor wood = Palette.Lighter(Palette.Hair, 0.4f);
        // This rail ends at x 450 and the next starts at 750, the centres of two posts. The posts
        // are painted later and cover the cut ends.
        art.RoundRect(-30, RailY - 16, 480, 32, 12, wood);
        art.RoundRect(750, RailY - 16, 300, 32, 12, wood);
        foreach (float x in Posts) art.RoundRect(x - 22, PostTop, 44, Ground + 80 - PostTop, 10, Palette.Lighter(Palette.Hair, 0.25f));
        // The band's 32 equals the other rails' height. It is painted after the posts, so from 455
        // to 745 it overlaps their inner edges, at 472 and 728, by 17 units each.
        if (solved) art.Band(AnswerLine, 32, wood, smooth: false);
        if (!solved) Decorations.QuestionMark(art, 620, 330, 70);
    }
}
