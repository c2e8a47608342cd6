/*
 * Paints an alien with one antenna stalk missing and supplies that stalk as the answer. The loose
 * tip is drawn in both states, so it shows where the line has to end, and solving adds only the
 * stalk between Root and Tip, besides the happier pose. Scene draws the antennae before the body
 * and head, so the head covers their lower ends.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 164: the little alien's second antenna is gone and its tip floats alone. The stalk, curving up to the tip.</summary>
public sealed class Stage164AlienAntenna : SceneStage
{
    /// <summary>
    /// Body, arms, face and blink box follow this centre, but both antennae are absolute. Root is
    /// about 169.5 from it, just within HeadR, so moving or resizing the head would detach the
    /// stalks.
    /// </summary>
    private const float HeadX = 500, HeadY = 470, HeadR = 170;
    private static readonly SKPoint Root = new(575, 318), Tip = new(690, 130);
    private static readonly SKColor Skin = Palette.Lighter(Palette.Leaf, 0.2f);

    public override int Id => 164;
    public override string Title => "alien's antenna";
    public override StageCaption Question => new("It can't hear the stars!", "アンテナがかたほうないよ！", "小外星人少了根天线！");
    public override StageCaption Cheer => new("Beep beep, hello!", "ピピピ、こんにちは！", "哔哔，你好！");

    /// <summary>
    /// Mirrors the left antenna about x = 500: 425, 360 and 310 become 575, 640 and 690 at the same
    /// heights.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(Root, new SKPoint(640, 240), Tip);

    /// <summary>
    /// Uses the same centre and scale as Face.Draw in Scene; change them together.
    /// </summary>
    protected override SKRectI? BlinkEyes => Face.EyesRect(HeadX, HeadY + 10, 1.5f);

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Darker(Palette.Teal, 0.4f), Palette.Lighter(Palette.Lilac, 0.2f));
        foreach ((float x, float y) in new[] { (140f, 130f), (860f, 180f), (100f, 520f), (900f, 560f) })
            Star.Draw(art, x, y, 18, Palette.Lighter(Palette.Sun, 0.5f));
        art.Ellipse(500, 1000, 620, 200, Palette.Lighter(Palette.Lilac, 0.3f));
        art.Circle(300, 900, 34, Palette.Lilac, 6);
        art.Circle(720, 880, 24, Palette.Lilac, 6);

        // The antenna it still has, on the left.
        art.Band(Curve(new SKPoint(425, 318), new SKPoint(360, 240), new SKPoint(310, 130)), 16, Skin);
        art.Circle(310, 130, 34, Palette.Coral);
        if (solved) art.Band(AnswerLine, 16, Skin);
        // Drawn after the stalk so that the ball covers its end.
        art.Circle(Tip.X, Tip.Y, 34, Palette.Coral);

        // Body, arms and the round head.
        art.RoundRect(HeadX - 110, HeadY + 100, 220, 230, 90, Skin);
        // The hand is at y 550 when solved and 720 otherwise. With the shoulder at 650 and y
        // growing downward, solving raises the arm.
        art.Band([new SKPoint(HeadX - 100, HeadY + 180), new SKPoint(HeadX - 190, HeadY + (solved ? 80 : 250))], 40, Skin, smooth: false);
        art.Band([new SKPoint(HeadX + 100, HeadY + 180), new SKPoint(HeadX + 190, HeadY + (solved ? 80 : 250))], 40, Skin, smooth: false);
        art.Circle(HeadX, HeadY, HeadR, Skin);
        Face.Draw(art, HeadX, HeadY + 10, 1.5f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved) Decorations.QuestionMark(art, 800, 330, 80, Palette.Sun);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, Tip.X, Tip.Y, 44, -60, 90);
        Decorations.Sparkle(art, 830, 360, 28);
        Decorations.Heart(art, 170, 330, 56);
    }
}
