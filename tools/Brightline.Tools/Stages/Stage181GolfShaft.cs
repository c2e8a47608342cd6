/*
 * Draws a golfer whose club has a grip and a head but no shaft, and defines the straight line that
 * joins them. Hands and ClubHead anchor the answer, the grip, the arms and the head, so the club
 * moves as one when either point changes. Scene relies on paint order: body and head first, then
 * the shaft if solved, then the parts that cover its ends.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 181: her golf club is a grip and a head with nothing between. The shaft from her hands down to the club head.</summary>
public sealed class Stage181GolfShaft : SceneStage
{
    private const float Ground = 860;
    private static readonly SKPoint Hands = new(420, 700), ClubHead = new(610, 836);
    private static readonly Heroine Girl = new() { X = 330, Y = 640, HeadRadius = 76 };

    public override int Id => 181;
    public override string Title => "golf club's shaft";
    public override StageCaption Question => new("Her club is in pieces!", "ゴルフクラブをなおしてあげて！", "球杆断开了！");
    public override StageCaption Cheer => new("Hole in one!", "ホールインワン！", "一杆进洞！");

    /// <summary>
    /// The offsets tuck both ends under other parts: the line runs from (440, 714), just inside the
    /// grip that ends at (444, 716), to (586, 812), inside the head whose corner is (580, 806).
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Hands.X + 20, Hands.Y + 14, ClubHead.X - 24, ClubHead.Y - 24);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 200, 150, 190);
        Decorations.Ground(art, Ground, Palette.Leaf, 10);
        // The green with its hole and flag.
        art.Ellipse(850, Ground + 40, 160, 40, Palette.Lighter(Palette.Leaf, 0.3f));
        art.Ellipse(850, Ground + 40, 40, 12, Palette.Outline, outline: 0);
        art.Line(850, Ground + 36, 850, 480, 10);
        art.Polygon([new SKPoint(854, 480), new SKPoint(960, 515), new SKPoint(854, 550)], Palette.Coral);

        // Arms are None because the two Arm calls below draw them later, reaching for the club;
        // the same instance supplies the shoulders.
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.DrawHead(art);
        // Visor against the sun.
        art.ArcShape(Girl.X, Girl.Y - 30, 96, 40, 180, 180, Palette.Teal);
        // Must come before the grip and the club head, which hide the cut ends of the shaft.
        if (solved) art.Band(AnswerLine, 16, Palette.Lighter(Palette.Outline, 0.55f), smooth: false);
        art.Band([new SKPoint(Hands.X - 16, Hands.Y - 10), new SKPoint(Hands.X + 24, Hands.Y + 16)], 28, Palette.Darker(Palette.Teal, 0.3f), smooth: false);
        // Painted after the grip so that her hands close over it, the second one 14 right and 10
        // down along the handle.
        girl.Arm(art, girl.LeftShoulder, Hands);
        girl.Arm(art, girl.RightShoulder, new SKPoint(Hands.X + 14, Hands.Y + 10));
        art.RoundRect(ClubHead.X - 30, ClubHead.Y - 30, 90, 44, 16, Palette.Lighter(Palette.Outline, 0.55f));
        art.Circle(ClubHead.X + 110, Ground - 12, 20, Palette.White, 6);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 600, 560, 28);
        Decorations.Sparkle(art, 760, 300, 24);
        Decorations.Heart(art, 140, 420, 56);
    }
}
