/*
 * Draws a beach puzzle whose missing stroke is the hammock, a sagging curve between two palms.
 * AnswerLine runs from LeftTie to RightTie and is also the line Scene paints as cloth when solved.
 * Sea, sand and ground are laid as overlapping strips, then come the palms, the heroine, the
 * hammock and her pillow.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 198: a sleepy afternoon on the beach between two palms. A hammock slung from trunk to trunk.</summary>
public sealed class Stage198Hammock : SceneStage
{
    private const float Sand = 860;
    /// <summary>
    /// Both ties are at the same height, and the curve's middle point is 160 lower at the halfway x
    /// of 500, so the hammock hangs evenly. The palms are placed by their own numbers in Scene;
    /// move the ties with them.
    /// </summary>
    private static readonly SKPoint LeftTie = new(150, 380), RightTie = new(850, 380);
    private static readonly Heroine Girl = new() { X = 500, Y = 684, HeadRadius = 66 };

    public override int Id => 198;
    public override string Title => "hammock between the palms";
    public override StageCaption Question => new("Where can she take a nap?", "どこでおひるねしよう？", "在哪儿睡午觉呢？");
    public override StageCaption Cheer => new("Sweet dreams!", "すやすや…", "做个好梦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(LeftTie, new SKPoint(500, 540), RightTie);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        art.Circle(500, 130, 70, Palette.Sun);
        art.RoundRect(-20, 640, 1040, 100, 0, Palette.Teal);
        // Starts at 720, over the last 20 of the sea strip, which runs from 640 to 740, so that no
        // sky shows between them.
        art.RoundRect(-20, 720, 1040, 320, 0, Palette.Lighter(Palette.Sun, 0.55f));
        Decorations.Ground(art, Sand, Palette.Lighter(Palette.Sun, 0.45f), 8);
        Tree.Palm(art, 170, Sand, 560, -60);
        Tree.Palm(art, 830, Sand, 560, 60);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        }.Draw(art);
        if (solved)
        {
            // The hammock in front of her, ready to climb into.
            var net = new List<SKPoint>(AnswerLine);
            art.Band(net, 54, Palette.Coral, smooth: false);
            // The same curve moved up by 6. The cloth is 54 wide, so the white stripe stays inside
            // it, a little above its middle.
            art.Line(Polyline.Offset(net, 0, -6), 6, color: Palette.White);
        }
        // Her pillow under one arm.
        art.RoundRect(Girl.X + 50, Girl.Y + 110, 90, 60, 24, Palette.White);
        // Celebrate's heart uses this very point, (500, 330), so the mark has to stay out of the
        // solved scene for the two not to overlap.
        if (!solved) Decorations.QuestionMark(art, 500, 330, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 330, 300, 26);
        Decorations.Sparkle(art, 680, 300, 28);
        Decorations.Heart(art, 500, 330, 56);
    }
}
