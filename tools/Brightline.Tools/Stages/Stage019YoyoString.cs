using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 19: the yo-yo fell and has no string to come back up. A straight line down from her hand.</summary>
public sealed class Stage019YoyoString : StageDefinition
{
    private const float GroundY = 820, YoyoR = 62;
    private static readonly SKPoint Hand = new(496, 356);
    private static readonly SKPoint Yoyo = new(496, GroundY - YoyoR + 2);

    private static readonly Heroine Girl = new() { X = 290, Y = 280, HeadRadius = 80, Arms = HeroineArms.None, Dress = Palette.Teal };

    public override int Id => 19;
    public override string Title => "yo-yo's string";
    public override StageCaption Question => new("The yo-yo needs a string!", "ヨーヨーにひもをかいてあげて！", "给溜溜球拴上绳子吧！");
    public override StageCaption Cheer => new("Up and down!", "のぼったりおりたり！", "上上下下真好玩！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(Hand.X, Hand.Y + 12), new SKPoint(Yoyo.X, Yoyo.Y - YoyoR)];

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, rise: 0);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, rise: 0);
        Decorations.Sparkle(art, 640, 600, 30);
        Decorations.Heart(art, 130, 170, 56);
    }

    public override IReadOnlyList<StageAnimation> Animations
    {
        get
        {
            // It climbs the string and drops back, quicker near the bottom as a yo-yo does.
            float[] rises = [0, 90, 170, 230, 260, 230, 170, 90];
            var frames = new List<AnimationFrame>();
            foreach (float rise in rises) frames.Add(new AnimationFrame(90, art => Scene(art, solved: true, rise)));
            return [new StageAnimation { AfterSolving = true, Rect = new SKRectI(416, 368, 576, 840), Frames = frames }];
        }
    }

    private void Scene(ArtCanvas art, bool solved, float rise)
    {
        art.Wash(Palette.WashMint, Palette.WashCream);
        Decorations.Cloud(art, 820, 150, 200);
        // A tree at the side of the garden.
        art.RoundRect(790, 430, 60, 400, 20, Palette.Darker(Palette.Hair, 0.05f));
        art.SmoothShape([new SKPoint(680, 470), new SKPoint(690, 330), new SKPoint(820, 260), new SKPoint(960, 320), new SKPoint(980, 470), new SKPoint(830, 520)], Palette.Leaf);
        Decorations.Ground(art, GroundY, Palette.Lighter(Palette.Leaf, 0.3f), 8);

        // She stands on a wooden crate so the string has room to run.
        SKColor wood = Palette.Darker(Palette.Sun, 0.3f);
        art.RoundRect(160, 500, 260, 330, 16, wood);
        art.Line(170, 610, 410, 610, 6);
        art.Line(170, 720, 410, 720, 6);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Arms = HeroineArms.None, Dress = Girl.Dress,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, solved ? new SKPoint(girl.X - 130, girl.Y + 20) : new SKPoint(girl.X - 105, girl.Y + 150));
        girl.Arm(art, girl.RightShoulder, Hand);
        girl.DrawHead(art);

        float y = Yoyo.Y - rise;
        if (solved) art.Line(Hand.X, Hand.Y + 12, Yoyo.X, y - YoyoR, 6);
        // The yo-yo: two halves seen face on, a groove between, and a face of its own.
        art.Circle(Yoyo.X, y, YoyoR, Palette.Coral);
        art.Circle(Yoyo.X, y, YoyoR - 20, Palette.Lighter(Palette.Coral, 0.35f), 6);
        Face.Draw(art, Yoyo.X, y - 2, 0.34f, solved ? Expression.Beaming : Expression.Sad, cheeks: false);
        if (!solved)
        {
            Decorations.QuestionMark(art, 560, 560, 70);
            Decorations.Drop(art, girl.X + 100, girl.Y - 40, 18);
        }
        else if (rise > 0) Decorations.MotionLines(art, Yoyo.X, y, YoyoR + 14, 60, 60);
    }
}
