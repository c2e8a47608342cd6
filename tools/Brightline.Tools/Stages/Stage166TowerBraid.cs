/*
 * Paints a girl in a tower window with a bunny below, and supplies her braid as the answer. When
 * solved, Scene draws the braid along AnswerLine and also measures along that line to space the
 * plaits. The window is built in layers: dark opening, girl, sill, then the braid hanging over the
 * sill. Girl is a template for the blink box and the drawn Heroine.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 166: she waves from the tower window and the bunny below can't come up. Her long braid, down the wall to the grass.</summary>
public sealed class Stage166TowerBraid : SceneStage
{
    /// <summary>
    /// The grass line; the braid's end, its bow, the bunny and the tower's stone marks are all tied
    /// to it.
    /// </summary>
    private const float Ground = 900;
    private static readonly Heroine Girl = new() { X = 740, Y = 250, HeadRadius = 64, Body = false };

    public override int Id => 166;
    public override string Title => "braid from the tower";
    public override StageCaption Question => new("How can the bunny come up?", "うさぎさんがのぼれるように！", "小兔子怎么上去呢？");
    public override StageCaption Cheer => new("Come on up!", "いらっしゃい！", "快上来吧！");

    /// <summary>
    /// Runs from the window down and stops 20 above the grass at (500, 880), where the bow is
    /// drawn.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(
        new SKPoint(700, 330), new SKPoint(620, 480), new SKPoint(560, 680), new SKPoint(500, Ground - 20));

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 230, 170, 200);
        Decorations.Ground(art, Ground, Palette.Leaf, 12);
        // The stone tower with a pointed roof and one window.
        art.RoundRect(610, 160, 260, 800, 10, Palette.Lighter(Palette.Lilac, 0.55f));
        // Marks fall at y 420, 530, 640, 750 and 860; the next, 970, would be below the grass
        // line.
        for (float y = 420; y < Ground; y += 110) art.Line(640, y, 700, y, 6, Palette.Lighter(Palette.Lilac, 0.2f));
        art.RoundedPolygon([new SKPoint(580, 170), new SKPoint(740, -10), new SKPoint(900, 170)], 16, Palette.Coral);
        art.RoundRect(660, 190, 160, 150, 70, Palette.Darker(Palette.Lilac, 0.3f));
        new Heroine { X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Body = false, Blink = blink,
            Expression = solved ? Expression.Beaming : Expression.Sad }.Draw(art);
        art.RoundRect(650, 320, 180, 30, 10, Palette.Lighter(Palette.Lilac, 0.3f));

        if (solved)
        {
            art.Band(AnswerLine, 40, Palette.Hair, smooth: false);
            // Plaits across the braid, and a bow at its end.
            for (float d = 40; d < Polyline.Length(AnswerLine) - 30; d += 40)
            {
                // d is the distance from the top of the braid. Starting at 40 and stopping 30
                // short of the end keeps both ends free: a length of 600 would give 14 plaits,
                // from 40 to 560.
                SKPoint p = Polyline.PointAt(AnswerLine, d);
                art.Arc(p.X, p.Y - 6, 16, 10, 20, 140, 5, Palette.Lighter(Palette.Hair, 0.35f));
            }
            // Repeats the last point of AnswerLine as numbers, so a change to the braid's end has
            // to be made here too.
            Decorations.Heart(art, 500, Ground - 20, 50, Palette.Coral);
        }
        Bunny.Draw(art, 300, Ground + 10, 0.9f, solved ? Expression.Beaming : Expression.Sad);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 420, 420, 30);
        Decorations.Sparkle(art, 930, 300, 24);
        Decorations.Heart(art, 180, 480, 56);
    }
}
