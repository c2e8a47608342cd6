/*
 * Draws a hamster running at an axle on a stand, with the wheel and its spokes appearing only when
 * solved is true. Cx, Cy and WheelR tie the picture together: the stand's legs meet at the centre,
 * AnswerLine circles it, and the hamster's height is worked out from the radius. The hamster is
 * the same in both states, while the girl's face and arms change with the answer. Scene paints the
 * wheel before the hub and the hamster so that both stay in front.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 71: the hamster runs and runs on nothing but air round the stand's axle. The wheel, a circle about the axle under its feet.</summary>
public sealed class Stage071HamsterWheel : SceneStage
{
    private const float Cx = 560, Cy = 450, WheelR = 200;
    private static readonly SKColor Fur = Palette.Lighter(Palette.Orange, 0.35f);
    private static readonly Heroine Girl = new() { X = 160, Y = 610, HeadRadius = 76 };

    public override int Id => 71;
    public override string Title => "hamster's wheel";
    public override StageCaption Question => new("What is the hamster running on?", "ハムスターは何の上を走るの？", "仓鼠在什么上面跑？");
    public override StageCaption Cheer => new("Round and round!", "くるくる、はやい！", "转呀转，真快！");

    /// <summary>
    /// Starts at 90 degrees, the lowest point (560, 650) under the hamster, and sweeps a full turn
    /// back to it.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(Cx, Cy, WheelR, WheelR, 90, 360);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 830, Palette.Lighter(Palette.Leaf, 0.8f), Palette.Lighter(Palette.Sun, 0.5f));
        // The stand: two legs from the floor up to the axle.
        art.Band([new SKPoint(Cx - 160, 830), new SKPoint(Cx, Cy)], 26, Palette.Lilac, smooth: false);
        art.Band([new SKPoint(Cx + 160, 830), new SKPoint(Cx, Cy)], 26, Palette.Lilac, smooth: false);
        if (solved)
        {
            art.Band(AnswerLine, 30, Palette.Teal, smooth: false);
            for (int i = 0; i < 6; i++)
            {
                // Spokes stand 60 degrees apart, converted to radians for MathF. The product turns
                // into a float at MathF.PI, so the division loses nothing.
                float a = i * 60 * MathF.PI / 180f;
                // A spoke reaches 188 from the centre. The rim is 30 wide and its inner edge is at
                // 185, so each spoke ends just inside it and leaves no gap.
                art.Line(Cx, Cy, Cx + (WheelR - 12) * MathF.Cos(a), Cy + (WheelR - 12) * MathF.Sin(a), 6);
            }
        }
        // Drawn after the legs and spokes to cover the point where they meet.
        art.Circle(Cx, Cy, 22, Palette.Sun, outline: 6);

        // The hamster mid-stride where the wheel's rim goes.
        float hy = Cy + WheelR - 80;
        art.Ellipse(Cx, hy, 80, 58, Fur);
        art.Ellipse(Cx + 10, hy + 14, 46, 32, Palette.White, outline: 0);
        art.Circle(Cx - 48, hy - 52, 18, Fur);
        art.Circle(Cx + 48, hy - 52, 18, Fur);
        art.Circle(Cx - 26, hy - 10, 7, Palette.Outline, outline: 0);
        art.Circle(Cx + 26, hy - 10, 7, Palette.Outline, outline: 0);
        art.Circle(Cx, hy + 4, 6, Palette.Cheek, outline: 0);
        foreach (float dx in new[] { -50f, -20f, 20f, 50f }) art.Ellipse(Cx + dx, hy + 58, 14, 10, Palette.Cheek, outline: 5);
        Decorations.MotionLines(art, Cx + 70, hy - 10, 40, -20, 40, 2);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Surprised, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 880, 200, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 160, 330, 56);
        Decorations.Sparkle(art, 880, 220, 30);
    }
}
