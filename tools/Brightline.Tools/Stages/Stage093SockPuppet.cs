/*
 * Draws a girl with a sock puppet on her raised right hand, whose missing mouth is the answer.
 * AnswerLine is a smile-shaped arc placed from SockX and SockY, as are the sock, its eyes and the
 * speech bubble, so the puppet moves as one piece. Scene strokes that arc when solved is true and
 * adds a tongue and a bubble. Otherwise a question mark stands where the bubble would be. Paint
 * order matters most round the arm, which has to end up inside the sock.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 93: the sock puppet on her hand has two button eyes and no mouth. The mouth, a wide smile across its toe.</summary>
public sealed class Stage093SockPuppet : SceneStage
{
    private const float SockX = 620, SockY = 420;
    private static readonly Heroine Girl = new() { X = 260, Y = 530, HeadRadius = 90 };

    public override int Id => 93;
    public override string Title => "sock puppet's mouth";
    public override StageCaption Question => new("The puppet can't talk!", "パペットにお口をかいて！", "给袜子木偶画张嘴！");
    public override StageCaption Cheer => new("Hello, I'm Socky!", "こんにちは、ソックスくんだよ！", "你好，我是袜袜！");

    /// <summary>
    /// The arc is centred on (660, 410) and sweeps 120 degrees from 30. It runs from about (764,
    /// 450) through its lowest point (660, 490) to (556, 450), so from right to left.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(SockX + 40, SockY - 10, 120, 80, 30, 120);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Teal, 0.65f));
        // A puppet theatre's curtain behind.
        art.RoundRect(420, 100, 520, 560, 30, Palette.Lilac);
        art.RoundRect(420, 100, 520, 70, 30, Palette.Coral);
        art.RoundRect(-20, 760, 1040, 300, 0, Palette.Lighter(Table.Wood, 0.3f));

        // Built with no arms, so that each can be drawn separately: the left one under the head,
        // the right one over it.
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 90, Girl.Y + 160));
        girl.DrawHead(art);
        // The hand reaches (470, 620), a point within the sock's outline. Drawing the arm before
        // the sock makes the puppet appear to be worn.
        girl.Arm(art, girl.RightShoulder, new SKPoint(SockX - 150, SockY + 200));

        // The sock over her forearm: a cuff, a long body, a round toe pointing right.
        art.SmoothShape([new SKPoint(SockX - 180, SockY + 250), new SKPoint(SockX - 120, SockY - 60), new SKPoint(SockX + 20, SockY - 130),
            new SKPoint(SockX + 180, SockY - 90), new SKPoint(SockX + 210, SockY + 20), new SKPoint(SockX + 120, SockY + 110),
            new SKPoint(SockX - 20, SockY + 120), new SKPoint(SockX - 60, SockY + 260)], Palette.Teal);
        // The cuff covers y 640 to 720 and goes on after the sock, hiding its lower edge at about
        // 670 to 680.
        art.RoundedPolygon([new SKPoint(SockX - 200, SockY + 220), new SKPoint(SockX - 40, SockY + 230), new SKPoint(SockX - 50, SockY + 300),
            new SKPoint(SockX - 210, SockY + 290)], 14, Palette.White);
        foreach (float dx in new[] { -10f, 70f })
        {
            art.Circle(SockX + dx, SockY - 70, 24, Palette.White);
            // Each pupil is shifted 4 right and 4 down from the white's centre, and must follow
            // the white to stay visible.
            art.Circle(SockX + dx + 4, SockY - 66, 10, Palette.Outline, outline: 0);
        }
        if (solved)
        {
            using SKPath mouth = Paths.Polyline(AnswerLine);
            art.Stroke(mouth, 26, Palette.Outline);
            // The tongue spans y 484 to 516 and is painted over the lower part of the mouth, whose
            // lowest point is 490.
            art.Ellipse(SockX + 40, SockY + 80, 30, 16, Palette.Coral, outline: 6);
            art.RoundRect(SockX + 120, SockY - 300, 260, 110, 50, Palette.White);
            // The tail's top edge, at y 220, lies 10 units inside the bubble, which ends at 230,
            // so the two shapes join without a gap.
            art.Polygon([new SKPoint(SockX + 160, SockY - 200), new SKPoint(SockX + 200, SockY - 200), new SKPoint(SockX + 140, SockY - 150)], Palette.White);
            MusicNote.Draw(art, SockX + 250, SockY - 250, 70);
        }
        else Decorations.QuestionMark(art, SockX + 300, SockY - 220, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 140, 260, 56);
        Decorations.Sparkle(art, 900, 600, 30);
    }
}
