using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 44: snow falls and her coat hangs open. The zip, straight down the middle from collar to hem.</summary>
public sealed class Stage044JacketZip : SceneStage
{
    private const float X = 500, Y = 290, R = 140;

    public override int Id => 44;
    public override string Title => "jacket's zip";
    public override StageCaption Question => new("Brr! Zip up her coat!", "コートのチャックをしめて！", "帮她拉上外套的拉链！");
    public override StageCaption Cheer => new("Warm and cosy!", "ぽかぽか！", "暖和和的！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(X, Y + R * 1.02f, X, Y + R * 2.12f);

    protected override SKRectI? BlinkEyes => new Heroine { X = X, Y = Y, HeadRadius = R }.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.White);
        Decorations.Ground(art, 640, Palette.White, 14);
        for (int i = 0; i < 14; i++) Decorations.Snowflake(art, 50 + (i * 149) % 920, 60 + (i * 197) % 760, 9 + i % 3 * 3);
        Tree.Draw(art, 130, 700, 360, Palette.Lighter(Palette.Leaf, 0.2f));

        new Heroine
        {
            X = X, Y = Y, HeadRadius = R, Dress = Palette.Teal, Blink = blink,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (solved)
        {
            // Closed: a zip with its teeth and a pull at the collar.
            art.Band(AnswerLine, 20, Palette.Lighter(Palette.Outline, 0.55f), smooth: false);
            for (float y = Y + R * 1.1f; y < Y + R * 2.1f; y += 22) art.Line(X - 8, y, X + 8, y, 4);
            art.RoundRect(X - 14, Y + R * 1.02f, 28, 48, 10, Palette.Sun);
        }
        else
        {
            // Open: the jumper shows in a widening gap between the coat's edges.
            art.Polygon([new SKPoint(X - 10, Y + R * 1.0f), new SKPoint(X + 10, Y + R * 1.0f), new SKPoint(X + 46, Y + R * 2.14f),
                new SKPoint(X - 46, Y + R * 2.14f)], Palette.Coral);
            Decorations.MotionLines(art, X - R * 1.1f, Y + R * 1.4f, 20, 150, 60);
            Decorations.MotionLines(art, X + R * 1.1f, Y + R * 1.4f, 20, -30, 60);
        }
        // A pompom hat against the cold.
        art.ArcShape(X, Y - R * 0.55f, R * 0.95f, R * 0.6f, 180, 180, Palette.Coral);
        art.Circle(X, Y - R * 1.2f, R * 0.2f, Palette.White);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 790, 520, 30);
        Decorations.Heart(art, 230, 520, 56);
    }
}
