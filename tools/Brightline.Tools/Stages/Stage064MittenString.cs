/*
 * Draws a girl in the snow whose mittens have no cord between them. LeftMitten and RightMitten are
 * the resting places, and AnswerLine hangs between them. Scene paints the cord and then the
 * mittens over its ends; until it is solved, the right mitten is shown sliding away. Mitten turns
 * a centre point into the four corners of a mitten.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 64: one mitten is already slipping off in the snow. The cord that joins them, drooping from mitten to mitten.</summary>
public sealed class Stage064MittenString : SceneStage
{
    private const float X = 500, Y = 300, R = 110;
    private static readonly SKPoint LeftMitten = new(X - R * 0.95f, Y + R * 1.95f), RightMitten = new(X + R * 0.95f, Y + R * 1.95f);
    private static readonly Heroine Girl = new() { X = X, Y = Y, HeadRadius = R };

    public override int Id => 64;
    public override string Title => "mittens' string";
    public override StageCaption Question => new("Don't lose a mitten!", "てぶくろをひもでつないで！", "用绳子把手套连起来！");
    public override StageCaption Cheer => new("Snug as a bug!", "これでなくさないね！", "再也不会丢啦！");

    /// <summary>
    /// The cord starts 30 below a mitten's centre, 10 inside its lower edge, and dips through y =
    /// 613.5. It refers to the resting places, not to the slipped one.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(LeftMitten.X, LeftMitten.Y + 30), new SKPoint(X - 60, Y + R * 2.85f), new SKPoint(X + 60, Y + R * 2.85f),
            new SKPoint(RightMitten.X, RightMitten.Y + 30)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.White);
        Decorations.Ground(art, 570, Palette.White, 14);
        // The remainders scatter the flakes without random numbers, so repeated drawings, such as
        // open and closed eyes, show the same snow. For i = 7 the flake is at (119, 437) with size
        // 12.
        for (int i = 0; i < 14; i++) Decorations.Snowflake(art, 60 + (i * 137) % 900, 80 + (i * 211) % 560, 9 + i % 3 * 3);
        Tree.Draw(art, 140, 620, 330, Palette.Lighter(Palette.Leaf, 0.25f));

        new Heroine
        {
            X = X, Y = Y, HeadRadius = R, Blink = blink, Dress = Palette.Lilac, Arms = HeroineArms.Down,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        }.Draw(art);
        art.ArcShape(X, Y - R * 0.55f, R * 0.95f, R * 0.6f, 180, 180, Palette.Teal);
        // The bobble's centre is 5.5 above the top of the hat, so the two overlap.
        art.Circle(X, Y - R * 1.2f, R * 0.2f, Palette.White);
        if (solved) art.Band(AnswerLine, 12, Palette.Coral);
        art.RoundedPolygon(Mitten(LeftMitten), 20, Palette.Coral);
        // The right one slides off her hand before the cord holds it.
        SKPoint right = solved ? RightMitten : new SKPoint(RightMitten.X + 40, RightMitten.Y + 70);
        art.RoundedPolygon(Mitten(right), 20, Palette.Coral);
        if (!solved) Decorations.MotionLines(art, right.X, right.Y, 50, -10, 80);
    }

    /// <summary>
    /// The shape is 80 high and slightly wider below, 76 against 68.
    /// </summary>
    private static SKPoint[] Mitten(SKPoint c) =>
        [new SKPoint(c.X - 34, c.Y - 40), new SKPoint(c.X + 34, c.Y - 40), new SKPoint(c.X + 38, c.Y + 40), new SKPoint(c.X - 38, c.Y + 40)];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 780, 250, 56);
        Decorations.Sparkle(art, 230, 250, 30);
    }
}
