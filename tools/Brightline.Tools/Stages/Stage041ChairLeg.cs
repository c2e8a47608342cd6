using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 41: her chair stands on one leg and a gap. The front leg, straight down from the seat.</summary>
public sealed class Stage041ChairLeg : SceneStage
{
    private const float Floor = 860, Seat = 600, LegX = 690;
    private static readonly Heroine Girl = new() { X = 230, Y = 570, HeadRadius = 100 };

    public override int Id => 41;
    public override string Title => "chair's leg";
    public override StageCaption Question => new("The chair has lost a leg!", "いすの足をかいて！", "给椅子画上一条腿！");
    public override StageCaption Cheer => new("Time to sit and read!", "すわって読書タイム！", "坐下来看书啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(LegX, Seat + 40, LegX, Floor);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, Floor - 40, Palette.Lighter(Palette.Leaf, 0.75f), Palette.Lighter(Table.Wood, 0.35f));
        Room.Window(art, 620, 110, 260, 200);
        SKColor wood = Palette.Darker(Palette.Coral, 0.1f);

        // Side view: the back leg and the backrest stand, the front leg is the gap.
        art.Band([new SKPoint(450, Seat + 40), new SKPoint(450, Floor)], 36, wood, smooth: false);
        if (solved) art.Band(AnswerLine, 36, wood, smooth: false);
        art.RoundRect(428, 330, 46, Seat - 300, 18, wood);
        art.RoundRect(420, Seat, 300, 46, 18, wood);
        art.Ellipse(580, Seat - 10, 120, 26, Palette.Sun);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = HeroineArms.Down,
        }.Draw(art);
        // The book she wants to read sitting down.
        art.RoundRect(Girl.X + 50, Girl.Y + 120, 90, 110, 10, Palette.Lilac);
        if (!solved) Decorations.QuestionMark(art, 560, 450, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 790, 560, 30);
        Decorations.Heart(art, 120, 300, 56);
    }
}
