/*
 * Paints a small engine on a track that breaks off before the platform, and lays the missing rail
 * when solved is true. Rail, End and Platform set where the track runs, and AnswerLine fills
 * exactly the stretch from End to Platform. Scene draws the same engine in both states, shifted
 * sideways by one value, and gives it the same mood as the heroine. Ground and sleepers come
 * first, then the rails, the platform, the engine and the heroine.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 153: the rail stops short of the station where she waits. The rail across the sleepers to the platform.</summary>
public sealed class Stage153RailTrack : SceneStage
{
    private const float Rail = 700, End = 400, Platform = 850;
    private static readonly Heroine Girl = new() { X = 900, Y = 510, HeadRadius = 62 };

    public override int Id => 153;
    public override string Title => "railway track for the train";
    public override StageCaption Question => new("The train can't reach her!", "線路がとちゅうまでしかない！", "火车开不过去了！");
    public override StageCaption Cheer => new("All aboard!", "しゅっぱーつ！", "出发啦！");

    /// <summary>
    /// Covers (400, 700) to (850, 700). It begins where the fixed rail stops and is painted in the
    /// same width and colour, so the join does not show.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(End, Rail, Platform, Rail);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 520, 170, 200);
        Decorations.Ground(art, Rail + 40, Palette.Lighter(Palette.Leaf, 0.3f), 8);
        // Sleepers all the way; the rail on them only up to where it stops.
        for (float x = 20; x < Platform; x += 70) art.RoundRect(x - 24, Rail + 4, 48, 26, 8, Palette.Lighter(Palette.Hair, 0.3f));
        // The platform, painted later from x 840, covers the last 10 units of the added rail.
        art.Band([new SKPoint(-20, Rail), new SKPoint(End, Rail)], 16, Palette.Lighter(Palette.Outline, 0.5f), smooth: false);
        if (solved) art.Band(AnswerLine, 16, Palette.Lighter(Palette.Outline, 0.5f), smooth: false);

        // The platform and its sign.
        art.RoundRect(Platform - 10, Rail - 20, 200, 340, 14, Palette.Lighter(Palette.Hair, 0.55f));
        // Post, board and disc share the centre line x 985: the post is 975 to 995 and the board
        // 930 to 1040.
        art.RoundRect(Platform + 125, 330, 20, 370, 8, Palette.Lighter(Palette.Outline, 0.5f));
        art.RoundRect(Platform + 80, 300, 110, 64, 14, Palette.White);
        art.Circle(Platform + 135, 332, 16, Palette.Teal, 6);

        // The little engine, waiting at the end of its rail.
        float tx = solved ? 520 : 80;
        // Every part of the engine is offset from tx, so it moves as one piece. It is 230 long: at
        // tx 80 it ends at 310, 90 short of the rail's end, and at tx 520 it ends at 750, 90 short
        // of the platform.
        art.RoundRect(tx, 540, 200, 150, 24, Palette.Coral);
        art.RoundRect(tx + 120, 460, 110, 230, 20, Palette.Coral);
        art.RoundRect(tx + 140, 480, 70, 60, 12, Palette.WashSky);
        art.RoundRect(tx + 30, 470, 46, 80, 10, Palette.Darker(Palette.Coral, 0.3f));
        art.Circle(tx + 55, 690, 34, Palette.Lighter(Palette.Outline, 0.2f));
        art.Circle(tx + 175, 690, 34, Palette.Lighter(Palette.Outline, 0.2f));
        Decorations.Cloud(art, tx + 50, 400, 110, Palette.White);
        // The engine's face uses the same solved test as the heroine's, but takes no blink;
        // BlinkEyes covers her eyes alone.
        Face.Draw(art, tx + 70, 600, 0.5f, solved ? Expression.Beaming : Expression.Sad, cheeks: true);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 800, 250, 60);
        Decorations.Sparkle(art, 380, 300, 28);
        // Sits 20 behind the solved engine's left side at x 520. The number is separate from tx,
        // so change both together.
        Decorations.MotionLines(art, 500, 600, 10, 160, 40);
    }
}
