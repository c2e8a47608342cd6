/*
 * Draws a sum in chalk on a board and leaves out the minus until solved is true. Scene builds the
 * digits from arcs, straight points or both, and its local function Chalked gives them and the
 * minus one stroke style. Row and Height set the middle line and the digit height, and AnswerLine
 * takes its level from Row as well. Heroine is created afresh on each call, with the position in
 * Girl that BlinkEyes also relies on.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 68: "3 _ 1 = 2" on the board, the sign left out. Three take away one: a minus, a short bar between the 3 and the 1.</summary>
public sealed class Stage068MinusSign : SceneStage
{
    private const float Row = 340, Height = 190;
    private static readonly Heroine Girl = new() { X = 500, Y = 660, HeadRadius = 76 };

    public override int Id => 68;
    public override string Title => "minus sign in the sum";
    public override StageCaption Question => new("3 and 1 make 2? How?", "3と1で2になるには？", "3和1怎么变成2？");
    public override StageCaption Cheer => new("Three take away one!", "3ひく1は2！", "三减一等于二！");

    /// <summary>
    /// Runs from 280 to 420, inside the gap between the 3, whose lower bowl reaches 230, and the 1,
    /// which starts at 480.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(280, Row, 420, Row);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 900, Palette.Lighter(Palette.Leaf, 0.8f), Palette.Lighter(Table.Wood, 0.35f));
        art.RoundRect(40, 140, 920, 420, 24, Table.Wood);
        art.RoundRect(70, 170, 860, 360, 10, Palette.Mix(Palette.Teal, Palette.Outline, 0.5f));

        void Chalked(IReadOnlyList<SKPoint> line) => art.Line(line, 20, smooth: false, Palette.White);
        // Gives 245 and 435. The arcs are set in from these limits by their own vertical radius,
        // as in top + 45 with radius 45, so the digits share one height.
        float top = Row - Height / 2, bottom = Row + Height / 2;
        // 3
        var three = new List<SKPoint>(Polyline.Arc(170, top + 45, 55, 45, 200, 250));
        // The upper arc sweeps from 200 to 450 degrees and so ends pointing straight down, at
        // (170, 335). This one starts straight up at -90 degrees, which is the same point, so the
        // two bowls join into one stroke.
        three.AddRange(Polyline.Arc(170, bottom - 50, 60, 50, -90, 250));
        Chalked(three);
        // 1
        Chalked([new SKPoint(480, top + 30), new SKPoint(520, top), new SKPoint(520, bottom)]);
        // =
        Chalked([new SKPoint(590, Row - 30), new SKPoint(690, Row - 30)]);
        Chalked([new SKPoint(590, Row + 30), new SKPoint(690, Row + 30)]);
        // 2
        var two = new List<SKPoint>(Polyline.Arc(820, top + 55, 60, 55, 190, 220));
        // The arc stops at 50 degrees, near (859, 342), so this point makes the diagonal and the
        // next one the base. Drawing without smoothing keeps the corner sharp.
        two.Add(new SKPoint(760, bottom));
        two.Add(new SKPoint(885, bottom));
        Chalked(two);
        if (solved) Chalked(AnswerLine);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 660, 640, 80, Palette.Coral);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Star.Draw(art, 300, 680, 56);
        Decorations.Sparkle(art, 720, 660, 30);
        Decorations.Heart(art, 850, 780, 56);
    }
}
