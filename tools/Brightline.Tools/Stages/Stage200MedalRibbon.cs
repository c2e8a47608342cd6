/*
 * Draws the day 200 picture in both states: bunting, a podium, a bunny and the heroine with a
 * medal whose ribbon is the part to draw. Scene paints back to front, so the order of its calls
 * decides what covers what. AnswerLine is both the stroke asked of the player and the path of the
 * ribbon painted once solved, so moving its points moves both.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 200: the last day of the book, and she stands on the top step with a medal but no ribbon. The ribbon round her neck, down to the medal.</summary>
public sealed class Stage200MedalRibbon : SceneStage
{
    private const float GirlX = 500, GirlY = 300, GirlR = 100, Step = GirlY + GirlR * 2.75f;
    private static readonly SKPoint Medal = new(GirlX, 570);
    /// <summary>
    /// Used only for the eye rectangle; Scene draws a separate Heroine, which must keep the same
    /// position and head size for the two to line up.
    /// </summary>
    private static readonly Heroine Girl = new() { X = GirlX, Y = GirlY, HeadRadius = GirlR };

    public override int Id => 200;
    public override string Title => "medal's ribbon";
    public override StageCaption Question => new("Give the champion her medal!", "チャンピオンにメダルを！", "给冠军戴上奖牌！");
    public override StageCaption Cheer => new("200 days! You did it!", "200日たっせい！", "完成200天啦！");

    /// <summary>
    /// The middle point is at y = 570 - 52 = 518, just inside the medal's top edge at 570 - 56 =
    /// 514, so ribbon and medal meet without a gap.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(
        new SKPoint(GirlX - 72, 420), new SKPoint(GirlX - 40, 500), new SKPoint(GirlX, Medal.Y - 52), new SKPoint(GirlX + 40, 500), new SKPoint(GirlX + 72, 420));

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Sun, 0.7f));
        for (int i = 0; i < 8; i++)
            art.Polygon([new SKPoint(-10 + i * 130, 40), new SKPoint(110 + i * 130, 40), new SKPoint(50 + i * 130, 120)],
                (i % 3) switch { 0 => Palette.Coral, 1 => Palette.Teal, _ => Palette.Lilac }, 6);

        // The podium: first in the middle, second and third beside.
        art.RoundRect(330, Step, 340, 1040 - Step, 14, Palette.Sun);
        // Step is 300 + 100 * 2.75 = 575, so this top is at 715. Reusing the middle step's height
        // runs the block past the picture's bottom edge.
        art.RoundRect(40, Step + 140, 290, 1040 - Step, 14, Palette.Lighter(Palette.Lilac, 0.4f));
        art.RoundRect(670, Step + 200, 290, 1040 - Step, 14, Palette.Lighter(Palette.Coral, 0.4f));
        art.Line(GirlX, Step + 70, GirlX, Step + 190, 22, Palette.White);
        Bunny.Draw(art, 185, Step + 140, 0.9f, solved ? Expression.Beaming : Expression.Happy);

        new Heroine
        {
            X = GirlX, Y = GirlY, HeadRadius = GirlR, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Painted after the girl and before the medal, so it lies over her and its lowest part
        // goes behind the disc.
        if (solved) art.Band(AnswerLine, 22, Palette.Coral, smooth: false);
        // The gold medal, waiting at her chest.
        art.Circle(Medal.X, Medal.Y, 56, Palette.Sun);
        Star.Draw(art, Medal.X, Medal.Y + 2, 32, Palette.Lighter(Palette.Sun, 0.5f));
        if (!solved) Decorations.QuestionMark(art, 680, 260, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 220, 260, 32);
        Decorations.Sparkle(art, 790, 240, 30);
        Decorations.Heart(art, 760, 400, 60);
        Decorations.Heart(art, 240, 420, 50);
        Star.Draw(art, 860, 560, 40);
    }
}
