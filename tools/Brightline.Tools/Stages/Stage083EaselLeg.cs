/*
 * Draws an easel seen from the side and supplies the stroke for its back leg. Hinge and the two
 * feet fix the upright frame, and Scene turns the whole easel about the front foot while the leg
 * is missing. AnswerLine is given in upright coordinates, so it matches the painted easel only at
 * angle 0, which is the angle used when solved. The wall, the motion lines and the girl stay
 * outside the turn.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 83: seen from the side, the easel has only its front leg and leans, about to topple. The back leg, from the hinge down behind.</summary>
public sealed class Stage083EaselLeg : SceneStage
{
    private const float Floor = 860;
    private static readonly SKPoint Hinge = new(520, 220), FrontFoot = new(360, Floor), BackFoot = new(720, Floor);
    private static readonly Heroine Girl = new() { X = 160, Y = 650, HeadRadius = 76 };

    public override int Id => 83;
    public override string Title => "easel's back leg";
    public override StageCaption Question => new("Why does the easel tip over?", "どうしてたおれそうなの？", "画架为什么要倒了？");
    public override StageCaption Cheer => new("Steady! Let's paint!", "しっかり立った！", "稳稳的，来画画吧！");

    /// <summary>
    /// Runs from (526, 240) to (720, 860), starting just below the hinge pin and ending on the
    /// floor line.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Hinge.X + 6, Hinge.Y + 20, BackFoot.X, BackFoot.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, Floor, Palette.Lighter(Palette.Teal, 0.82f), Palette.Lighter(Palette.Sun, 0.45f));
        // Before, the whole easel leans forward about its front foot.
        art.Rotated(solved ? 0 : -3, FrontFoot.X, FrontFoot.Y, () =>
        {
            // Painted first inside the turn, so the front leg and the pin cover its upper end.
            if (solved) art.Band(AnswerLine, 28, Table.Wood, smooth: false);
            art.Band([Hinge, FrontFoot], 28, Table.Wood, smooth: false);
            // The picture leans on the front leg, resting on a ledge.
            art.Rotated(-14, 440, 480, () =>
            {
                using SKPath picture = Paths.RoundRect(320, 300, 240, 300, 10);
                // The path is disposed when this inner block ends, so its fill, clip and outline
                // must all happen here.
                art.Fill(picture, Palette.White);
                // The green strip is wider and lower than the picture; the clip trims it to the
                // rounded frame.
                art.Clipped(picture, () => art.RoundRect(300, 510, 280, 120, 0, Palette.Leaf, outline: 0));
                art.Circle(390, 380, 30, Palette.Sun, outline: 6);
                // The outline comes last so the green strip cannot paint over its inner edge.
                art.Stroke(picture, ArtCanvas.OutlineWidth, Palette.Outline);
            });
            art.Band([new SKPoint(330, 640), new SKPoint(490, 620)], 22, Table.Wood, smooth: false);
            art.Circle(Hinge.X, Hinge.Y, 16, Palette.Sun, outline: 6);
        });
        if (!solved) Decorations.MotionLines(art, 300, 320, 30, 180, 60);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Surprised, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 820, 300, 30);
        Decorations.Heart(art, 160, 330, 56);
    }
}
