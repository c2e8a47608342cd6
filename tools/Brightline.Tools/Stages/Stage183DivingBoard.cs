/*
 * Draws a girl on a ladder platform beside a pool and defines the diving board that should reach
 * out from it. Top and Water set the heights of platform and pool, and the ladder, the girl and
 * the answer are placed from them. Scene shows either the board or a question mark in the gap,
 * never both.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 183: she has climbed the pool ladder and there is no board to jump from. The diving board, out over the water.</summary>
public sealed class Stage183DivingBoard : SceneStage
{
    private const float Top = 400, Water = 720, LadderLeft = 110, LadderRight = 230;
    /// <summary>
    /// X is midway between the rails at 110 and 230, and Y follows Top, so she stays on the
    /// platform if its height changes.
    /// </summary>
    private static readonly Heroine Girl = new() { X = 170, Y = Top - 170, HeadRadius = 62 };

    public override int Id => 183;
    public override string Title => "diving board";
    public override StageCaption Question => new("Where does she dive from?", "とびこみ台がないよ！", "从哪里跳水呢？");
    public override StageCaption Cheer => new("Splash!", "ざぶーん！", "扑通！");

    /// <summary>
    /// From (240, 410) to (640, 416). The start lies 20 inside the platform's right edge at 260, so
    /// no gap shows, and the 6-unit drop tilts the board slightly down towards the water.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(LadderRight + 10, Top + 10, 640, Top + 16);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        art.Circle(850, 150, 80, Palette.Sun);
        Decorations.Cloud(art, 520, 140, 180);
        // Tiles around the pool, then the water.
        art.RoundRect(-20, Water - 40, 1040, 360, 0, Palette.White);
        // Painted over the white tiles; the pool starts at x 260, so the board ends 380 units out
        // over it.
        art.RoundRect(260, Water, 780, 320, 30, Palette.Teal);
        art.Line(360, Water + 90, 460, Water + 90, 6, Palette.White);
        art.Line(700, Water + 160, 800, Water + 160, 6, Palette.White);
        Decorations.Cloud(art, 880, Water + 40, 120, Palette.Coral);

        // The ladder up to a small platform.
        SKColor metal = Palette.Lighter(Palette.Outline, 0.6f);
        art.Band([new SKPoint(LadderLeft, Top), new SKPoint(LadderLeft, Water - 40)], 16, metal, smooth: false);
        art.Band([new SKPoint(LadderRight, Top), new SKPoint(LadderRight, Water - 40)], 16, metal, smooth: false);
        // Gives rungs at 460, 520, 580 and 640; the next would be 700, past the rails' foot at
        // 680.
        for (float y = Top + 60; y < Water - 40; y += 60) art.Line(LadderLeft, y, LadderRight, y, 10, metal);
        art.RoundRect(LadderLeft - 30, Top - 8, LadderRight - LadderLeft + 60, 28, 10, Palette.Coral);
        // Comes after the platform and before the girl, so the board lies on the one and behind
        // the other.
        if (solved) art.Band(AnswerLine, 30, Palette.Sun, smooth: false);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 460, 280, 80, Palette.Teal);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 480, 300, 28);
        Decorations.Sparkle(art, 700, 560, 24);
        Decorations.Heart(art, 360, 220, 52);
    }
}
