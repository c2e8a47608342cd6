/*
 * Paints a hen beside three chicks in the rain, with her wing folded or spread according to the
 * solved flag. AnswerLine is the upper edge of the spread wing, and Scene closes it into a filled
 * shape with a few lower points. The hen is built from offsets to HenX and HenY, while the later
 * wing points are fixed numbers near the chicks, so moving the hen alone stretches the wing.
 * Chicks are painted first so that the wing can cover them.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 137: the rain falls on three chicks while the mother hen stands beside them. Her big wing, spread out over them like a roof.</summary>
public sealed class Stage137HenWing : SceneStage
{
    private const float HenX = 330, HenY = 560, Ground = 840;
    private static readonly float[] Chicks = [620, 730, 840];
    private static readonly SKColor Feather = Palette.Lighter(Palette.Hair, 0.7f);

    public override int Id => 137;
    public override string Title => "hen's wing over the chicks";
    public override StageCaption Question => new("How can mum keep them dry?", "ママはどうやってぬれないようにする？", "妈妈怎么给小鸡挡雨？");
    public override StageCaption Cheer => new("Safe under mum's wing!", "ママのつばさでほっこり！", "妈妈的翅膀最温暖！");

    /// <summary>
    /// Starts on the hen's body at (450, 500) and ends at (920, 690), beyond the last chick at x
    /// 840, so the roof spans the whole row.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(HenX + 120, HenY - 60), new SKPoint(620, 530), new SKPoint(790, 560), new SKPoint(920, 690)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [RainBefore(new SKRectI(0, 0, 1000, 840), seed: 137)];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 250, 260, 60);
        Decorations.Sparkle(art, 620, 400, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Lilac, 0.75f), Palette.WashMint);
        Decorations.Cloud(art, 500, 110, 300, Palette.Lighter(Palette.Lilac, 0.55f));
        Decorations.Ground(art, Ground, Palette.Leaf);
        art.Ellipse(760, Ground + 70, 200, 40, Palette.Lighter(Palette.Teal, 0.3f));
        foreach (float x in Chicks)
            Chick.Draw(art, x, Ground + 10, 0.8f, solved ? Expression.Beaming : Expression.Sad);
        // The hen: body, tail, comb and beak; her wing folded before, spread after.
        art.Ellipse(HenX - 150, HenY - 20, 60, 90, Feather, -30);
        // The legs start at y 700 but the body painted next reaches down to 720, which hides their
        // upper ends.
        art.Line(HenX - 20, HenY + 140, HenX - 30, Ground + 10, 14, Palette.Orange);
        art.Line(HenX + 50, HenY + 140, HenX + 60, Ground + 10, 14, Palette.Orange);
        art.Ellipse(HenX, HenY + 30, 170, 130, Feather);
        art.Circle(HenX + 110, HenY - 120, 80, Feather);
        art.Ellipse(HenX + 100, HenY - 210, 40, 24, Palette.Coral);
        art.Polygon([new SKPoint(HenX + 180, HenY - 130), new SKPoint(HenX + 230, HenY - 110), new SKPoint(HenX + 180, HenY - 90)], Palette.Sun, 6);
        Face.Draw(art, HenX + 110, HenY - 120, 0.6f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: false);
        if (solved)
        {
            // Copies the answer into a new list, so the added points leave AnswerLine itself
            // unchanged. The answer runs left to right, so the lower edge must come back right to
            // left, x 760, 600, then 390; another order would make the outline cross itself.
            var wing = new List<SKPoint>(AnswerLine) { new SKPoint(760, 620), new SKPoint(600, 610), new SKPoint(HenX + 60, HenY + 40) };
            art.SmoothShape(wing, Palette.Darker(Feather, 0.1f));
            // Feather tips along the wing's lower edge.
            foreach (float x in new[] { 560f, 660f, 760f })
                art.Arc(x, 590, 40, 22, 20, 140, 7);
        }
        else art.Ellipse(HenX + 10, HenY + 30, 100, 60, Palette.Darker(Feather, 0.1f), -10);
        if (!solved) Decorations.QuestionMark(art, 720, 480, 70);
    }
}
