/*
 * Draws an old woman beside a bus shelter bench that has only its legs, and defines the seat plank
 * across them. Scene paints the shelter, the bench and then the figure, who is built from plain
 * shapes in Grandma instead of the Heroine class. Solved adds the plank and turns her sad face
 * into a beaming one. GranX and GranY place her for both Grandma and BlinkEyes.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 186: grandma is tired at the bus stop, and the bench has legs but no seat. The seat plank across the legs.</summary>
public sealed class Stage186GrandmaBench : SceneStage
{
    private const float SeatY = 650, SeatLeft = 250, SeatRight = 620, Ground = 860;
    private const float GranX = 800, GranY = 470;

    public override int Id => 186;
    public override string Title => "bench for grandma";
    public override StageCaption Question => new("Grandma needs a seat!", "おばあちゃんがすわれるように！", "给奶奶一个座位吧！");
    public override StageCaption Cheer => new("Thank you, dear!", "ありがとうね！", "谢谢你，好孩子！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(SeatLeft, SeatY, SeatRight, SeatY);

    /// <summary>
    /// These three values must equal those given to Face.Draw in Grandma, or the rectangle will not
    /// fit the eyes drawn there.
    /// </summary>
    protected override SKRectI? BlinkEyes => Face.EyesRect(GranX, GranY + 14, 0.62f);

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        Decorations.Cloud(art, 500, 150, 200);
        // The shelter's roof and the bus stop sign.
        art.RoundRect(200, 300, 480, 40, 16, Palette.Teal);
        art.RoundRect(220, 340, 20, Ground - 340, 8, Palette.Lighter(Palette.Outline, 0.5f));
        art.RoundRect(640, 340, 20, Ground - 340, 8, Palette.Lighter(Palette.Outline, 0.5f));
        art.RoundRect(90, 260, 20, Ground - 260, 8, Palette.Lighter(Palette.Outline, 0.5f));
        art.Circle(100, 240, 56, Palette.Sun);
        art.RoundRect(72, 222, 56, 36, 10, Palette.White, 6);
        // Covers everything from Ground down, so it is painted before the bench legs, which reach
        // 2 units into it.
        art.RoundRect(-20, Ground, 1040, 180, 0, Palette.Lighter(Palette.Outline, 0.6f));

        SKColor wood = Palette.Lighter(Palette.Hair, 0.25f);
        foreach (float x in new[] { SeatLeft + 40, SeatRight - 40 })
            art.RoundRect(x - 14, SeatY + 10, 28, Ground - SeatY - 8, 8, wood);
        // The 36-wide plank spans y 632 to 668 and hides the leg tops, which start at 660.
        if (solved) art.Band(AnswerLine, 36, wood, smooth: false);

        Grandma(art, solved, blink);
    }

    private static void Grandma(ArtCanvas art, bool happy, bool blink)
    {
        float x = GranX, y = GranY;
        SKColor grey = Palette.Lighter(Palette.Outline, 0.65f);
        // Cane, legs, a long lilac dress and a shawl.
        art.Band([new SKPoint(x - 110, y + 160), new SKPoint(x - 130, Ground)], 14, Palette.Lighter(Palette.Hair, 0.2f), smooth: false);
        // The legs start at y + 280, 40 above the hem at y + 320, so the dress painted next hides
        // their upper ends.
        art.Band([new SKPoint(x - 30, y + 280), new SKPoint(x - 30, Ground - 10)], 18, Palette.Skin, smooth: false);
        art.Band([new SKPoint(x + 30, y + 280), new SKPoint(x + 30, Ground - 10)], 18, Palette.Skin, smooth: false);
        art.RoundedPolygon([new SKPoint(x - 50, y + 80), new SKPoint(x + 50, y + 80), new SKPoint(x + 90, y + 320), new SKPoint(x - 90, y + 320)], 20, Palette.Lilac);
        art.RoundedPolygon([new SKPoint(x - 70, y + 80), new SKPoint(x + 70, y + 80), new SKPoint(x, y + 170)], 16, Palette.Coral);
        // Ends at (x - 110, y + 160), the top of the cane; the hand circle sits on the same point,
        // so these must move together.
        art.Band([new SKPoint(x - 50, y + 100), new SKPoint(x - 110, y + 160)], 18, Palette.Skin, smooth: false);
        art.Circle(x - 110, y + 160, 14, Palette.Skin);
        // Grey hair in a bun, round glasses.
        art.Circle(x, y - 90, 36, grey);
        // Reaches 84 to either side of centre while the face circle painted over it reaches 76,
        // which leaves an 8-unit rim of hair.
        art.RoundRect(x - 84, y - 84, 168, 150, 80, grey);
        art.Circle(x, y, 76, Palette.Skin);
        art.ArcShape(x, y - 6, 80, 62, 180, 180, grey);
        Face.Draw(art, x, y + 14, 0.62f, happy ? Expression.Beaming : Expression.Sad, blink);
        using SKPath left = Paths.Circle(x - 22, y + 10, 20);
        using SKPath right = Paths.Circle(x + 22, y + 10, 20);
        // Painted after the face so the rims lie over the eyes. The lenses are 4 apart, and two
        // 5-wide strokes close that gap, so they meet like a bridge.
        art.Stroke(left, 5, Palette.Outline);
        art.Stroke(right, 5, Palette.Outline);
        if (!happy) Decorations.Drop(art, x + 90, y - 40, 32);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 430, 480, 60);
        Decorations.Sparkle(art, 330, 420, 24);
        Decorations.Sparkle(art, 920, 380, 28);
    }
}
