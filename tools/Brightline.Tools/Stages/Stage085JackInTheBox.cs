/*
 * Draws a clown's head above an open box and supplies the spring between them as a zigzag stroke.
 * Spring computes the points once per instance, and Scene paints the resulting AnswerLine when
 * solved. The clown stays in the same place in both states; only the spring, the faces, the
 * question mark and the girl's arms change. Painting order matters: lid, spring, box front, then
 * collar and head, so that the spring appears to rise behind the front.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 85: the clown's head hangs over the open box with nothing under it. The spring, zigzagging up from the box to his collar.</summary>
public sealed class Stage085JackInTheBox : SceneStage
{
    private const float X = 560, BoxTop = 660, Collar = 360, Coil = 46;
    private static readonly Heroine Girl = new() { X = 190, Y = 650, HeadRadius = 78 };

    public override int Id => 85;
    public override string Title => "jack-in-the-box's spring";
    public override StageCaption Question => new("What makes him pop up?", "ピエロはどうして飛び出すの？", "小丑靠什么弹出来？");
    public override StageCaption Cheer => new("Boing! Surprise!", "ビヨーン！びっくり！", "嘣！吓一跳！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Spring();

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    private static IReadOnlyList<SKPoint> Spring()
    {
        var points = new List<SKPoint>();
        const int legs = 6;
        // The loop includes legs itself, so six legs give seven points.
        for (int i = 0; i <= legs; i++)
        {
            // The first and last points stay on the centre line, so the spring meets box and
            // collar in the middle; between them odd points go left to 514 and even ones right to
            // 606.
            float x = i == 0 || i == legs ? X : X + (i % 2 == 1 ? -Coil : Coil);
            // Heights climb evenly from 650 to 360, about 48.3 a leg; i = 3 gives 505. The product
            // is already a float before the division, so no fraction is lost.
            points.Add(new SKPoint(x, BoxTop - 10 - (BoxTop - 10 - Collar) * i / legs));
        }
        return Polyline.Resample(points, 10f);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 860, Palette.Lighter(Palette.Lilac, 0.8f), Palette.Lighter(Palette.Leaf, 0.45f));
        // The box with its lid flung open.
        art.RoundedPolygon([new SKPoint(X - 150, BoxTop), new SKPoint(X - 210, BoxTop - 140), new SKPoint(X - 170, BoxTop - 150), new SKPoint(X - 130, BoxTop)],
            10, Palette.Teal);
        if (solved) art.Band(AnswerLine, 16, Palette.Lighter(Palette.Outline, 0.65f), smooth: false);
        art.RoundRect(X - 150, BoxTop, 300, 220, 16, Palette.Teal);
        Star.Draw(art, X, BoxTop + 110, 60);

        // Clown: ruff collar, white face with red nose, pointed hat.
        art.Ellipse(X, Collar - 10, 110, 34, Palette.Sun);
        art.Circle(X, Collar - 100, 90, Palette.White);
        Face.Draw(art, X, Collar - 96, 0.82f, solved ? Expression.Beaming : Expression.Sad);
        // The nose goes on after the face so that it lies on top.
        art.Circle(X, Collar - 84, 20, Palette.Coral);
        art.Polygon([new SKPoint(X - 70, Collar - 160), new SKPoint(X + 70, Collar - 160), new SKPoint(X + 10, Collar - 290)], Palette.Coral);
        art.Circle(X + 10, Collar - 296, 20, Palette.Sun);
        if (!solved) Decorations.QuestionMark(art, X + 200, 520, 80);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Surprised : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, X, Collar - 200, 120, -160, 140, 5);
        Decorations.Sparkle(art, 850, 300, 30);
    }
}
