/*
 * Draws a night scene in which a witch's broom lacks its stick. AnswerLine runs straight from
 * Binding to Top, and Scene strokes that line when solved is true, before the bristles and their
 * tie go over its lower end. Bristles, tie and stick hang on Binding, while the girl, her hat and
 * the blink area hang on Girl, so a part moves by changing its anchor point.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 169: the little witch wants to fly to the moon, but her broom is all bristles. The stick, leaning up from the bristles.</summary>
public sealed class Stage169Broomstick : SceneStage
{
    private const float Ground = 860;
    /// <summary>
    /// Binding is where stick and bristles meet. Top is independent of it, so moving Binding alone
    /// also changes the lean, now 100 to the left over a rise of 390.
    /// </summary>
    private static readonly SKPoint Binding = new(680, 720), Top = new(580, 330);
    private static readonly Heroine Girl = new() { X = 300, Y = 640, HeadRadius = 76 };

    public override int Id => 169;
    public override string Title => "witch's broomstick";
    public override StageCaption Question => new("She can't fly on that!", "ほうきの柄をつけてあげて！", "扫帚没有柄怎么飞？");
    public override StageCaption Cheer => new("Off to the moon!", "お月さまへしゅっぱつ！", "飞向月亮！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Binding.X, Binding.Y, Top.X, Top.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Darker(Palette.Lilac, 0.4f), Palette.Lighter(Palette.Lilac, 0.3f));
        art.Circle(820, 170, 90, Palette.Lighter(Palette.Sun, 0.4f));
        Star.Draw(art, 160, 130, 20, Palette.Lighter(Palette.Sun, 0.5f));
        Star.Draw(art, 480, 90, 16, Palette.Lighter(Palette.Sun, 0.5f));
        Decorations.Ground(art, Ground, Palette.Darker(Palette.Leaf, 0.2f), 14);

        // This has to come before the bristles and the coral tie: the tie spans y 710 to 744 and
        // hides the stick's end at y 720.
        if (solved) art.Band(AnswerLine, 22, Palette.Lighter(Palette.Hair, 0.25f), smooth: false);
        // The bristles standing on the grass, tied at the top.
        art.RoundedPolygon([new SKPoint(Binding.X - 30, Binding.Y), new SKPoint(Binding.X + 30, Binding.Y + 6),
            new SKPoint(Binding.X + 90, Ground + 10), new SKPoint(Binding.X - 60, Ground + 10)], 14, Palette.Sun);
        // The lines fan out downwards because the spacing doubles from 20 to 40: for i = 1 the
        // line runs from x 700 to x 730, for i = -1 from 660 to 650.
        for (int i = -1; i <= 1; i++) art.Line(Binding.X + i * 20, Binding.Y + 40, Binding.X + i * 40 + 10, Ground - 10, 5);
        art.RoundRect(Binding.X - 40, Binding.Y - 10, 80, 34, 10, Palette.Coral);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Her pointed hat.
        art.Ellipse(Girl.X, Girl.Y - 80, 130, 26, Palette.Darker(Palette.Lilac, 0.3f));
        // Brim, cone and star follow the head's drawing so that they sit over it. The cone's base
        // at y 554 overlaps the brim centred on y 560.
        art.RoundedPolygon([new SKPoint(Girl.X - 70, Girl.Y - 86), new SKPoint(Girl.X + 30, Girl.Y - 270), new SKPoint(Girl.X + 70, Girl.Y - 86)], 12,
            Palette.Darker(Palette.Lilac, 0.3f));
        Star.Draw(art, Girl.X, Girl.Y - 140, 20, Palette.Sun);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 480, 280, 28);
        Decorations.Sparkle(art, 760, 420, 24);
        Decorations.Heart(art, 120, 420, 56);
    }
}
