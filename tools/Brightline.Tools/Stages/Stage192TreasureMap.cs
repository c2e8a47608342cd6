/*
 * Draws a treasure map puzzle whose missing stroke is the route from the ship to the X. AnswerLine
 * is measured by length rather than by its points: Scene walks along it once to lay a trail of
 * stones in both states, and again to paint the dashed route when solved. Ship and Treasure anchor
 * the route's ends, the boat and the X, while the mountains, lake and land are fixed numbers, so
 * moving an anchor means checking the route against them. The heroine and her hat go on top of the
 * finished map.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 192: the treasure map shows the ship and the X, with a mountain between. The route: round the mountain to the X.</summary>
public sealed class Stage192TreasureMap : SceneStage
{
    private static readonly SKPoint Ship = new(260, 680), Treasure = new(730, 290);
    private static readonly Heroine Girl = new() { X = 860, Y = 790, HeadRadius = 60, Body = false };

    public override int Id => 192;
    public override string Title => "path on the treasure map";
    public override StageCaption Question => new("Which way to the treasure?", "たからものへの道は？", "宝藏怎么走？");
    public override StageCaption Cheer => new("Treasure found!", "おたからはっけん！", "找到宝藏啦！");

    /// <summary>
    /// Starts 60 to the right of the ship's point and 30 above it, and stops 40 to the left of the
    /// X's centre. The strokes of the X reach 30 each way, so the route ends just before them.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(
        new SKPoint(Ship.X + 60, Ship.Y - 30), new SKPoint(330, 500), new SKPoint(430, 330), new SKPoint(600, 260), new SKPoint(Treasure.X - 40, Treasure.Y));

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Hair, 0.6f), Palette.Lighter(Palette.Hair, 0.45f));
        // The parchment with the sea and the island.
        art.RoundedPolygon([new SKPoint(90, 110), new SKPoint(900, 90), new SKPoint(920, 880), new SKPoint(80, 900)], 30, Palette.Lighter(Palette.Sun, 0.7f));
        art.SmoothShape([new SKPoint(200, 400), new SKPoint(400, 200), new SKPoint(760, 170), new SKPoint(840, 420), new SKPoint(720, 640),
            new SKPoint(420, 700), new SKPoint(240, 600)], Palette.Lighter(Palette.Leaf, 0.35f));
        // The mountain in the way, a palm and the X.
        // Mountains block the straight way; a lake blocks the way round the right.
        art.RoundedPolygon([new SKPoint(360, 640), new SKPoint(480, 400), new SKPoint(600, 640)], 16, Palette.Lighter(Palette.Hair, 0.2f));
        // A straight way from ship to X would pass about (480, 497) and (600, 398), below the two
        // peaks at 400 and 360, so the mountains do lie across it.
        art.RoundedPolygon([new SKPoint(480, 600), new SKPoint(600, 360), new SKPoint(720, 600)], 16, Palette.Lighter(Palette.Hair, 0.1f));
        // The snow's outer corners sit on the slopes: the mountain widens by 120 on either side
        // over 240 down, which makes 40 at 80 below the peak. Move the two shapes together.
        art.Polygon([new SKPoint(560, 440), new SKPoint(600, 360), new SKPoint(640, 440), new SKPoint(600, 425)], Palette.White, 6);
        art.Ellipse(720, 500, 80, 60, Palette.Lighter(Palette.Teal, 0.3f));
        // Stones the old pirates left along their trail.
        for (float d = 60; d < Polyline.Length(AnswerLine) - 40; d += 110)
        {
            SKPoint p = Polyline.PointAt(AnswerLine, d);
            art.Circle(p.X, p.Y, 9, Palette.Lighter(Palette.Hair, 0.35f), 0);
        }
        Tree.Palm(art, 820, 620, 110, 10);
        art.Line(Treasure.X - 30, Treasure.Y - 30, Treasure.X + 30, Treasure.Y + 30, 16, Palette.Coral);
        art.Line(Treasure.X + 30, Treasure.Y - 30, Treasure.X - 30, Treasure.Y + 30, 16, Palette.Coral);

        // The little ship at anchor.
        art.ArcShape(Ship.X, Ship.Y, 80, 50, 0, 180, Palette.Lighter(Palette.Hair, 0.2f));
        art.Line(Ship.X, Ship.Y, Ship.X, Ship.Y - 120, 8);
        art.Polygon([new SKPoint(Ship.X + 6, Ship.Y - 120), new SKPoint(Ship.X + 70, Ship.Y - 20), new SKPoint(Ship.X + 6, Ship.Y - 20)], Palette.White, 6);

        if (solved)
        {
            float length = Polyline.Length(AnswerLine);
            // Dashes of 24 begin every 44, leaving gaps of 20. The loop ends once 10 or less
            // remains, and Min keeps the last dash on the line: with a length of 630 it would
            // start at 616 and end at 630 instead of 640.
            for (float d = 0; d < length - 10; d += 44)
                art.Band([Polyline.PointAt(AnswerLine, d), Polyline.PointAt(AnswerLine, MathF.Min(d + 24, length))], 12, Palette.Coral, smooth: false);
            art.RoundRect(Treasure.X + 40, Treasure.Y - 120, 110, 80, 14, Palette.Sun);
        }

        // Drawn from Girl's numbers so that the eyes stay inside BlinkEyes. The hat is offset from
        // the same point and follows her.
        new Heroine { X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Body = false, Blink = blink,
            Expression = solved ? Expression.Beaming : Expression.Puzzled }.Draw(art);
        // Her pirate hat.
        art.RoundedPolygon([new SKPoint(Girl.X - 90, Girl.Y - 50), new SKPoint(Girl.X, Girl.Y - 130), new SKPoint(Girl.X + 90, Girl.Y - 50)], 16, Palette.Outline, 0);
        art.Circle(Girl.X, Girl.Y - 80, 14, Palette.White, 0);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 870, 200, 28);
        Decorations.Sparkle(art, 160, 240, 24);
    }
}
