/*
 * Paints a barn with a bare pole on its roof and adds a wind arrow when solved is true. AnswerLine
 * is the arrow's shaft alone; the head and tail fin are extra polygons placed from the same PoleX
 * and VaneY. The cloud and streaks on the left set the wind's direction, which the arrow has to
 * agree with by pointing left. Pole, wall and roof overlap, so their order in Scene matters.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 120: the wind blows but the weather vane on the barn has no arrow to show it. An arrow across the top of the pole.</summary>
public sealed class Stage120WeatherVane : SceneStage
{
    private const float PoleX = 500, VaneY = 190, RoofTop = 380;

    public override int Id => 120;
    public override string Title => "weather vane's arrow";
    public override StageCaption Question => new("Which way is the wind?", "風はどっちから？", "风往哪边吹？");
    public override StageCaption Cheer => new("Now we know!", "わかったね！", "这下知道啦！");

    /// <summary>
    /// A level line from x 350 to x 650, centred on the pole.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(PoleX - 150, VaneY), new SKPoint(PoleX + 150, VaneY)];

    /// <summary>
    /// Uses the centre and scale of the face in the round window, so the two must change together.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(PoleX, 620, 0.4f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 760, 300, 30);
        Decorations.Sparkle(art, 240, 320, 24);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        // Wind from the left: a puffing cloud and streaks.
        Decorations.Cloud(art, 120, 100, 200);
        foreach (float y in new[] { 260f, 320f }) art.Line(80, y, 220, y, 8, Palette.Lighter(Palette.Teal, 0.3f));
        Decorations.Ground(art, 880, Palette.Leaf);
        art.Line(PoleX, VaneY + 10, PoleX, RoofTop, 10);
        // This line and the next form a fixed cross below the arrow, centred at y 280. It is
        // painted in both states, so the pole has a fitting even before the arrow arrives.
        art.Line(PoleX - 40, VaneY + 90, PoleX + 40, VaneY + 90, 8);
        art.Line(PoleX, VaneY + 50, PoleX, VaneY + 130, 8);
        art.RoundRect(PoleX - 300, 560, 600, 340, 16, Palette.Coral);
        // The eaves lie at y 580, 20 below the top of the wall, so the roof overlaps the wall and
        // leaves no gap.
        art.Polygon([new SKPoint(PoleX - 340, 580), new SKPoint(PoleX, RoofTop), new SKPoint(PoleX + 340, 580)], Palette.Darker(Palette.Coral, 0.25f));
        art.RoundRect(PoleX - 90, 700, 180, 200, 10, Palette.White);
        art.Line(PoleX - 90, 700, PoleX + 90, 900, 8);
        art.Line(PoleX + 90, 700, PoleX - 90, 900, 8);
        art.Circle(PoleX, 620, 50, Palette.White);
        Face.Draw(art, PoleX, 620, 0.4f, solved ? Expression.Beaming : Expression.Puzzled, blink);
        if (solved)
        {
            // The arrow points into the wind, its tail fin catching it.
            art.Band(AnswerLine, 20, Palette.Sun, smooth: false);
            // The tip is at x 310 and the base at 360. The shaft starts at 350, so head and shaft
            // overlap by 10 and read as one piece.
            art.Polygon([new SKPoint(PoleX - 190, VaneY), new SKPoint(PoleX - 140, VaneY - 34), new SKPoint(PoleX - 140, VaneY + 34)], Palette.Sun);
            art.Polygon([new SKPoint(PoleX + 110, VaneY), new SKPoint(PoleX + 170, VaneY - 50), new SKPoint(PoleX + 180, VaneY), new SKPoint(PoleX + 170, VaneY + 50)], Palette.Sun);
        }
        // The pivot comes after the arrow so that it sits on top of the shaft; without an arrow it
        // caps the bare pole.
        art.Circle(PoleX, VaneY, 14, Palette.Sun, 6);
        if (!solved) Decorations.QuestionMark(art, 760, 260, 80);
    }
}
