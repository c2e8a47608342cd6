/*
 * Draws a carousel horse hanging free between roof and floor, and defines the vertical pole that
 * should hold it. PoleX is the centre line of roof, floor, horse and answer, so they stay aligned
 * around it. Scene paints the roof and floor, lets Horse draw the animal, then lays the pole over
 * it when solved. Horse and girl both turn from sad to beaming, but blink reaches only the girl.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 188: the carousel horse floats between roof and floor. Its golden pole, straight through the saddle.</summary>
public sealed class Stage188CarouselPole : SceneStage
{
    private const float PoleX = 420, Roof = 270, Floor = 800, HorseY = 560;
    private static readonly Heroine Girl = new() { X = 820, Y = 590, HeadRadius = 72 };

    public override int Id => 188;
    public override string Title => "carousel horse's pole";
    public override StageCaption Question => new("The pony is floating!", "木馬にポールをつけて！", "旋转木马少了柱子！");
    public override StageCaption Cheer => new("Round and round!", "くるくるまわるよ！", "转呀转！");

    /// <summary>
    /// Runs from y 280 to 790, with both ends on the structure: the roof beam covers 260 to 300,
    /// and the floor ellipse begins at 780.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(PoleX, Roof + 10, PoleX, Floor - 10);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Lilac, 0.6f), Palette.WashCream);
        // The striped roof and the round floor.
        art.RoundedPolygon([new SKPoint(60, Roof), new SKPoint(PoleX, 60), new SKPoint(780, Roof)], 20, Palette.Coral);
        // The stripes fan out from the peak and stop at 264, where the beam painted next, from 260
        // down, hides their ends.
        foreach (float x in new[] { 200f, 420f, 640f }) art.Line(PoleX, 70, x, Roof - 6, 24, Palette.White);
        art.RoundRect(40, Roof - 10, 760, 40, 16, Palette.Sun);
        art.Ellipse(PoleX, Floor + 40, 380, 60, Palette.Lighter(Palette.Teal, 0.3f));
        art.RoundRect(40, Floor + 40, 760, 200, 0, Palette.Lighter(Palette.Teal, 0.3f));

        Horse(art, PoleX, HorseY, solved);
        if (solved)
        {
            // Painted after the horse, so the pole crosses in front of it; the coral disc then
            // marks where it meets the saddle.
            art.Band(AnswerLine, 22, Palette.Sun, smooth: false);
            art.Circle(PoleX, HorseY - 10, 20, Palette.Coral, 6);
        }

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    /// <summary>A white wooden horse with a lilac mane, prancing; its saddle sits at (x, y).</summary>
    private static void Horse(ArtCanvas art, float x, float y, bool happy)
    {
        SKColor coat = Palette.White;
        // Paint order gives depth: these two raised legs and the tail come before the body
        // ellipse, which covers where they join.
        art.Band([new SKPoint(x - 110, y + 30), new SKPoint(x - 150, y + 110), new SKPoint(x - 120, y + 160)], 26, coat, smooth: false);
        art.Band([new SKPoint(x + 90, y + 40), new SKPoint(x + 150, y + 90), new SKPoint(x + 190, y + 70)], 26, coat, smooth: false);
        art.Band(Curve(new SKPoint(x - 150, y - 10), new SKPoint(x - 210, y + 30), new SKPoint(x - 220, y + 110)), 30, Palette.Lilac);
        art.Ellipse(x, y + 20, 160, 70, coat);
        art.Band([new SKPoint(x + 110, y - 10), new SKPoint(x + 160, y - 120)], 70, coat, smooth: false);
        art.Ellipse(x + 200, y - 150, 80, 52, coat, 25);
        // The mane follows the neck and must come after both neck and head, or their white would
        // cover it.
        art.Band(Curve(new SKPoint(x + 80, y - 20), new SKPoint(x + 110, y - 110), new SKPoint(x + 160, y - 200)), 34, Palette.Lilac);
        art.Polygon([new SKPoint(x + 150, y - 200), new SKPoint(x + 170, y - 250), new SKPoint(x + 190, y - 195)], coat, 6);
        Face.Draw(art, x + 200, y - 150, 0.45f, happy ? Expression.Beaming : Expression.Sad);
        art.RoundRect(x - 60, y - 30, 120, 46, 18, Palette.Coral);
        // These legs come after the body, so they read as the nearer pair. They end at y + 190,
        // which is 750 here, 30 above the floor's edge, so the horse floats.
        art.Band([new SKPoint(x - 50, y + 70), new SKPoint(x - 40, y + 190)], 26, coat, smooth: false);
        art.Band([new SKPoint(x + 60, y + 70), new SKPoint(x + 70, y + 190)], 26, coat, smooth: false);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 150, 380, 28);
        Decorations.Sparkle(art, 680, 420, 24);
        Decorations.Heart(art, 900, 340, 56);
        Decorations.MotionLines(art, PoleX - 260, HorseY, 10, 150, 60);
    }
}
