/*
 * Draws a row of four paper dolls whose middle pair lets go of each other until solved is true.
 * Scene places every doll from FirstX and Spacing and decides for each one which arms reach a
 * neighbour, which stick out at the ends and which droop. Unlike a separate answer stroke, the
 * solved join is made from the two dolls' own arms, in their own colours. AnswerLine runs along
 * that join, so its position and the arm code must be kept in step.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 73: she cut a chain of paper dolls, but two in the middle do not hold hands. Their joined arms across the gap.</summary>
public sealed class Stage073PaperDolls : SceneStage
{
    /// <summary>
    /// These put the doll centres at 185, 395, 605 and 815. The gap to close lies between the
    /// second and the third.
    /// </summary>
    private const float ArmY = 420, Spacing = 210, FirstX = 185;
    private static readonly SKColor[] Papers = [Palette.Coral, Palette.Sun, Palette.Teal, Palette.Lilac];
    private static readonly Heroine Girl = new() { X = 500, Y = 720, HeadRadius = 70 };

    public override int Id => 73;
    public override string Title => "paper dolls' joined hands";
    public override StageCaption Question => new("Two friends let go!", "手をつないであげて！", "让她们手拉手吧！");
    public override StageCaption Cheer => new("Friends hand in hand!", "みんな仲よし！", "大家手拉手！");

    /// <summary>
    /// Runs from 435 to 565, between the shoulder edges of the middle pair, which are 40 from each
    /// centre.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(FirstX + Spacing + 40, ArmY, FirstX + Spacing * 2 - 40, ArmY);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Leaf, 0.6f));
        art.RoundRect(-20, 680, 1040, 400, 30, Palette.Lighter(Table.Wood, 0.2f));
        // The girl is drawn before the dolls, so wherever they overlap the chain is in front of
        // her.
        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Leaf,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);

        // The count must match the length of Papers, which is indexed by i.
        for (int i = 0; i < 4; i++)
        {
            float x = FirstX + i * Spacing;
            SKColor paper = Papers[i];
            // Arms reach to the neighbours; the middle pair's arms are the gap.
            if (i > 0 && (i != 2 || solved)) art.Band([new SKPoint(x - Spacing / 2 - 4, ArmY), new SKPoint(x, ArmY)], 34, paper, smooth: false);
            // Each arm goes 4 past the halfway point of 105. When solved, doll 1 reaches 504 and
            // doll 2 starts at 496, so the hands overlap by 8 and leave no slit.
            if (i < 3 && (i != 1 || solved)) art.Band([new SKPoint(x, ArmY), new SKPoint(x + Spacing / 2 + 4, ArmY)], 34, paper, smooth: false);
            if (i == 0) art.Band([new SKPoint(x - 90, ArmY), new SKPoint(x, ArmY)], 34, paper, smooth: false);
            if (i == 3) art.Band([new SKPoint(x, ArmY), new SKPoint(x + 90, ArmY)], 34, paper, smooth: false);
            if (!solved && i == 1) art.Band([new SKPoint(x, ArmY), new SKPoint(x + 40, ArmY + 30)], 34, paper, smooth: false);
            if (!solved && i == 2) art.Band([new SKPoint(x, ArmY), new SKPoint(x - 40, ArmY + 30)], 34, paper, smooth: false);
            art.Band([new SKPoint(x - 30, ArmY + 120), new SKPoint(x - 40, ArmY + 230)], 30, paper, smooth: false);
            art.Band([new SKPoint(x + 30, ArmY + 120), new SKPoint(x + 40, ArmY + 230)], 30, paper, smooth: false);
            // The body goes over the arms and legs to hide where they start.
            art.Polygon([new SKPoint(x - 40, ArmY - 30), new SKPoint(x + 40, ArmY - 30), new SKPoint(x + 70, ArmY + 140), new SKPoint(x - 70, ArmY + 140)], paper);
            art.Circle(x, ArmY - 80, 52, paper);
            Face.Draw(art, x, ArmY - 76, 0.42f, solved ? Expression.Happy : (i == 1 || i == 2 ? Expression.Sad : Expression.Happy), cheeks: false);
        }
    }

    protected override void Celebrate(ArtCanvas art)
    {
        // Lands at x 500, centred over the join.
        Decorations.Heart(art, FirstX + Spacing * 1.5f, ArmY - 120, 56);
        Decorations.Sparkle(art, 120, 620, 30);
        Decorations.Sparkle(art, 880, 620, 24);
    }
}
