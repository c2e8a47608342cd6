/*
 * Draws a Ferris wheel puzzle in which the missing stroke is the spoke from the hub to the loose
 * cabin. Rim turns an angle into a point on the wheel, and the cabins, the heroine's place and
 * AnswerLine all come from it, so they move together when the hub, radius or Loose changes. Scene
 * paints from back to front: stand, spokes, cabins, then hub. The solved flag adds the spoke at
 * Loose and changes her expression.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 189: one cabin of the big wheel has come loose, with her in it. Its spoke from the hub out to the cabin.</summary>
public sealed class Stage189FerrisSpoke : SceneStage
{
    private const float HubX = 450, HubY = 430, Radius = 300, Loose = -45, Ground = 900;

    /// <summary>
    /// Y grows downwards on the canvas, so a negative angle lies above the hub: Rim(-45) is 450 +
    /// 212 = 662 across and 430 - 212 = 218 down.
    /// </summary>
    private static SKPoint Rim(float degrees) =>
        new(HubX + Radius * MathF.Cos(degrees * MathF.PI / 180f), HubY + Radius * MathF.Sin(degrees * MathF.PI / 180f));

    private static readonly Heroine Girl = new() { X = Rim(Loose).X, Y = Rim(Loose).Y + 64, HeadRadius = 44, Body = false };

    public override int Id => 189;
    public override string Title => "Ferris wheel's spoke";
    public override StageCaption Question => new("Her cabin came loose!", "かんらんしゃをなおして！", "她的车厢松脱了！");
    public override StageCaption Cheer => new("What a view!", "いいながめ！", "风景真美！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Resample([new SKPoint(HubX, HubY), Rim(Loose)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        Decorations.Cloud(art, 860, 150, 180);
        Decorations.Ground(art, Ground, Palette.Leaf, 10);
        SKColor frame = Palette.Lighter(Palette.Outline, 0.5f);
        art.Band([new SKPoint(HubX, HubY), new SKPoint(HubX - 170, Ground)], 22, frame, smooth: false);
        art.Band([new SKPoint(HubX, HubY), new SKPoint(HubX + 170, Ground)], 22, frame, smooth: false);

        SKColor[] cabins = [Palette.Coral, Palette.Sun, Palette.Teal, Palette.Lilac];
        for (int i = 0; i < 8; i++)
        {
            float a = Loose + i * 45;
            // Step 0 is the angle Loose, so the unsolved wheel has seven spokes and its gap falls
            // just where AnswerLine runs.
            if (i == 0 && !solved) continue;
            SKPoint r = Rim(a);
            art.Line(HubX, HubY, r.X, r.Y, 12, Palette.Coral);
        }
        for (int i = 0; i < 8; i++)
        {
            SKPoint r = Rim(Loose + i * 45);
            art.Line(r.X, r.Y, r.X, r.Y + 30, 6);
            if (i == 0)
            {
                // A new Heroine is built because blink and expression vary from call to call.
                // Position and head size are copied from Girl so that EyesRect still matches the
                // eyes drawn here.
                new Heroine { X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Body = false, Blink = blink,
                    Expression = solved ? Expression.Beaming : Expression.Surprised }.Draw(art);
                art.RoundRect(r.X - 60, r.Y + 80, 120, 60, 18, cabins[0]);
                art.ArcShape(r.X, r.Y + 30, 70, 30, 180, 180, cabins[0]);
            }
            else
            {
                // The index i % 4 repeats the four colours, so the cabin opposite, at i = 4,
                // shares the loose one's coral.
                art.RoundRect(r.X - 50, r.Y + 26, 100, 86, 26, cabins[i % 4]);
                art.RoundRect(r.X - 30, r.Y + 40, 60, 34, 10, Palette.WashSky, 6);
            }
        }
        // Last, so that it covers the inner ends of the spokes.
        art.Circle(HubX, HubY, 34, Palette.Sun);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 820, 420, 30);
        Decorations.Heart(art, 850, 820, 56);
        Decorations.Sparkle(art, 120, 140, 24);
    }
}
