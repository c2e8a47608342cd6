/*
 * Paints a close portrait of the heroine in a sun hat and supplies the line of its missing brim.
 * Scene builds it in layers: sun, dress, head, crown, ribbon and then the brim or the drops, by
 * the solved flag. HeadX and HeadY place head, clothes, hat and AnswerLine together, so the parts
 * keep their fit if the head moves. The blink flag serves the animation of the unsolved picture.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 12: her sun hat has no brim and the sun is hot. A wide, gently curved line across the hat's base.</summary>
public sealed class Stage012HatBrim : StageDefinition
{
    private const float HeadX = 470, HeadY = 560, HeadR = 200;
    private static readonly SKRectI Eyes = new Heroine { X = HeadX, Y = HeadY, HeadRadius = HeadR }.EyesRect;

    public override int Id => 12;
    public override string Title => "sun hat's brim";
    public override StageCaption Question => new("Her sun hat needs a brim!", "ぼうしにつばをかいてあげて！", "给帽子画上帽檐吧！");
    public override StageCaption Cheer => new("Nice and shady!", "すずしくなった！", "好凉快！");
    public override float Tolerance => 44f;

    /// <summary>
    /// Spans 540 across a crown 400 wide, so the brim stands out 70 on each side; the middle dips
    /// 25 below the ends.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(HeadX - 270, HeadY - 150), new SKPoint(HeadX, HeadY - 125), new SKPoint(HeadX + 270, HeadY - 150)], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, blink: false);

    public override IReadOnlyList<StageAnimation> Animations =>
    [
        Blink.Animation(afterSolving: false, Eyes, (art, closed) => Scene(art, solved: false, blink: closed)),
    ];

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, blink: false);
        Decorations.Sparkle(art, 820, 480, 30);
        Decorations.Heart(art, 840, 600, 56);
    }

    private void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Sun, 0.75f), Palette.WashCream);
        // The hot sun up in the corner.
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f * MathF.PI / 180f;
            art.Band([new SKPoint(860 + MathF.Cos(a) * 100, 130 + MathF.Sin(a) * 100),
                new SKPoint(860 + MathF.Cos(a) * 140, 130 + MathF.Sin(a) * 140)], 22, Palette.Sun);
        }
        art.Circle(860, 130, 80, Palette.Sun);
        art.RoundRect(-20, 900, 1040, 140, 0, Palette.Lighter(Palette.Sun, 0.3f));

        // Body is off since the dress is painted by hand to the portrait's scale; DrawHead is the
        // one drawing call made on this heroine.
        var girl = new Heroine
        {
            X = HeadX, Y = HeadY, HeadRadius = HeadR, Bun = false, Blink = blink, Body = false, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        // Shoulders and dress, cut off by the picture's bottom edge: a portrait.
        art.RoundedPolygon([new SKPoint(HeadX - 150, HeadY + 170), new SKPoint(HeadX + 150, HeadY + 170), new SKPoint(HeadX + 300, 1040), new SKPoint(HeadX - 300, 1040)], 60, Palette.Teal);
        // The head comes next and, with its radius of 200, reaches down to about y 760, so it
        // overlaps the collar's flat top at 732.
        art.ArcShape(HeadX, HeadY + 172, 80, 46, 0, 180, Palette.White);
        girl.DrawHead(art);

        // Crown with a ribbon sits on the head; the brim goes over its base.
        art.ArcShape(HeadX, HeadY - 135, 200, 170, 180, 180, Palette.Sun);
        art.RoundRect(HeadX - 196, HeadY - 190, 392, 48, 10, Palette.Coral);
        art.Circle(HeadX + 150, HeadY - 166, 30, Palette.Coral);
        // Comes last so that the 46-wide band hides the crown's flat base at y 425, near which the
        // line runs.
        if (solved) art.Band(AnswerLine, 46, Palette.Sun, smooth: false);
        else
        {
            Decorations.Drop(art, HeadX + 215, HeadY - 40, 26);
            Decorations.Drop(art, HeadX - 230, HeadY + 20, 22);
        }
    }
}
