/*
 * Draws a shivering snowman who lacks a scarf, with a girl looking on. AnswerLine sags across the
 * neck, and when solved is true Scene paints the scarf's loose end, a stripe and then the wrap
 * along that line; otherwise it draws motion lines around the head. It is the snowman who blinks
 * here, so BlinkEyes and the blink flag go with his face and the girl takes no blink value.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 173: the snowman shivers with a bare neck. A scarf wrapped across the neck.</summary>
public sealed class Stage173SnowmanScarf : SceneStage
{
    private const float ManX = 460, HeadY = 330, BodyY = 640;
    private static readonly Heroine Girl = new() { X = 830, Y = 640, HeadRadius = 70 };

    public override int Id => 173;
    public override string Title => "snowman's scarf";
    public override StageCaption Question => new("Brr! The snowman is cold!", "ゆきだるまさん、さむそう！", "雪人好冷呀！");
    public override StageCaption Cheer => new("Warm and snug!", "ぽかぽかだね！", "暖和多啦！");

    /// <summary>
    /// The neck is where the balls overlap: the body's top is at y 430 and the head's bottom at y
    /// 470. The curve dips from 440 to 474 across that strip.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(
        new SKPoint(ManX - 130, 440), new SKPoint(ManX, 474), new SKPoint(ManX + 130, 440));

    /// <summary>
    /// Position and scale repeat those given to Face.Draw, so change them together.
    /// </summary>
    protected override SKRectI? BlinkEyes => Face.EyesRect(ManX, HeadY, 1.2f);

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.White);
        Decorations.Ground(art, 840, Palette.White, 12);
        foreach ((float x, float y) in new[] { (110f, 140f), (300f, 90f), (650f, 130f), (900f, 260f), (120f, 520f), (940f, 470f) })
            Decorations.Snowflake(art, x, y, 12);

        art.Circle(ManX, BodyY, 210, Palette.White);
        // Goes over the body, so the head's full circle shows in front.
        art.Circle(ManX, HeadY, 140, Palette.White);
        Face.Draw(art, ManX, HeadY, 1.2f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: true);
        art.Taper(new SKPoint(ManX - 6, HeadY + 20), new SKPoint(ManX + 80, HeadY + 40), 34, Palette.Orange);
        foreach (float y in new[] { 580f, 660f, 740f }) art.Circle(ManX, y, 16, Palette.Outline, 0);
        // Twig arms.
        art.Band([new SKPoint(ManX - 200, 560), new SKPoint(ManX - 330, 460)], 14, Palette.Hair, smooth: false);
        // At y 560 the body's edge is about 194 from its centre, the root of 210² - 80², so an arm
        // starting at 200 just touches it.
        art.Band([new SKPoint(ManX + 200, 560), new SKPoint(ManX + 320, 470)], 14, Palette.Hair, smooth: false);
        if (solved)
        {
            // The loose end hangs behind the wrap round the neck.
            art.Band([new SKPoint(ManX + 80, 460), new SKPoint(ManX + 110, 540), new SKPoint(ManX + 120, 600)], 50, Palette.Coral);
            // Centred on x 580, where the loose end finishes, and 15 above its last point.
            art.Line(ManX + 90, 585, ManX + 150, 585, 6, Palette.White);
            art.Band(AnswerLine, 54, Palette.Coral, smooth: false);
        }
        else Decorations.MotionLines(art, ManX, HeadY, 160, -30, 60);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Her woolly hat.
        art.ArcShape(Girl.X, Girl.Y - 40, 88, 66, 180, 180, Palette.Lilac);
        // The bobble's centre is 6 above the top of the hat's dome, at y 534, so the two overlap.
        art.Circle(Girl.X, Girl.Y - 112, 22, Palette.White);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 680, 280, 56);
        Decorations.Sparkle(art, 230, 300, 28);
        Decorations.Sparkle(art, 700, 420, 22);
    }
}
