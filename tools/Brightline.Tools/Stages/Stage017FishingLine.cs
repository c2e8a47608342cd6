/*
 * Draws the fishing puzzle, with Scene painting both states from its solved flag. AnswerLine hangs
 * from RodTip to just above Float, and the solved picture strokes exactly those points as the
 * line. The fish and the float are there in both states; solving changes the faces, removes the
 * question mark and adds the line, after which DrawAfter puts a heart and sparkles on top.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 17: her fishing rod has no line, and the float drifts on its own. A long curve from the rod's tip down to the float.</summary>
public sealed class Stage017FishingLine : StageDefinition
{
    /// <summary>
    /// The pond's surface. Float.Y repeats this value so that the float sits half under water;
    /// change both together.
    /// </summary>
    private const float WaterY = 640;
    private static readonly SKPoint RodTip = new(600, 190);
    private static readonly SKPoint Float = new(720, 640);

    private static readonly Heroine Girl = new() { X = 170, Y = 410, HeadRadius = 74, Arms = HeroineArms.None, Dress = Palette.Coral };
    private static readonly SKPoint Grip = new(300, 520);

    public override int Id => 17;
    public override string Title => "fishing line";
    public override StageCaption Question => new("The rod has no line!", "つりざおに糸をかいてあげて！", "给鱼竿画上鱼线吧！");
    public override StageCaption Cheer => new("The fish says hello!", "おさかなとなかよし！", "小鱼来打招呼啦！");

    /// <summary>
    /// Ends at y = 608, within the short stem on the float, which Scene draws from 610 up to 594,
    /// so line and float join.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [RodTip, new SKPoint(660, 300), new SKPoint(705, 450), new SKPoint(Float.X, Float.Y - 32)], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Heart(art, 940, 300, 50);
        Decorations.Sparkle(art, 480, 140, 30);
        Decorations.Sparkle(art, 780, 390, 24);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        art.Circle(880, 130, 70, Palette.Sun);
        Decorations.Cloud(art, 330, 120, 180);

        // The pond, with a few ripples.
        using (var b = new SKPathBuilder())
        {
            // Starts at x = -20, left of the picture, so that the outline on that side stays out
            // of view.
            b.AddRect(new SKRect(-20, WaterY, 1020, 1020));
            using SKPath water = b.Detach();
            art.Shape(water, Palette.Lighter(Palette.Teal, 0.45f));
        }
        foreach ((float x, float y) in new[] { (480f, 760f), (700f, 880f), (300f, 930f), (900f, 780f) })
            art.Line(Polyline.Smooth([new SKPoint(x - 50, y), new SKPoint(x - 25, y - 10), new SKPoint(x, y), new SKPoint(x + 25, y - 10), new SKPoint(x + 50, y)]), 6,
                smooth: false, color: Palette.White);

        // The jetty she stands on.
        SKColor wood = Palette.Darker(Palette.Sun, 0.3f);
        // The posts go in before the deck, which spans y = 590 to 636 and hides their tops at 610.
        art.RoundRect(120, WaterY - 30, 40, 300, 12, Palette.Darker(wood, 0.2f));
        art.RoundRect(300, WaterY - 30, 40, 300, 12, Palette.Darker(wood, 0.2f));
        art.RoundRect(-30, WaterY - 50, 410, 46, 14, wood);

        // Lily pads so the pond is not bare.
        foreach ((float x, float y, float r) in new[] { (560f, 870f, 70f), (860f, 950f, 56f) })
        {
            // A sweep of 320 degrees starting at 20 leaves a 40 degree notch on the right, and the
            // flower is shifted up and left, away from it.
            art.ArcShape(x, y, r * 1.3f, r * 0.6f, 20, 320, Palette.Leaf, chord: false);
            art.Circle(x - r * 0.2f, y - r * 0.3f, 16, Palette.Lighter(Palette.Coral, 0.4f), 6);
        }

        // A curious fish leaps up beside the float, with a little splash under it.
        art.RoundedPolygon([new SKPoint(930, 466), new SKPoint(1000, 390), new SKPoint(1012, 486)], 10, Palette.Coral);
        art.Ellipse(860, 500, 98, 62, Palette.Coral, -25);
        art.Arc(905, 486, 26, 38, -80, 150, 6);
        Face.Draw(art, 826, 512, 0.5f, solved ? Expression.Beaming : Expression.Puzzled);
        Decorations.Drop(art, 820, 600, 16);
        Decorations.Drop(art, 900, 590, 14);
        art.Arc(860, WaterY, 60, 16, 180, 180, 6, Palette.White);

        // The float: red over white.
        art.ArcShape(Float.X, Float.Y, 30, 30, 0, 180, Palette.White);
        art.ArcShape(Float.X, Float.Y, 30, 30, 180, 180, Palette.Coral);
        art.Line(Float.X, Float.Y - 30, Float.X, Float.Y - 46, 6);

        if (!solved) Decorations.QuestionMark(art, 780, 400, 64);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Arms = HeroineArms.None, Dress = Girl.Dress,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Grip.X - 60, Grip.Y + 40));
        // The order puts her left hand behind the rod and her right hand over it. The reel's
        // centre (250, 560) lies almost on the rod, which passes y = 559 at that x, and Grip is
        // close to it as well. These are plain numbers, so they need moving by hand if RodTip or
        // the rod's lower end changes.
        art.Band([new SKPoint(230, 580), RodTip], 16, Palette.Darker(Palette.Hair, 0.1f), smooth: false);
        art.Circle(250, 560, 22, Palette.Lighter(Palette.Outline, 0.6f));
        girl.Arm(art, girl.RightShoulder, Grip);
        girl.DrawHead(art);
        // Painted last, so nothing in the scene covers the line.
        if (solved) art.Line(AnswerLine, 6);
    }
}
