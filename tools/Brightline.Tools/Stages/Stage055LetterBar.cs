/*
 * Paints a blackboard with the letters A, B and C, where the A lacks its crossbar, and gives that
 * bar as the answer line. LegX works out where the legs cross BarY, so the bar follows any change
 * to the A's corners. Scene chalks the two legs in both states and adds AnswerLine when solved; B
 * and C are complete throughout.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 55: on the blackboard A, B, C, but the A has no bar and reads as a tent. The bar across the A's legs.</summary>
public sealed class Stage055LetterBar : SceneStage
{
    /// <summary>
    /// LegX divides by the height from apex to foot, so the feet must not be level with the apex.
    /// </summary>
    private static readonly SKPoint Apex = new(300, 180), FootLeft = new(160, 540), FootRight = new(440, 540);
    private const float BarY = 420;
    private static readonly SKColor Chalk = Palette.White;
    private static readonly Heroine Girl = new() { X = 760, Y = 610, HeadRadius = 80 };

    public override int Id => 55;
    public override string Title => "bar of the letter A";
    public override StageCaption Question => new("Which letter is not finished?", "どの字が書きかけかな？", "哪个字母没写完？");
    public override StageCaption Cheer => new("A, B, C! Well done!", "A、B、C！よくできました！", "A、B、C！真棒！");

    /// <summary>
    /// The bar lies 240 / 360 of the way down, so the legs cross it at about 206.7 and 393.3. Ends
    /// 6 further in still lie within the 22-wide leg strokes.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(LegX(FootLeft) + 6, BarY, LegX(FootRight) - 6, BarY);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    // Where a leg of the A crosses the bar's height.
    private static float LegX(SKPoint foot) => Apex.X + (foot.X - Apex.X) * (BarY - Apex.Y) / (foot.Y - Apex.Y);

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 880, Palette.Lighter(Palette.Sun, 0.75f), Palette.Lighter(Table.Wood, 0.35f));
        art.RoundRect(60, 100, 880, 520, 24, Table.Wood);
        art.RoundRect(90, 130, 820, 460, 10, Palette.Mix(Palette.Leaf, Palette.Outline, 0.55f));
        art.RoundRect(560, 600, 120, 26, 8, Palette.White);

        void Chalked(IReadOnlyList<SKPoint> line) => art.Line(line, 22, smooth: false, Chalk);
        Chalked([FootLeft, Apex, FootRight]);
        if (solved) Chalked(AnswerLine);
        // B and C, already finished.
        var b = new List<SKPoint> { new(520, 540), new(520, 180) };
        // The stem was listed from bottom to top, so this bowl starts where it ends, at (520,
        // 180). It finishes at (520, 360), where the lower bowl begins, and that one returns to
        // the stem's foot; another order would draw stray lines.
        b.AddRange(Polyline.Arc(520, 270, 90, 90, -90, 180));
        b.AddRange(Polyline.Arc(520, 450, 110, 90, -90, 180));
        Chalked(b);
        // Starting at 40 degrees and sweeping 280 leaves an 80 degree gap facing right, the mouth
        // of the C.
        art.Line(Polyline.Arc(800, 360, 110, 180, 40, 280), 22, smooth: false, Chalk);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 560, 720, 80, Palette.Coral);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 300, 700, 30);
        // Takes nearly the same spot as the question mark, which Scene leaves out once solved.
        Star.Draw(art, 560, 740, 50);
        Decorations.Heart(art, 920, 700, 56);
    }
}
