using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 13: the bunny has only one ear. A tall gentle curve up from the top of its head.</summary>
public sealed class Stage013RabbitEar : StageDefinition
{
    private const float HeadX = 640, HeadY = 450, FaceScale = 0.95f;
    private static readonly SKColor Fur = Palette.White;
    private static readonly SKColor InnerEar = Palette.Lighter(Palette.Cheek, 0.35f);

    // The ear she has, mirrored: it leans out to the left as the missing one leans right.
    private static readonly IReadOnlyList<SKPoint> LeftEar = Polyline.Smooth(
        [new SKPoint(585, 380), new SKPoint(570, 300), new SKPoint(540, 210), new SKPoint(505, 130)]);

    public override int Id => 13;
    public override string Title => "bunny's ear";
    public override StageCaption Question => new("The bunny lost an ear!", "うさぎに耳をかいてあげて！", "给小兔子画只耳朵吧！");
    public override StageCaption Cheer => new("Now she can hear you!", "よく聞こえるね！", "听得清清楚楚！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(706, 340), new SKPoint(740, 210), new SKPoint(790, 120)], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, blink: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, blink: false);
        Decorations.Heart(art, 880, 250, 58);
        Decorations.Sparkle(art, 860, 110, 30);
        Decorations.Sparkle(art, 420, 180, 22);
    }

    public override IReadOnlyList<StageAnimation> Animations =>
    [
        Blink.Animation(afterSolving: false, Face.EyesRect(HeadX, HeadY + 10, FaceScale), (art, closed) => Scene(art, solved: false, blink: closed)),
    ];

    private void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashMint, Palette.WashCream);
        Decorations.Cloud(art, 190, 150, 200);
        Decorations.Ground(art, 790, Palette.Lighter(Palette.Leaf, 0.3f));
        // Carrots planted in a row, only their leafy tops showing.
        foreach (float x in new[] { 110f, 230f, 880f })
        {
            art.Band([new SKPoint(x, 850), new SKPoint(x - 18, 812)], 14, Palette.Leaf);
            art.Band([new SKPoint(x, 850), new SKPoint(x + 16, 808)], 14, Palette.Leaf);
            art.Taper(new SKPoint(x, 846), new SKPoint(x, 900), 42, Palette.Orange);
        }

        // Ears go behind the head so their bases tuck in.
        Ear(art, LeftEar);
        if (solved) Ear(art, [new SKPoint(690, 400), .. AnswerLine]);

        // Body, tail puff, feet, then the head.
        art.Circle(800, 700, 46, Fur);
        art.Ellipse(650, 680, 160, 140, Fur);
        art.Ellipse(560, 800, 70, 32, Fur);
        art.Ellipse(740, 800, 70, 32, Fur);
        art.Ellipse(650, 690, 90, 90, Palette.Lighter(Palette.Cheek, 0.8f), outline: 0);
        art.Ellipse(HeadX, HeadY, 140, 118, Fur);
        Face.Draw(art, HeadX, HeadY + 10, FaceScale, solved ? Expression.Beaming : Expression.Sad, blink, mouth: false);
        // A bunny's nose and mouth: a little pink triangle over a y.
        art.RoundedPolygon([new SKPoint(HeadX - 13, HeadY + 32), new SKPoint(HeadX + 13, HeadY + 32), new SKPoint(HeadX, HeadY + 46)], 4, Palette.Cheek, 6);
        art.Line(HeadX, HeadY + 46, HeadX, HeadY + 60, 6);
        if (solved)
        {
            art.Arc(HeadX - 14, HeadY + 58, 14, 12, 0, 180, 6);
            art.Arc(HeadX + 14, HeadY + 58, 14, 12, 0, 180, 6);
        }
        else art.Arc(HeadX, HeadY + 86, 18, 11, 210, 120, 6);

        var heroine = new Heroine
        {
            X = 230, Y = 560, HeadRadius = 78,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
            Dress = Palette.Lilac,
        };
        heroine.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 790, 230, 80);
    }

    private static void Ear(ArtCanvas art, IReadOnlyList<SKPoint> centre)
    {
        VaryingBand.Draw(art, centre, t => 62 + 26 * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.15f)), Fur, smooth: true);
        // The pink inside stops short of both ends.
        var inner = new List<SKPoint>();
        IReadOnlyList<SKPoint> line = Polyline.Resample(centre, 6f);
        for (int i = line.Count / 5; i < line.Count * 9 / 10; i++) inner.Add(line[i]);
        using SKPath pink = VaryingBand.Path(inner, t => 24 + 14 * MathF.Sin(MathF.PI * t), smooth: false);
        art.Fill(pink, InnerEar);
    }
}
