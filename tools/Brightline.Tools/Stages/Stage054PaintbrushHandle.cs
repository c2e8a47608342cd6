/*
 * Paints the heroine at an easel with a brush tip floating before the picture; the answer line is
 * the handle from the tip to her hand. Solving paints the handle and the blue sky. The pieces
 * overlap in a set order: handle over her head, arm over the handle's lower end, metal band over
 * its upper end. Tip and Hand therefore fix both the answer and the parts that hide its ends.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 54: the brush tip, dipped in blue, floats at her picture. Its handle, from the tip down to her hand.</summary>
public sealed class Stage054PaintbrushHandle : SceneStage
{
    private static readonly SKPoint Tip = new(580, 420), Hand = new(400, 600);
    private static readonly Heroine Girl = new() { X = 230, Y = 560, HeadRadius = 100 };

    public override int Id => 54;
    public override string Title => "paintbrush's handle";
    public override StageCaption Question => new("How can she paint?", "筆の柄をかいて！", "给画笔画上笔杆！");
    public override StageCaption Cheer => new("A blue sky!", "青いお空が描けた！", "画出了蓝天！");

    /// <summary>
    /// Starts at (540, 458), about 55 from Tip towards the lower left. The tilted metal band covers
    /// 20 to 60 on that diagonal, so the handle begins beneath it.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Tip.X - 40, Tip.Y + 38, Hand.X, Hand.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 860, Palette.Lighter(Palette.Sun, 0.8f), Palette.Lighter(Palette.Teal, 0.55f));
        // The easel and her picture: a house and a sun, the sky blue once painted.
        art.Band([new SKPoint(760, 150), new SKPoint(600, 880)], 28, Table.Wood, smooth: false);
        art.Band([new SKPoint(760, 150), new SKPoint(920, 880)], 28, Table.Wood, smooth: false);
        art.RoundRect(560, 200, 400, 360, 10, Palette.White);
        // Inset 12 from the paper's edges and painted before the sun and house, which would
        // otherwise vanish under the blue.
        if (solved) art.RoundRect(572, 212, 376, 190, 6, Palette.Lighter(Palette.Teal, 0.45f), outline: 0);
        art.Circle(880, 270, 36, Palette.Sun, outline: 6);
        art.Polygon([new SKPoint(660, 460), new SKPoint(740, 380), new SKPoint(820, 460)], Palette.Coral);
        art.RoundRect(675, 460, 130, 90, 4, Palette.White);
        art.RoundRect(540, 560, 440, 30, 10, Table.Wood);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 80, Girl.Y + 160));
        girl.DrawHead(art);
        if (solved) art.Band(AnswerLine, 22, Palette.Lilac, smooth: false);
        // Her arm comes after the handle so the hand lies over its end.
        girl.Arm(art, girl.RightShoulder, Hand);
        // Tip: a metal band and blue bristles.
        art.Rotated(45, Tip.X, Tip.Y, () =>
        {
            // Coordinates inside this block describe an upright brush, bristles up and band below;
            // the 45 degree turn about Tip then leans it towards the picture.
            art.RoundRect(Tip.X - 20, Tip.Y + 20, 40, 40, 6, Palette.Lighter(Palette.Outline, 0.6f));
            art.SmoothShape([new SKPoint(Tip.X - 20, Tip.Y + 24), new SKPoint(Tip.X - 16, Tip.Y - 20), new SKPoint(Tip.X, Tip.Y - 50),
                new SKPoint(Tip.X + 16, Tip.Y - 20), new SKPoint(Tip.X + 20, Tip.Y + 24)], Palette.Teal);
        });
        if (!solved) Decorations.QuestionMark(art, 400, 300, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 420, 300, 30);
        Decorations.Heart(art, 110, 300, 56);
    }
}
