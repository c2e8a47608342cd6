/*
 * Draws a window with its curtains either fallen or hung, and supplies the rod that holds them up.
 * Left, Right and RodY place the rod and its brackets, while Scene picks one of two curtain
 * drawings from solved. The girl is painted after the curtains and so stands in front of them. Her
 * numbers come from Girl, which also gives the eye box for blinking.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 86: the curtains lie in a heap under the window, two brackets wait above it. The rod across from bracket to bracket.</summary>
public sealed class Stage086CurtainRod : SceneStage
{
    private const float RodY = 170, Left = 150, Right = 850, Floor = 860;
    private static readonly Heroine Girl = new() { X = 500, Y = 640, HeadRadius = 80 };

    public override int Id => 86;
    public override string Title => "curtain rod";
    public override StageCaption Question => new("The curtains fell down!", "カーテンの棒をかいて！", "窗帘掉下来了！");
    public override StageCaption Cheer => new("Cosy room again!", "おへやがすてきになった！", "房间又温馨啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Left, RodY, Right, RodY);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, Floor, Palette.Lighter(Palette.Sun, 0.78f), Palette.Lighter(Palette.Lilac, 0.45f));
        Room.Window(art, 260, 220, 480, 360);
        // The brackets stand at x 180 and 820, 30 in from the rod's ends, and are painted first so
        // the rod passes in front.
        foreach (float x in new[] { Left + 30, Right - 30 }) art.RoundRect(x - 12, RodY - 10, 24, 50, 8, Palette.Lighter(Palette.Outline, 0.5f));

        SKColor cloth = Palette.Teal;
        if (solved)
        {
            art.Band(AnswerLine, 20, Palette.Sun, smooth: false);
            foreach (float side in new[] { -1f, 1f })
            {
                // Outer is the edge by the wall and inner the edge by the window. These are fixed
                // numbers, so moving Left or Right does not move the curtains.
                float inner = side < 0 ? 330 : 670, outer = side < 0 ? 170 : 830;
                // The tops start at y 180, the lower edge of the 20-wide rod. Subtracting side *
                // 40 widens both hems towards the middle: inner goes from 330 to 370 on the left
                // and from 670 to 630 on the right.
                art.RoundedPolygon([new SKPoint(outer, RodY + 10), new SKPoint(inner, RodY + 10), new SKPoint(inner - side * 40, 650), new SKPoint(outer, 650)], 20, cloth);
                // Two folds split each curtain into thirds, on the left near x 223 and 277.
                for (int i = 1; i < 3; i++) art.Line(outer + (inner - outer) * i / 3, RodY + 20, outer + (inner - outer) * i / 3, 640, 5);
            }
            // The knobs come after the rod and cover its cut ends.
            art.Circle(Left - 6, RodY, 18, Palette.Sun, outline: 6);
            art.Circle(Right + 6, RodY, 18, Palette.Sun, outline: 6);
        }
        else
        {
            art.SmoothShape([new SKPoint(120, Floor + 60), new SKPoint(150, Floor - 60), new SKPoint(260, Floor - 90), new SKPoint(330, Floor - 40),
                new SKPoint(360, Floor + 60)], cloth);
            art.SmoothShape([new SKPoint(640, Floor + 60), new SKPoint(670, Floor - 70), new SKPoint(780, Floor - 80), new SKPoint(870, Floor - 30),
                new SKPoint(880, Floor + 60)], cloth);
        }

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 400, 320, 28);
        Decorations.Heart(art, 620, 420, 56);
    }
}
