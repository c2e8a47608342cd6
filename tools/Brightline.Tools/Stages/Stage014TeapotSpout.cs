/*
 * Draws the teapot puzzle in two states through one routine, Scene, whose solved flag switches the
 * spout, the faces, the tea and the question mark. DrawBefore calls it unsolved; DrawAfter calls
 * it solved and then lays sparkles and a heart on top. AnswerLine is the curve the puzzle asks
 * for, and the solved spout is built along those same points, so moving one moves both. Scene
 * paints back to front, so the order of its calls decides what hides what.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 14: the teapot has no spout, so the tea party cannot start. A swan-neck curve out and up.</summary>
public sealed class Stage014TeapotSpout : StageDefinition
{
    private const float PotX = 650, PotY = 560, PotRx = 190, PotRy = 150;
    private static readonly SKColor China = Palette.Lighter(Palette.Teal, 0.15f);

    /// <summary>
    /// The pose that Scene copies into a new Heroine on each draw, because the expression there
    /// depends on solved. Arms is None since Scene draws both arms itself.
    /// </summary>
    private static readonly Heroine Girl = new() { X = 160, Y = 540, HeadRadius = 76, Arms = HeroineArms.None, Dress = Palette.Sun };
    private static readonly SKPoint CupHand = new(290, 705);

    public override int Id => 14;
    public override string Title => "teapot's spout";
    public override StageCaption Question => new("The teapot needs a spout!", "ティーポットに注ぎ口をかいて！", "给茶壶画个壶嘴吧！");
    public override StageCaption Cheer => new("Tea is ready!", "お茶がはいったよ！", "茶泡好啦！");

    /// <summary>
    /// Starts just outside the pot, whose left edge is at x = 650 - 190 = 460, and ends at the
    /// spout's tip.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(466, 622), new SKPoint(405, 598), new SKPoint(368, 545), new SKPoint(346, 470)], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 280, 400, 30);
        Decorations.Sparkle(art, 900, 330, 24);
        Decorations.Heart(art, 560, 250, 56);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashCream, Palette.WashMint);
        Decorations.Cloud(art, 820, 140, 190);
        Decorations.Ground(art, 760, Palette.Lighter(Palette.Leaf, 0.3f), 12);
        // A striped picnic cloth under the pot.
        using (SKPath cloth = Paths.Ellipse(640, 800, 360, 86))
        {
            art.Fill(cloth, Palette.White);
            art.Clipped(cloth, () =>
            {
                // The stripes overrun the cloth at top and bottom and rely on the clip to trim
                // them; the outline is stroked afterwards so they can't cover it.
                for (float x = 300; x < 1060; x += 90) art.Line(x, 690, x - 60, 890, 34, Palette.Lighter(Palette.Coral, 0.45f));
            });
            art.Stroke(cloth, ArtCanvas.OutlineWidth, Palette.Outline);
        }

        // Handle behind the body, spout behind it too so its base tucks in.
        art.Band(Polyline.Arc(PotX + PotRx - 20, PotY - 10, 80, 88, -80, 160), 34, China, smooth: false);
        if (solved)
        {
            // The extra first point (530, 610) is inside the body ellipse, which is painted later
            // and hides the spout's root. The width falls from 70 at t = 0 to 58 at t = 0.3, where
            // both formulas agree, then to 32 at t = 0.9, and Min holds it there up to the tip.
            VaryingBand.Draw(art, [new SKPoint(530, 610), .. AnswerLine], t => t < 0.3f ? 70 - 40 * t : 58 - 26 * MathF.Min(1f, (t - 0.3f) / 0.6f), China);
            // A lip at the tip so it pours.
            art.Ellipse(344, 466, 26, 12, China, -20);
        }
        art.Ellipse(PotX, PotY, PotRx, PotRy, China);
        art.RoundRect(PotX - 110, PotY + PotRy - 30, 220, 40, 18, Palette.Darker(China, 0.15f));
        // Lid and knob.
        art.ArcShape(PotX, PotY - PotRy + 22, 112, 62, 180, 180, China);
        art.RoundRect(PotX - 130, PotY - PotRy + 12, 260, 26, 13, Palette.Darker(China, 0.15f));
        art.Circle(PotX, PotY - PotRy - 48, 22, Palette.Coral);
        // White dots around the face.
        foreach ((float dx, float dy) in new[] { (-120f, -60f), (130f, -50f), (-140f, 50f), (140f, 60f), (0f, 110f) })
            art.Circle(PotX + dx, PotY + dy, 13, Palette.White, 5);
        Face.Draw(art, PotX, PotY + 4, 0.9f, solved ? Expression.Beaming : Expression.Sad);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Arms = HeroineArms.None, Dress = Girl.Dress,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(girl.X - 100, girl.Y + 145));
        girl.Arm(art, girl.RightShoulder, CupHand);
        // Her empty teacup, held out.
        art.ArcShape(CupHand.X + 40, CupHand.Y - 24, 52, 46, 0, 180, Palette.White);
        art.Ellipse(CupHand.X + 40, CupHand.Y - 24, 52, 12, Palette.Lighter(Palette.Hair, solved ? 0.25f : 0.85f));
        // Painted after the cup so that her hand overlaps its side and seems to hold it.
        art.Circle(CupHand.X, CupHand.Y, Girl.HeadRadius * 0.14f, Palette.Skin);
        girl.DrawHead(art);
        if (!solved) Decorations.QuestionMark(art, 290, 400, 72);
    }
}
