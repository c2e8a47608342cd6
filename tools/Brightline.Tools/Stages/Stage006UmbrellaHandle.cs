/*
 * Paints a girl under an umbrella with no handle, and holds the J-shaped line that gives it one.
 * DrawBefore and DrawAfter both go through Scene, whose solved flag decides the handle, the rain
 * below the canopy, the girl's expression and the drops near her head. Scene strokes AnswerLine
 * itself, so the answer and the painted handle keep the same shape.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 6: the umbrella has no handle and the rain gets through. A J: down the shaft, hook to the left.</summary>
public sealed class Stage006UmbrellaHandle : StageDefinition
{
    private const float ShaftX = 470, CanopyY = 330;

    private static readonly Heroine Girl = new() { X = 630, Y = 590, HeadRadius = 80, Arms = HeroineArms.None, Dress = Palette.Sun };

    public override int Id => 6;
    public override string Title => "umbrella's handle";
    public override StageCaption Question => new("Fix the umbrella!", "かさの持ち手をかいてあげて！", "给雨伞画上伞柄吧！");
    public override StageCaption Cheer => new("Nice and dry!", "ぬれずにすんだ！", "不会淋湿啦！");
    public override float Tolerance => 42f;

    /// <summary>
    /// The arc's centre lies one radius left of the shaft, so its 0-degree end is at x 428 + 42 =
    /// 470, right below the canopy point, and the straight run meets the hook without a step.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } =
        [new SKPoint(ShaftX, CanopyY), .. Polyline.Arc(ShaftX - 42, 680, 42, 42, 0, 180)];

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Heart(art, 800, 470, 54);
        Decorations.Sparkle(art, 860, 610, 26);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.Lighter(Palette.Teal, 0.7f), Palette.WashSky);
        Decorations.Cloud(art, 200, 110, 280, Palette.Lighter(Palette.Outline, 0.8f));
        Decorations.Cloud(art, 810, 100, 240, Palette.Lighter(Palette.Outline, 0.8f));
        Decorations.Ground(art, 820, Palette.Lighter(Palette.Leaf, 0.25f), 10);
        art.Ellipse(250, 880, 130, 28, Palette.Lighter(Palette.Teal, 0.4f));

        // Rain: short slanted strokes on a fixed grid; under the umbrella it only falls when there is no handle.
        for (int row = 0; row < 8; row++)
        {
            for (int col = 0; col < 9; col++)
            {
                // Odd rows shift by 59, half the 118 column step, so the strokes stagger: row 0
                // starts at x 20, row 1 at x 79.
                float x = col * 118 + (row % 2) * 59 + 20, y = 170 + row * 85;
                // With these constants the dry zone is x 220 to 740 below y 290, so row 2, column
                // 2 at (256, 340) is skipped once solved.
                bool underCanopy = x > ShaftX - 250 && x < ShaftX + 270 && y > CanopyY - 40;
                if (underCanopy && solved) continue;
                if (y > 800) continue;
                art.Line(x, y, x - 10, y + 30, 7, Palette.Teal);
            }
        }

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Arms = HeroineArms.None, Dress = Girl.Dress,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.RightShoulder, new SKPoint(girl.X + 110, girl.Y + 150));
        // The handle goes over the body but under the left arm, whose hand at y 600 then covers
        // the straight part of the shaft and seems to grip it.
        if (solved) art.Band(AnswerLine, 22, Palette.Darker(Palette.Hair, 0.1f), smooth: false);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(ShaftX, 600));
        girl.DrawHead(art);
        if (!solved)
        {
            Decorations.Drop(art, girl.X - 40, girl.Y - 140, 20);
            Decorations.Drop(art, girl.X + 90, girl.Y - 60, 18);
        }

        // Canopy: a dome with scalloped panels, and its tip.
        art.Band([new SKPoint(ShaftX, CanopyY - 190), new SKPoint(ShaftX, CanopyY - 225)], 16, Palette.Outline, smooth: false);
        art.ArcShape(ShaftX, CanopyY, 270, 185, 180, 180, Palette.Coral);
        for (int i = -1; i <= 1; i += 2)
            art.Line(Polyline.Smooth([new SKPoint(ShaftX, CanopyY - 185), new SKPoint(ShaftX + i * 70, CanopyY - 90), new SKPoint(ShaftX + i * 90, CanopyY)]), 6);
        art.Line(ShaftX, CanopyY - 185, ShaftX, CanopyY, 6);
    }
}
