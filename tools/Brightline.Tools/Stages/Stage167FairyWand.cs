/*
 * Paints a fairy whose star floats apart from her hand, and supplies the wand's stick as the
 * answer. Hand and StarAt fix the ends of AnswerLine and also place her right hand and the star,
 * which look the same in both states. The girl is drawn in pieces so that the stick can go between
 * her head and her right arm.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 167: the fairy's star floats out of her hand. The wand's stick from her hand up to the star.</summary>
public sealed class Stage167FairyWand : SceneStage
{
    private static readonly SKPoint Hand = new(560, 560), StarAt = new(760, 270);
    private static readonly Heroine Girl = new() { X = 400, Y = 480, HeadRadius = 80 };

    public override int Id => 167;
    public override string Title => "fairy's wand";
    public override StageCaption Question => new("Her wand has no stick!", "まほうのつえをかんせいさせて！", "魔法棒少了棍子！");
    public override StageCaption Cheer => new("Twinkle, twinkle!", "キラキラ〜！", "变变变！");

    /// <summary>
    /// Ends at (730, 314), about 53 from the star's centre, so the stick stops under the star,
    /// which is drawn at size 70.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Hand.X, Hand.Y, StarAt.X - 30, StarAt.Y + 44);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Lilac, 0.7f), Palette.WashCream);
        Decorations.Cloud(art, 160, 150, 170);
        Decorations.Ground(art, 830, Palette.Lighter(Palette.Leaf, 0.25f), 14);
        foreach ((float x, float y) in new[] { (120f, 760f), (860f, 780f), (220f, 880f) })
        {
            // For the flower at (120, 760) the stem runs from y 840 up to 720, and the blossom,
            // centred at 700 with radius 26, covers its top.
            art.Band([new SKPoint(x, 840), new SKPoint(x, y - 40)], 12, Palette.Leaf, smooth: false);
            art.Circle(x, y - 60, 26, Palette.Lighter(Palette.Coral, 0.3f), 6);
        }

        // Wings behind her.
        art.Ellipse(Girl.X - 130, Girl.Y + 110, 90, 140, Palette.Lighter(Palette.Teal, 0.6f), -30);
        // Mirrors the other wing by flipping both offset and angle. Wings come before the body so
        // that they stay behind her.
        art.Ellipse(Girl.X + 130, Girl.Y + 110, 90, 140, Palette.Lighter(Palette.Teal, 0.6f), 30);
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 90, Girl.Y + 160));
        girl.DrawHead(art);
        if (solved) art.Band(AnswerLine, 16, Palette.White, smooth: false);
        // Drawn after the stick, so that her hand covers its lower end and seems to hold it.
        girl.Arm(art, girl.RightShoulder, Hand);
        // Comes last to hide the stick's upper end.
        Star.Draw(art, StarAt.X, StarAt.Y, 70, Palette.Sun, -20);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 880, 170, 30);
        Decorations.Sparkle(art, 900, 400, 22);
        Decorations.Sparkle(art, 640, 160, 24);
        Decorations.Heart(art, 700, 470, 50);
    }
}
