/*
 * Paints the first stage from one Scene method whose solved flag switches the nose, mouth, arms
 * and heroine between the before and after pictures. The points that define the answer line also
 * place the carrot, so the stroke asked of the player and the nose in the solved picture agree.
 * Scene paints from back to front, so the order of its calls decides what covers what. Falling
 * snow is laid over the unsolved picture as an animation.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 1: the snowman has no nose. A short straight stroke: the carrot.</summary>
public sealed class Stage001SnowmanNose : StageDefinition
{
    /// <summary>
    /// Shared by AnswerLine and DrawCarrot. The line runs 164 across and 20 down, about 165 long.
    /// </summary>
    private static readonly SKPoint NoseBase = new(606, 442);
    private static readonly SKPoint NoseTip = new(770, 462);

    public override int Id => 1;
    public override string Title => "snowman's nose";
    public override StageCaption Question => new("Give the snowman a nose!", "雪だるまに鼻をかいてあげて！", "给雪人画个鼻子吧！");
    public override StageCaption Cheer => new("Perfect!", "かんぺき！", "完美！");
    public override IReadOnlyList<SKPoint> AnswerLine => [NoseBase, NoseTip];
    public override bool Guide => true;

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 820, 360, 34);
        Decorations.Sparkle(art, 860, 430, 20);
        Decorations.Heart(art, 120, 470, 60);
    }

    public override IReadOnlyList<StageAnimation> Animations =>
    [
        new StageAnimation
        {
            // Snowfall paints flakes alone, so these frames lie over the before picture. The loop
            // lasts 12 * 160 = 1920 ms, and the rectangle ends at 800, just past the 790 given to
            // the ground.
            AfterSolving = false,
            Rect = new SKRectI(0, 0, StageFrame.Size, 800),
            Frames = Snowfall.Frames(frameCount: 12, delayMs: 160),
        },
    ];

    private static void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashSky, Palette.Lighter(Palette.WashSky, 0.6f));
        Decorations.Cloud(art, 200, 170, 220);
        Decorations.Ground(art, 790, Palette.White);

        // Snowman: body, scarf, head, hat.
        art.Circle(600, 690, 165, Palette.White);
        art.Circle(600, 640, 9, Palette.Outline, outline: 0);
        art.Circle(600, 700, 9, Palette.Outline, outline: 0);
        // Y grows downwards, so ending at 560 instead of 600 lifts both arms by 40 once solved.
        art.Band([new SKPoint(432, 646), new SKPoint(360, solved ? 560 : 600)], 14, Palette.Hair);
        art.Band([new SKPoint(768, 646), new SKPoint(840, solved ? 560 : 600)], 14, Palette.Hair);
        art.Circle(600, 420, 128, Palette.White);
        art.RoundedPolygon([new SKPoint(515, 545), new SKPoint(685, 545), new SKPoint(690, 580), new SKPoint(510, 580)], 14, Palette.Coral);
        art.RoundRect(640, 560, 42, 110, 14, Palette.Coral);
        art.RoundRect(530, 230, 140, 90, 16, Palette.Lilac);
        art.RoundRect(495, 306, 210, 26, 13, Palette.Lilac);

        // The face's own mouth is switched off because the arcs below replace it: a smile when
        // solved, a frown before.
        Face.Draw(art, 600, 404, 1.15f, solved ? Expression.Beaming : Expression.Sad, mouth: false);
        if (solved) art.Arc(600, 478, 48, 32, 20, 140, 9);
        else art.Arc(600, 512, 36, 22, 210, 120, 9);

        if (solved) DrawCarrot(art);

        var heroine = new Heroine
        {
            X = 200, Y = 610, HeadRadius = 76,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
            Dress = Palette.Teal,
        };
        heroine.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 305, 470, 80);
    }

    private static void DrawCarrot(ArtCanvas art)
    {
        art.Taper(NoseBase, NoseTip, 48, Palette.Orange);
        // Two little grooves make it read as a carrot.
        art.Line(660, 436, 668, 454, 5);
        // The grooves have fixed coordinates, so they must be moved by hand if NoseBase or NoseTip
        // changes.
        art.Line(710, 446, 716, 459, 5);
    }
}
