/*
 * Draws a soup table with a spoon whose handle appears once solved, and a steam loop for each of
 * the two states. The still pictures and all the animation frames come from Scene, which takes the
 * solved flag and a steam phase; the stills use phase 0, so they match the first frame of their
 * loop. Neck and HandleEnd serve both as the answer line and as the ends of the drawn handle.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 37: soup is served, but the spoon is only a bowl. A straight line out along the table: the handle. The soup steams.</summary>
public sealed class Stage037SpoonHandle : StageDefinition
{
    private const float TableTop = 590, SoupX = 400, SoupY = 670;
    private static readonly SKPoint Neck = new(662, 752), HandleEnd = new(930, 730);
    /// <summary>
    /// Must enclose all that moves, because StageBuilder crops the frames to it: the curls span x
    /// 346 to 450 and y 450 to 640, before the line's thickness. DrawAfter's decorations must stay
    /// outside it, as the frames don't draw them.
    /// </summary>
    private static readonly SKRectI SteamRect = new(320, 400, 480, 640);
    private static readonly SKColor Wood = Palette.Mix(Palette.Sun, Palette.Hair, 0.3f);
    private static readonly SKColor Silver = Palette.Mix(Palette.WashSky, Palette.Lilac, 0.25f);

    public override int Id => 37;
    public override string Title => "spoon's handle";
    public override StageCaption Question => new("The spoon needs a handle!", "スプーンに持ち手をつけて！", "给勺子加个勺柄吧！");
    public override StageCaption Cheer => new("Time to eat!", "いただきます！", "开动啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [Neck, HandleEnd];

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, steam: 0);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, steam: 0);
        Decorations.Sparkle(art, 860, 620, 30);
        Decorations.Heart(art, 120, 300, 56);
        Decorations.Sparkle(art, 680, 420, 22);
    }

    /// <summary>
    /// One loop per state, since each frame repaints the scene behind the steam.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [Steam(afterSolving: false), Steam(afterSolving: true)];

    /// <summary>The scene redrawn with the steam's wave moved on; one loop moves it by a whole wave.</summary>
    private StageAnimation Steam(bool afterSolving)
    {
        const int count = 8;
        var frames = new List<AnimationFrame>();
        for (int f = 0; f < count; f++)
        {
            // Goes from 0 to 7/8 in eighths. Phase 1 would shift the sine by a full turn and look
            // just like phase 0, so the last frame leads back to the first.
            float phase = f / (float)count;
            frames.Add(new AnimationFrame(120, art => Scene(art, afterSolving, phase)));
        }
        return new StageAnimation { AfterSolving = afterSolving, Rect = SteamRect, Frames = frames };
    }

    private static void SteamCurl(ArtCanvas art, float x, float bottom, float height, float phase)
    {
        var points = new List<SKPoint>();
        for (int i = 0; i <= 16; i++)
        {
            float y = bottom - height * i / 16f;
            // One and a half waves fit into the height, at any phase. With phase 0 the foot is at
            // x, and i = 8 gives sin(1.5 pi) = -1, which is 14 pixels to the left.
            float wave = MathF.Sin((i / 16f * 1.5f + phase) * MathF.PI * 2f);
            points.Add(new SKPoint(x + 14f * wave, y));
        }
        art.Line(points, 8, smooth: true);
    }

    private void Scene(ArtCanvas art, bool solved, float steam)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Sun, 0.75f));
        // A window with a curtain behind her.
        art.RoundRect(620, 90, 300, 240, 24, Palette.WashSky);
        art.Line(770, 94, 770, 326);
        art.RoundRect(600, 70, 340, 36, 18, Palette.Lighter(Palette.Coral, 0.4f));

        var girl = new Heroine
        {
            X = 250, Y = 400, HeadRadius = 92, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Sad,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        };
        // Painted before the table, which then covers her lower part.
        girl.Draw(art);

        // The table seen a little from above: top, front edge, legs.
        art.RoundRect(-30, TableTop, 1060, 240, 20, Wood);
        art.RoundRect(-30, TableTop + 230, 1060, 44, 14, Palette.Darker(Wood, 0.2f));
        art.RoundRect(60, TableTop + 270, 48, 200, 14, Palette.Darker(Wood, 0.3f));
        art.RoundRect(890, TableTop + 270, 48, 200, 14, Palette.Darker(Wood, 0.3f));

        // Soup in a bowl, steaming.
        SteamCurl(art, SoupX - 40, SoupY - 30, 190, steam);
        // The added 0.35 of a wave keeps the two curls from swaying in step. It is constant, so
        // this curl's loop closes as well. Both curls come before the soup, whose surface hides
        // their feet.
        SteamCurl(art, SoupX + 36, SoupY - 36, 170, steam + 0.35f);
        art.Ellipse(SoupX, SoupY - 4, 150, 34, Palette.Orange);
        art.ArcShape(SoupX, SoupY - 4, 150, 130, 0, 180, Palette.Coral);
        foreach ((float dx, float dy) in new[] { (-80f, 36f), (-26f, 60f), (30f, 40f), (84f, 34f), (0f, 100f), (-56f, 88f), (58f, 86f) })
            art.Circle(SoupX + dx, SoupY + dy, 12, Palette.White, outline: 0);

        // A napkin with the spoon's bowl on it; the handle runs out to the right.
        art.RoundedPolygon([new SKPoint(570, 700), new SKPoint(970, 680), new SKPoint(985, 800), new SKPoint(585, 815)], 14, Palette.Lighter(Palette.Lilac, 0.5f));
        // Painted before the spoon's bowl: the bowl is centred 62 pixels left of Neck and reaches
        // 70, so it overlaps the handle's start and hides the joint.
        if (solved)
        {
            art.Band(AnswerLine, 26, Silver, smooth: false);
            art.Circle(HandleEnd.X, HandleEnd.Y, 22, Silver);
        }
        art.Ellipse(Neck.X - 62, Neck.Y + 4, 70, 44, Silver, -4);
        art.Ellipse(Neck.X - 70, Neck.Y + 6, 42, 24, Palette.Lighter(Silver, 0.6f), -4, outline: 0);

        if (!solved) Decorations.Drop(art, girl.X + 100, girl.Y - 40, 22);
    }
}
