/*
 * Draws a girl with a coin beside a pig whose back lacks a slot. AnswerLine is a short level line
 * at the top of the pig's body, and Scene paints that same line as a dark band once solved is
 * true. The coin exists only in the unsolved picture, and her right arm changes with it. The pig
 * is built from shapes offset from PigX and PigY, while SlotY is a separate number that must
 * follow PigY by hand.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 92: she has a shiny coin for her piggy bank, but the pig's back is closed. The slot, a short line along the top of its back.</summary>
public sealed class Stage092PiggySlot : SceneStage
{
    /// <summary>
    /// The body's top is at 600 - 150 = 450, so SlotY lies 2 units above it.
    /// </summary>
    private const float PigX = 610, PigY = 600, SlotY = 448;
    private static readonly SKColor Pink = Palette.Lighter(Palette.Cheek, 0.35f);
    private static readonly SKPoint Coin = new(410, 470);
    private static readonly Heroine Girl = new() { X = 200, Y = 600, HeadRadius = 84 };

    public override int Id => 92;
    public override string Title => "piggy bank's slot";
    public override StageCaption Question => new("Where does the coin go in?", "コインはどこから入れるの？", "硬币从哪里放进去？");
    public override StageCaption Cheer => new("Clink! Saved!", "チャリン！ちょきん！", "叮当！存起来啦！");

    /// <summary>
    /// The line runs from x 540 to 680. At those ends the round back has dropped to about y 457,
    /// which the 18-wide band, covering 439 to 457, just reaches.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(PigX - 70, SlotY, PigX + 70, SlotY);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 860, Palette.Lighter(Palette.Leaf, 0.8f), Palette.Lighter(Table.Wood, 0.35f));
        Table.Draw(art, 300, 860, 760, 880);

        // The pig: legs, round body, ears, snout, a curly tail.
        foreach (float dx in new[] { -130f, -50f, 50f, 130f }) art.RoundRect(PigX + dx - 26, 700, 52, 70, 16, Pink);
        // The tail's root is at x 830, inside the body's edge, so it is drawn before the body,
        // which hides the join. The same order hides the tops of the legs.
        art.Line(Polyline.Smooth([new SKPoint(PigX + 220, 580), new SKPoint(PigX + 260, 560), new SKPoint(PigX + 250, 530), new SKPoint(PigX + 280, 520)]), 10);
        art.Ellipse(PigX, PigY, 230, 150, Pink);
        art.Polygon([new SKPoint(PigX - 160, 500), new SKPoint(PigX - 190, 420), new SKPoint(PigX - 110, 470)], Pink);
        art.Ellipse(PigX - 230, PigY, 46, 56, Palette.Lighter(Palette.Cheek, 0.1f));
        art.Circle(PigX - 245, PigY - 14, 8, Palette.Outline, outline: 0);
        art.Circle(PigX - 245, PigY + 14, 8, Palette.Outline, outline: 0);
        // The pig gets no blink value; only the girl's eyes take part in blinking, which matches
        // BlinkEyes.
        Face.Draw(art, PigX - 110, PigY - 30, 0.7f, solved ? Expression.Beaming : Expression.Puzzled, mouth: false);
        if (solved)
        {
            art.Band(AnswerLine, 18, Palette.Outline, smooth: false);
            Decorations.MotionLines(art, PigX, SlotY - 30, 40, -150, 120);
        }

        // Arms is None because both arms are added by hand below, each at its own point in the
        // paint order.
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        // This arm goes between body and head, so the head covers it wherever they meet.
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 80, Girl.Y + 160));
        girl.DrawHead(art);
        // Before, the coin waits in her raised hand; after, it has gone in.
        if (!solved)
        {
            // The hand stops at (370, 510), about 57 units from the coin's centre and so just
            // outside its radius of 46. The coin is painted after the arm.
            girl.Arm(art, girl.RightShoulder, new SKPoint(Coin.X - 40, Coin.Y + 40));
            art.Circle(Coin.X, Coin.Y, 46, Palette.Sun);
            Star.Draw(art, Coin.X, Coin.Y, 22, Palette.Lighter(Palette.Sun, 0.6f));
        }
        else girl.Arm(art, girl.RightShoulder, new SKPoint(Girl.X + 130, Girl.Y + 40));
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 800, 330, 30);
        Decorations.Heart(art, 420, 300, 56);
    }
}
