/*
 * Draws the dance ribbon puzzle, with Scene painting both states from its solved flag and a wave
 * value that bends the ribbon. Ribbon turns a wave into a smooth curve: AnswerLine is that curve
 * at rest, and Scene paints it for the wave it is given. DrawAfter uses wave 0, so the still
 * picture matches AnswerLine, while the animation passes six waves through one full cycle.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 21: her dance wand has lost its ribbon. An S-curve swirling out from the tip of the stick.</summary>
public sealed class Stage021DanceRibbon : StageDefinition
{
    private static readonly SKPoint StickTip = new(720, 280);
    private static readonly SKPoint Grip = new(768, 500);

    private static readonly Heroine Girl = new() { X = 640, Y = 560, HeadRadius = 80, Arms = HeroineArms.None, Dress = Palette.Sun };

    public override int Id => 21;
    public override string Title => "dance ribbon";
    public override StageCaption Question => new("Her ribbon is gone!", "リボンをかいてあげて！", "给彩带棒画条彩带吧！");
    public override StageCaption Cheer => new("Twirl and dance!", "くるくるダンス！", "转圈圈跳舞！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Ribbon(0f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, wave: 0f);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, wave: 0f);
        Decorations.Sparkle(art, 560, 96, 30);
        Decorations.Heart(art, 820, 560, 54);
    }

    public override IReadOnlyList<StageAnimation> Animations
    {
        get
        {
            // The free end ripples; the end on the stick stays put.
            var frames = new List<AnimationFrame>();
            for (int i = 0; i < 6; i++)
            {
                // Gives about 0, 0.87, 0.87, 0, -0.87 and -0.87, after which the loop meets its
                // start again. The value is stored in a variable inside the loop because the
                // callbacks would share i, and would see 6 if they ran after the loop.
                float wave = MathF.Sin(i * MathF.PI * 2f / 6f);
                frames.Add(new AnimationFrame(100, art => Scene(art, solved: true, wave)));
            }
            return [new StageAnimation { AfterSolving = true, Rect = new SKRectI(60, 130, 760, 580), Frames = frames }];
        }
    }

    /// <summary>Out to the left from the tip, over a crest, down through a trough: an S lying on its side.</summary>
    private static IReadOnlyList<SKPoint> Ribbon(float wave) => Polyline.Smooth(
    [
        StickTip, new SKPoint(620, 200), new SKPoint(500, 220 + 8 * wave), new SKPoint(420, 330 + 16 * wave),
        new SKPoint(330, 450 + 24 * wave), new SKPoint(210, 480 + 32 * wave), new SKPoint(120, 410 + 44 * wave),
    ], 10f);

    private void Scene(ArtCanvas art, bool solved, float wave)
    {
        art.Wash(Palette.WashSky, Palette.Lighter(Palette.Lilac, 0.8f));
        // A little stage: boards, a spotlight's pool, curtains drawn back at the sides.
        SKColor curtain = Palette.Darker(Palette.Lilac, 0.1f);
        // The two curtains mirror each other about x = 500, for example 110 and 890, so edit them
        // as a pair.
        art.SmoothShape([new SKPoint(-30, -30), new SKPoint(110, -30), new SKPoint(70, 300), new SKPoint(90, 600), new SKPoint(40, 860), new SKPoint(-30, 860)], curtain);
        art.SmoothShape([new SKPoint(1030, -30), new SKPoint(890, -30), new SKPoint(930, 300), new SKPoint(910, 600), new SKPoint(960, 860), new SKPoint(1030, 860)], curtain);
        // Eight swags spaced 125 apart, each 140 wide, so neighbours overlap and leave no gap.
        for (float x = 0; x < 1000; x += 125) art.ArcShape(x + 62.5f, 20, 70, 50, 0, 180, curtain);
        art.RoundRect(-20, 790, 1040, 240, 0, Palette.Lighter(Palette.Darker(Palette.Sun, 0.3f), 0.4f));
        art.Ellipse(Girl.X, 800, 230, 40, Palette.Lighter(Palette.Sun, 0.55f));

        // Painted before the girl and the wand, so the ribbon passes behind her and the knob at
        // StickTip covers its start.
        if (solved) art.Band(Ribbon(wave), 30, Palette.Coral);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Arms = HeroineArms.None, Dress = Girl.Dress,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(girl.X - 120, girl.Y + 130));
        art.Band([Grip, StickTip], 14, Palette.Sun, smooth: false);
        art.Circle(StickTip.X, StickTip.Y, 14, Palette.Coral, 6);
        // Follows the wand so that her hand closes over it at Grip.
        girl.Arm(art, girl.RightShoulder, Grip);
        girl.DrawHead(art);
        if (!solved) Decorations.QuestionMark(art, 520, 360, 80);
    }
}
