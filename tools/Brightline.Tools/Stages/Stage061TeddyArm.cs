/*
 * Draws a girl and a teddy bear on a cushion, with the bear's right arm missing. Bear supplies the
 * shoulder and paw from which AnswerLine is made, and the same line is handed back to Bear.Arm to
 * paint the limb once solved.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 61: her teddy has lost an arm and looks glum. The arm, curving from its shoulder down to the paw.</summary>
public sealed class Stage061TeddyArm : SceneStage
{
    /// <summary>
    /// Being static, this exists before the AnswerLine initialiser of an instance runs. Scene must
    /// give the drawn teddy the same position and head radius, or the added arm will miss its
    /// shoulder.
    /// </summary>
    private static readonly Teddy Bear = new() { X = 620, Y = 420, HeadRadius = 125 };
    private static readonly Heroine Girl = new() { X = 210, Y = 620, HeadRadius = 84 };

    public override int Id => 61;
    public override string Title => "teddy bear's arm";
    public override StageCaption Question => new("Teddy lost an arm!", "くまさんのうでをかいて！", "小熊的胳膊不见了！");
    public override StageCaption Cheer => new("A big bear hug!", "ぎゅーっ！", "大大的熊抱！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Teddy.ArmLine(Bear.RightShoulder, Bear.RightPaw);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 860, Palette.Lighter(Palette.Coral, 0.8f), Palette.Lighter(Palette.Lilac, 0.45f));
        Room.Window(art, 700, 90, 220, 180);
        // Teddy sits on a cushion.
        art.Ellipse(Bear.X, 800, 280, 70, Palette.Teal);
        new Teddy
        {
            // RightArm stays false even when solved, because the arm is painted separately below,
            // along AnswerLine.
            X = Bear.X, Y = Bear.Y, HeadRadius = Bear.HeadRadius, RightArm = false,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        }.Draw(art);
        if (solved) Bear.Arm(art, AnswerLine);
        else Decorations.Drop(art, Bear.X + 60, Bear.Y + 40, 20);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 400, 300, 60);
        Decorations.Heart(art, 880, 420, 44);
        Decorations.Sparkle(art, 860, 620, 28);
    }
}
