/*
 * Paints a night scene with a star that gains a tail once solved, and supplies the tail's curve as
 * the answer. StarX and StarY place the star, its face and the first point of AnswerLine, and the
 * solved branch widens that same line into the tail. The girl is assembled from body, arms and
 * head in separate calls, because her hands need a pose of their own.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 161: she waits on the hill to make a wish, but the star just sits there. Its trail, curving back behind it.</summary>
public sealed class Stage161ShootingStarTail : SceneStage
{
    private const float StarX = 780, StarY = 230;
    /// <summary>
    /// Holds her position for the blink box and for the Heroine built in Scene; this instance isn't
    /// drawn.
    /// </summary>
    private static readonly Heroine Girl = new() { X = 300, Y = 620, HeadRadius = 78 };

    public override int Id => 161;
    public override string Title => "shooting star's tail";
    public override StageCaption Question => new("Make it a shooting star!", "ながれ星にしてあげて！", "让它变成流星吧！");
    public override StageCaption Cheer => new("Make a wish!", "ねがいごとしよう！", "快许愿吧！");

    /// <summary>
    /// The points run from the star outwards, since the tail's width depends on that direction.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(
        new SKPoint(StarX - 60, StarY + 30), new SKPoint(560, 330), new SKPoint(360, 350), new SKPoint(180, 310));

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Darker(Palette.Lilac, 0.45f), Palette.Lighter(Palette.Lilac, 0.2f));
        foreach ((float x, float y) in new[] { (120f, 120f), (420f, 90f), (600f, 180f), (900f, 420f), (700f, 500f), (100f, 470f) })
            Star.Draw(art, x, y, 14, Palette.Lighter(Palette.Sun, 0.5f));
        Decorations.Ground(art, 840, Palette.Darker(Palette.Leaf, 0.25f), 30);

        // The width falls from 80 at t = 0 to 47 at 0.5 and 14 at 1. The broad end is about 67
        // from the star's centre, and the star, drawn next at size 80, overlaps it.
        if (solved) VaryingBand.Draw(art, AnswerLine, t => 80 - 66 * t, Palette.Lighter(Palette.Sun, 0.45f), smooth: false);
        Star.Draw(art, StarX, StarY, 80, Palette.Sun, -15);
        Face.Draw(art, StarX, StarY + 8, 0.42f, solved ? Expression.Beaming : Expression.Puzzled);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        // Arms is None, so the arms are added by hand between body and head; that order puts them
        // over the dress and under the head.
        girl.DrawBody(art);
        // Hands together for the wish.
        var hands = new SKPoint(Girl.X, Girl.Y + 140);
        girl.Arm(art, girl.LeftShoulder, hands);
        girl.Arm(art, girl.RightShoulder, hands);
        girl.DrawHead(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 200, 230, 26);
        Decorations.Sparkle(art, 880, 330, 30);
        Decorations.Heart(art, 460, 500, 56);
    }
}
