/*
 * Draws a picture puzzle whose answer is one ring in a row of nine. Scene paints the room, the
 * rings, the heroine and a table, leaving out ring 4 until solved is true. LinkCentre places the
 * rings and also centres AnswerLine, so the answer and the ring that later appears share one
 * ellipse. Girl holds the heroine's position for both the drawing and the blink rectangle.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 90: the party paper chain hangs in two halves with a gap in the middle. The missing loop, joining the two end loops.</summary>
public sealed class Stage090PaperChainLink : SceneStage
{
    private const float LinkRx = 78, LinkRy = 48, Step = 110;
    private static readonly SKColor[] Papers = [Palette.Coral, Palette.Sun, Palette.Teal, Palette.Lilac, Palette.Leaf];
    private static readonly Heroine Girl = new() { X = 500, Y = 630, HeadRadius = 82 };

    public override int Id => 90;
    public override string Title => "paper chain's link";
    public override StageCaption Question => new("The chain is broken!", "わっかをひとつ足して！", "纸环链断了一环！");
    public override StageCaption Cheer => new("Party time!", "パーティーだ！", "派对开始啦！");

    // The loops sag in a gentle curve from the left wall to the right.
    private static SKPoint LinkCentre(int i) => new(60 + i * Step, 190 + 90 * MathF.Sin(i / 8f * MathF.PI));

    /// <summary>
    /// LinkCentre(4) is x = 60 + 4 * 110 = 500 and y = 190 + 90 * sin(π/2) = 280, the lowest point
    /// of the sag. The full turn starts at 180 degrees, the ring's left end.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(LinkCentre(4).X, LinkCentre(4).Y, LinkRx, LinkRy, 180, 360);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 860, Palette.Lighter(Palette.Teal, 0.82f), Palette.Lighter(Palette.Coral, 0.55f));
        for (int i = 0; i <= 8; i++)
        {
            // Skipping inside the loop keeps the other rings' places and colours unchanged, since
            // both come from i.
            if (i == 4 && !solved) continue;
            SKPoint c = LinkCentre(i);
            using SKPath ring = Paths.Ellipse(c.X, c.Y, LinkRx, LinkRy);
            // The wide dark stroke goes first, and the 16-wide paper stroke over it leaves a
            // 7-unit edge on each side.
            art.Stroke(ring, 30, Palette.Outline);
            art.Stroke(ring, 16, Papers[i % Papers.Length]);
        }

        new Heroine
        {
            // Position and size are copied from Girl, so moving her there also moves BlinkEyes.
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // A party table with a cake.
        art.RoundRect(680, 700, 260, 40, 14, Palette.White);
        art.RoundRect(740, 600, 140, 100, 16, Palette.Lighter(Palette.Coral, 0.5f));
        art.RoundRect(804, 556, 14, 44, 6, Palette.Sun, outline: 6);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 200, 500, 30);
        Decorations.Heart(art, 820, 470, 56);
    }
}
