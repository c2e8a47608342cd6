/*
 * Draws a globe above its foot, and adds the half ring that carries it when solved is true. The
 * globe, the ring, the pins and the post are all measured from Cx and Cy, so the model moves
 * sideways as one, but the foot's height is a literal 720. AnswerLine is the ring's centre line
 * and is painted as it stands. The pins at the ring's two ends are drawn in both states.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 74: the school globe floats above its foot. The half-ring stand, curving from the foot round the globe's side to its top.</summary>
public sealed class Stage074GlobeStand : SceneStage
{
    private const float Cx = 560, Cy = 440, GlobeR = 190, RingR = 236;
    private static readonly Heroine Girl = new() { X = 190, Y = 650, HeadRadius = 80 };

    public override int Id => 74;
    public override string Title => "globe's stand";
    public override StageCaption Question => new("The world is floating away!", "ちきゅうぎの台をかいて！", "给地球仪画上支架！");
    public override StageCaption Cheer => new("Round and round the world!", "世界をくるりと一周！", "转一转，环游世界！");

    /// <summary>
    /// Begins at 90 degrees, the bottom pin at (560, 676), and sweeps 180 up the left side to the
    /// top pin at (560, 204). RingR exceeds GlobeR by 46, so a band 24 wide clears the globe by 34.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(Cx, Cy, RingR, RingR, 90, 180);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 880, Palette.Lighter(Palette.Sun, 0.78f), Palette.Lighter(Table.Wood, 0.35f));
        Table.Draw(art, 300, 820, 760, 920);
        art.RoundRect(Cx - 90, 720, 180, 44, 20, Palette.Coral);
        // Starts 6 above the bottom pin's centre and takes its height from RingR: 720 - 676 + 6 is
        // 50, so it ends exactly on the foot's top at 720.
        art.RoundRect(Cx - 16, Cy + RingR - 6, 32, 720 - (Cy + RingR) + 6, 10, Palette.Coral);

        // The globe: sea, two green lands, the axle's ends.
        art.Circle(Cx, Cy, GlobeR, Palette.Teal);
        using SKPath sea = Paths.Circle(Cx, Cy, GlobeR);
        // The land shapes come close to the globe's edge, and one point lies about 191 out against
        // a radius of 190, so the clip keeps them inside the sea.
        art.Clipped(sea, () =>
        {
            art.SmoothShape([new SKPoint(Cx - 120, Cy - 110), new SKPoint(Cx - 20, Cy - 140), new SKPoint(Cx + 10, Cy - 40),
                new SKPoint(Cx - 60, Cy + 40), new SKPoint(Cx - 150, Cy - 20)], Palette.Leaf);
            art.SmoothShape([new SKPoint(Cx + 60, Cy + 20), new SKPoint(Cx + 170, Cy + 10), new SKPoint(Cx + 140, Cy + 130),
                new SKPoint(Cx + 50, Cy + 150)], Palette.Leaf);
        });
        art.Circle(Cx, Cy - RingR, 14, Palette.Sun, outline: 6);
        if (solved) art.Band(AnswerLine, 24, Palette.Sun, smooth: false);
        // Drawn after the ring to cover its lower end, while the top pin is drawn earlier and lies
        // under the ring.
        art.Circle(Cx, Cy + RingR, 14, Palette.Sun, outline: 6);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Surprised, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.MotionLines(art, Cx, Cy - GlobeR - 10, 30, -150, 120);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 870, 220, 30);
        Decorations.Heart(art, 190, 330, 56);
    }
}
