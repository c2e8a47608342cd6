/*
 * Paints a smiling or sad flower above its pot and supplies the stem that joins the two.
 * DrawBefore and DrawAfter call Scene with the solved flag, which adds the stem and leaves and
 * sets the flower's face and the girl's pose. The stem goes down first, so the pot and the bloom
 * painted later hide its ends.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 9: the flower floats over its pot with no stem. A gently curving line from pot to bloom.</summary>
public sealed class Stage009FlowerStem : StageDefinition
{
    private const float FlowerX = 600, FlowerY = 270, PotTop = 660;

    public override int Id => 9;
    public override string Title => "flower's stem";
    public override StageCaption Question => new("The flower needs a stem!", "お花にくきをかいてあげて！", "给花画上花茎吧！");
    public override StageCaption Cheer => new("In full bloom!", "きれいに咲いたね！", "花开啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(FlowerX, PotTop), new SKPoint(FlowerX + 22, 560), new SKPoint(FlowerX - 18, 460), new SKPoint(FlowerX, 370)], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 800, 150, 32);
        Decorations.Sparkle(art, 420, 130, 22);
        Decorations.Heart(art, 330, 400, 54);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashMint, Palette.WashCream);
        art.RoundRect(-20, 830, 1040, 200, 0, Palette.Lighter(Palette.Hair, 0.6f));
        art.RoundRect(-20, 800, 1040, 40, 12, Palette.Lighter(Palette.Hair, 0.4f));

        if (solved)
        {
            art.Band(AnswerLine, 24, Palette.Leaf, smooth: false);
            // Leaves hang on the stem, one each side.
            art.Rotated(-35, FlowerX + 10, 560, () => art.Ellipse(FlowerX + 70, 560, 62, 26, Palette.Leaf));
            // The leaf is an ellipse whose near end, 70 - 58 = 12 left of FlowerX, almost touches
            // the pivot 10 left of it, so the turn tilts the leaf while its foot stays on the
            // stem.
            art.Rotated(30, FlowerX - 10, 470, () => art.Ellipse(FlowerX - 70, 470, 58, 24, Palette.Leaf));
        }

        // Pot with a rim.
        art.RoundedPolygon([new SKPoint(FlowerX - 130, PotTop + 40), new SKPoint(FlowerX + 130, PotTop + 40),
            new SKPoint(FlowerX + 100, 820), new SKPoint(FlowerX - 100, 820)], 20, Palette.Darker(Palette.Coral, 0.15f));
        // The rim spans y 660 to 716 and the pot body starts at 700, so the overlap hides the
        // body's upper edge.
        art.RoundRect(FlowerX - 150, PotTop, 300, 56, 18, Palette.Coral);
        art.Ellipse(FlowerX, PotTop + 6, 120, 14, Palette.Hair, outline: 0);

        // Bloom: petals around a smiling centre.
        for (int i = 0; i < 6; i++)
        {
            // MathF works in radians. The 30-degree offset puts petal 1 at 90 degrees, straight
            // below the centre at y 358; with its radius of 62 it reaches y 420 and covers the
            // stem's end at 370.
            float a = (i * 60f + 30f) * MathF.PI / 180f;
            art.Circle(FlowerX + MathF.Cos(a) * 88, FlowerY + MathF.Sin(a) * 88, 62, Palette.Lighter(Palette.Coral, 0.35f));
        }
        art.Circle(FlowerX, FlowerY, 78, Palette.Sun);
        Face.Draw(art, FlowerX, FlowerY - 4, 0.72f, solved ? Expression.Beaming : Expression.Sad);

        var girl = new Heroine
        {
            X = 230, Y = 560, HeadRadius = 84,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
            Dress = Palette.Lilac,
        };
        girl.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 340, 420, 76);
    }
}
