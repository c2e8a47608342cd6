/*
 * Paints a swing picture in two states and publishes the stroke that turns one into the other.
 * Scene lays the picture down back to front, and when solved is true it draws AnswerLine itself as
 * the right rope, so the published line and the painted rope share one set of points. Girl holds
 * the position that both BlinkEyes and the drawn heroine read, which keeps the two aligned.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 147: the swing hangs from one rope only. The second rope, straight down from the branch to the seat.</summary>
public sealed class Stage147SwingRope : SceneStage
{
    private const float Branch = 200, SeatY = 640, LeftRope = 360, RightRope = 600, Ground = 860;
    private static readonly Heroine Girl = new() { X = 810, Y = 630, HeadRadius = 80 };

    public override int Id => 147;
    public override string Title => "swing's missing rope";
    public override StageCaption Question => new("The swing needs its other rope!", "ブランコのロープをもう1本！", "给秋千再画一根绳子！");
    public override StageCaption Cheer => new("Whee, up high!", "たかーい！", "荡得好高！");

    /// <summary>
    /// Runs from (600, 216) under the branch to (600, 626). The offsets 16 and 14 match those of
    /// the left rope in Scene, so change them in both places.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(RightRope, Branch + 16, RightRope, SeatY - 14);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 820, 110, 170);
        Decorations.Ground(art, Ground, Palette.Lighter(Palette.Leaf, 0.3f), 12);
        // The old tree's branch reaches in from the left.
        art.RoundRect(40, Branch - 40, 60, Ground - Branch + 60, 24, Palette.Lighter(Palette.Hair, 0.2f));
        art.Band([new SKPoint(70, Branch), new SKPoint(720, Branch - 20)], 46, Palette.Lighter(Palette.Hair, 0.2f), smooth: false);
        Decorations.Cloud(art, 150, Branch - 110, 300, Palette.Leaf);
        Decorations.Cloud(art, 560, Branch - 80, 260, Palette.Leaf);

        art.Band([new SKPoint(LeftRope, Branch + 16), new SKPoint(LeftRope, SeatY - 14)], 12, Palette.Sun, smooth: false);
        if (solved) art.Band(AnswerLine, 12, Palette.Sun, smooth: false);
        // The seat comes after the ropes to cover their ends: its top is at 620 and they stop at
        // 626. It spans x 310 to 650, 50 past each rope.
        art.RoundRect(LeftRope - 50, SeatY - 20, RightRope - LeftRope + 100, 40, 18, Palette.Coral);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, RightRope + 70, 420, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 480, 480, 60);
        Decorations.Sparkle(art, 300, 420, 26);
        Decorations.Sparkle(art, 680, 360, 30);
    }
}
