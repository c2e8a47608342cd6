using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 126: the donkey won't walk; a carrot on a string dangles in the air ahead of it. The stick from the heroine's hand out to the string.</summary>
public sealed class Stage126DonkeyCarrot : SceneStage
{
    private const float DonkeyX = 420, DonkeyY = 650, HeadX = 660, HeadY = 520;
    private static readonly SKPoint Hand = new(470, 440), StickEnd = new(830, 320);
    private static readonly Heroine Girl = new() { X = 380, Y = 380, HeadRadius = 70 };
    private static readonly SKColor Coat = Palette.Lighter(Palette.Lilac, 0.55f);

    public override int Id => 126;
    public override string Title => "carrot on a stick for the donkey";
    public override StageCaption Question => new("How do we get the donkey going?", "ロバさんを歩かせるには？", "怎样让小驴走起来？");
    public override StageCaption Cheer => new("Clip-clop, off we go!", "ぱっかぽっこ、しゅっぱつ！", "嘚嘚嘚，出发啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [Hand, StickEnd];

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HeadX, HeadY, 0.6f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, DonkeyX - 60, DonkeyY, 260, 150, 60);
        Decorations.Sparkle(art, 200, 200, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        Decorations.Cloud(art, 180, 140, 180);
        Decorations.Ground(art, 860, Palette.Mix(Palette.Leaf, Palette.Sun, 0.3f));
        foreach (float dx in new[] { -140f, -70f, 80f, 150f })
            art.RoundRect(DonkeyX + dx - 20, DonkeyY + 40, 40, 860 - DonkeyY - 30, 14, Coat);
        art.Ellipse(DonkeyX, DonkeyY, 210, 100, Coat);
        art.Line(DonkeyX - 200, DonkeyY - 20, DonkeyX - 250, DonkeyY + 80, 10);
        art.Band([new SKPoint(DonkeyX + 150, DonkeyY - 40), new SKPoint(HeadX - 10, HeadY + 20)], 80, Coat, smooth: false);
        art.Ellipse(HeadX - 30, HeadY - 110, 22, 60, Coat, -15);
        art.Ellipse(HeadX + 30, HeadY - 110, 22, 60, Coat, 15);
        art.Ellipse(HeadX, HeadY, 80, 70, Coat);
        art.Ellipse(HeadX + 40, HeadY + 40, 50, 34, Palette.Lighter(Coat, 0.5f));
        Face.Draw(art, HeadX, HeadY - 10, 0.6f, solved ? Expression.Beaming : Expression.Puzzled, blink, mouth: false);
        // The heroine rides, one hand out in front.
        Girl.Arm(art, Girl.RightShoulder, Hand);
        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Dress = Palette.Coral, Legs = false, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        }.Draw(art);
        Girl.Leg(art, new SKPoint(Girl.X + 10, Girl.Y + 140), new SKPoint(Girl.X + 30, DonkeyY - 10));
        if (solved) art.Band(AnswerLine, 18, Palette.Lighter(Palette.Hair, 0.3f), smooth: false);
        // The carrot on its string.
        art.Line(StickEnd.X, StickEnd.Y, StickEnd.X, StickEnd.Y + 100, 6);
        art.Polygon([new SKPoint(StickEnd.X - 26, StickEnd.Y + 100), new SKPoint(StickEnd.X + 26, StickEnd.Y + 100), new SKPoint(StickEnd.X, StickEnd.Y + 210)], Palette.Orange);
        art.Ellipse(StickEnd.X - 16, StickEnd.Y + 96, 18, 8, Palette.Leaf, -30);
        art.Ellipse(StickEnd.X + 16, StickEnd.Y + 96, 18, 8, Palette.Leaf, 30);
        if (!solved) Decorations.QuestionMark(art, 640, 260, 70);
    }
}
