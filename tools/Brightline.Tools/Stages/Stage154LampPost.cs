/*
 * Paints a night street with a lamp that floats unlit, or stands on its post and shines when
 * solved is true. The sky and houses keep the same dark colours in both states; the light comes
 * from a see-through glow and a brighter lantern. AnswerLine is the post, and Scene draws it
 * between the glow and the lantern. The lamp's parts are placed from PostX, LampY and Pavement,
 * and the heroine and her book from Girl, so each group can be moved on its own.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 154: night on the street, and the lamp hangs in the air unlit. Its post, straight down to the pavement.</summary>
public sealed class Stage154LampPost : SceneStage
{
    private const float PostX = 620, LampY = 200, Pavement = 800;
    private static readonly Heroine Girl = new() { X = 330, Y = 560, HeadRadius = 80 };

    public override int Id => 154;
    public override string Title => "street lamp's post";
    public override StageCaption Question => new("It's dark! The lamp needs its post!", "街灯に柱をつけてあげて！", "给路灯画上灯柱！");
    public override StageCaption Cheer => new("Now I can read!", "明るくなった！", "好亮呀！");

    /// <summary>
    /// Starts at y 270, the lantern's lower edge (190 plus 80), and stops at 790, where the foot
    /// drawn in Scene covers its end.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(PostX, LampY + 70, PostX, Pavement - 10);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Darker(Palette.Lilac, 0.35f), Palette.Lighter(Palette.Lilac, 0.25f));
        art.ArcShape(860, 150, 60, 60, 90, 250, Palette.Lighter(Palette.Sun, 0.5f));
        Star.Draw(art, 130, 120, 22, Palette.Lighter(Palette.Sun, 0.4f));
        Star.Draw(art, 420, 80, 18, Palette.Lighter(Palette.Sun, 0.4f));
        // Houses along the street.
        art.RoundRect(-20, 420, 220, 400, 10, Palette.Lighter(Palette.Lilac, 0.2f));
        art.RoundRect(40, 500, 70, 80, 8, Palette.Darker(Palette.Lilac, 0.2f));
        art.RoundRect(780, 460, 260, 360, 10, Palette.Lighter(Palette.Lilac, 0.2f));
        art.RoundRect(840, 540, 80, 90, 8, Palette.Darker(Palette.Lilac, 0.2f));
        art.RoundRect(-20, Pavement, 1040, 240, 0, Palette.Lighter(Palette.Outline, 0.55f));
        art.Line(-20, Pavement + 80, 1020, Pavement + 80, 6, Palette.Lighter(Palette.Outline, 0.35f));

        // The glow comes before the post, lantern and heroine so that it tints the street behind
        // them and not their own colours. It spreads further left, 440 against 330, to take in her
        // book: at y 750 its edge is near x 216, and the book starts at 230. Alpha 150 of 255 lets
        // the houses show through.
        if (solved)
        {
            using SKPath glow = Paths.Polygon([new SKPoint(PostX - 50, LampY + 60), new SKPoint(PostX + 50, LampY + 60),
                new SKPoint(PostX + 330, Pavement), new SKPoint(PostX - 440, Pavement)]);
            art.Fill(glow, Palette.Lighter(Palette.Sun, 0.55f).WithAlpha(150));
            art.Band(AnswerLine, 30, Palette.Teal, smooth: false);
            art.RoundRect(PostX - 45, Pavement - 40, 90, 44, 14, Palette.Teal);
        }
        // The lamp itself: a lantern under a little roof.
        art.RoundRect(PostX - 50, LampY - 10, 100, 80, 18, solved ? Palette.Sun : Palette.Lighter(Palette.Lilac, 0.5f));
        // Painted after the lantern so that the eaves, at y 194, overlap its top edge at 190.
        art.RoundedPolygon([new SKPoint(PostX - 80, LampY - 6), new SKPoint(PostX, LampY - 70), new SKPoint(PostX + 80, LampY - 6)], 14, Palette.Teal);

        // Arms is None because the stock poses are not used: both arms are drawn separately,
        // reaching for the book.
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.Draw(art);
        // She holds an open book she can't read in the dark.
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 50, Girl.Y + 150));
        // Both arms must come before the pages. The hands aim at y 710, and at that x a page spans
        // y 690 to 760, so the book covers them.
        girl.Arm(art, girl.RightShoulder, new SKPoint(Girl.X + 50, Girl.Y + 150));
        art.Polygon([new SKPoint(Girl.X - 100, Girl.Y + 120), new SKPoint(Girl.X, Girl.Y + 140), new SKPoint(Girl.X, Girl.Y + 210), new SKPoint(Girl.X - 100, Girl.Y + 190)], Palette.White);
        // The right page mirrors the left about Girl.X, and the two share the spine from y 700 to
        // 770.
        art.Polygon([new SKPoint(Girl.X + 100, Girl.Y + 120), new SKPoint(Girl.X, Girl.Y + 140), new SKPoint(Girl.X, Girl.Y + 210), new SKPoint(Girl.X + 100, Girl.Y + 190)], Palette.White);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, PostX + 110, LampY + 10, 26);
        Decorations.Sparkle(art, PostX - 110, LampY - 30, 22);
        Decorations.Heart(art, 180, 360, 52);
    }
}
