/*
 * Draws a party dress on a hanger below a wardrobe rail and supplies the hook that would hold it.
 * Hook builds the stroke once per instance from a straight stem and an arc, and Scene paints it
 * when solved. The rail goes on before the hook so the curl passes in front, and the hanger bar
 * goes on after it to cover the foot of the stem. The dress hangs from NeckX and NeckY and does
 * not move between states.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 89: her party dress on its hanger hangs in the air below the rail. The hook, up from the hanger's neck and curling over the rail.</summary>
public sealed class Stage089HangerHook : SceneStage
{
    private const float RailY = 230, NeckX = 560, NeckY = 430, HookR = 34;
    private static readonly Heroine Girl = new() { X = 200, Y = 640, HeadRadius = 80 };

    public override int Id => 89;
    public override string Title => "coat hanger's hook";
    public override StageCaption Question => new("Hang up her dress!", "ハンガーにフックをかいて！", "给衣架画上挂钩！");
    public override StageCaption Cheer => new("Ready for the party!", "パーティーのじゅんびOK！", "准备去派对啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Hook();

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    private static IReadOnlyList<SKPoint> Hook()
    {
        // The stem rises from the neck at (560, 430) to (560, 240), where the arc begins.
        var points = new List<SKPoint> { new(NeckX, NeckY), new(NeckX, RailY + 10) };
        // The centre is one radius left of the stem, so angle 0 falls on the stem's top and the
        // curve carries on without a jump. Negative angles go up and over: the peak is (526, 200),
        // above the rail's top edge at 219, and the tip ends near (494, 254), below the rail.
        points.AddRange(Polyline.Arc(NeckX - HookR, RailY + 10, HookR, HookR + 6, 0, -200));
        return Polyline.Resample(points, 10f);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 860, Palette.Lighter(Palette.Lilac, 0.8f), Palette.Lighter(Table.Wood, 0.35f));
        // The wardrobe rail, with a second hanger already on it.
        art.Band([new SKPoint(330, RailY), new SKPoint(960, RailY)], 22, Palette.Lighter(Palette.Outline, 0.55f), smooth: false);
        art.Band([new SKPoint(850, RailY + 80), new SKPoint(850, RailY + 10), new SKPoint(816, RailY - 26), new SKPoint(790, RailY)], 10, Palette.Sun);
        art.Band([new SKPoint(760, RailY + 120), new SKPoint(850, RailY + 80), new SKPoint(940, RailY + 120)], 14, Palette.Sun, smooth: false);
        art.RoundedPolygon([new SKPoint(780, RailY + 120), new SKPoint(920, RailY + 120), new SKPoint(940, 620), new SKPoint(760, 620)], 20, Palette.Leaf);

        // Leaves out the smooth: false that the straight bars pass, since this band has a curve in
        // it.
        if (solved) art.Band(AnswerLine, 10, Palette.Sun);
        art.Band([new SKPoint(NeckX - 130, NeckY + 50), new SKPoint(NeckX, NeckY), new SKPoint(NeckX + 130, NeckY + 50)], 14, Palette.Sun, smooth: false);
        // The dress: a bodice and a wide skirt with dots.
        art.RoundedPolygon([new SKPoint(NeckX - 90, NeckY + 40), new SKPoint(NeckX + 90, NeckY + 40), new SKPoint(NeckX + 70, NeckY + 180),
            new SKPoint(NeckX - 70, NeckY + 180)], 20, Palette.Coral);
        // The skirt starts at y 600 and the bodice ends at 610, so the overlap leaves no gap at
        // the waist.
        art.RoundedPolygon([new SKPoint(NeckX - 70, NeckY + 170), new SKPoint(NeckX + 70, NeckY + 170), new SKPoint(NeckX + 190, NeckY + 400),
            new SKPoint(NeckX - 190, NeckY + 400)], 30, Palette.Coral);
        // The dots go down and up in turn: x 440, 560 and 680 at y 760, and 500 and 620 at 690.
        // The outer two need the lower row, as the skirt is only about 117 wide on each side at y
        // 690 but 153 at 760.
        for (int i = 0; i < 5; i++) art.Circle(NeckX - 120 + i * 60, NeckY + 330 - (i % 2) * 70, 14, Palette.White, outline: 0);
        Decorations.Heart(art, NeckX, NeckY + 110, 60, Palette.White);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Surprised, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 380, 380, 30);
        Decorations.Heart(art, 200, 330, 56);
    }
}
