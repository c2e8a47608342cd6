/*
 * Paints a mug whose handle is drawn along the answer line itself, so the solved picture always
 * follows the expected stroke. Scene draws the kitchen, mug and heroine, and adds the steam and
 * handle only when solved. DrawAfter and the animation frames share Solved and differ only in the
 * steam phase, which keeps everything else in the animated rectangle still.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 3: the mug has no handle and the cocoa is too hot to hold. A C-shaped arc.</summary>
public sealed class Stage003CupHandle : StageDefinition
{
    private const float MugLeft = 420, MugRight = 680, MugTop = 400, MugBottom = 700;

    public override int Id => 3;
    public override string Title => "cup's handle";
    public override StageCaption Question => new("The cup needs a handle!", "カップに取っ手をつけてあげて！", "给杯子加个把手吧！");
    public override StageCaption Cheer => new("Cocoa time!", "ココアの時間だ！", "喝可可啦！");
    /// <summary>
    /// Half an ellipse around (672, 550): from (672, 458) at the top, out to (777, 550), back to
    /// (672, 642). Both ends lie close to the mug's right side.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(MugRight - 8, 550, 105, 92, -90, 180);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    /// <summary>
    /// Phase 0 is also the first animation frame, so the still picture passes into the animation
    /// without a jump.
    /// </summary>
    public override void DrawAfter(ArtCanvas art) => Solved(art, steamPhase: 0);

    public override IReadOnlyList<StageAnimation> Animations
    {
        get
        {
            var frames = new List<AnimationFrame>();
            for (int i = 0; i < 6; i++)
            {
                // Phases run from 0 to 5/6; the next would be 1, which has the same sine as 0, so
                // the loop closes. The variable is declared inside the loop because the frames are
                // drawn later: each lambda needs its own value, whereas a captured i would have
                // reached 6 by then.
                float phase = i / 6f;
                frames.Add(new AnimationFrame(140, art => Solved(art, phase)));
            }
            // Leaves a margin around the steam, whose given points stay within x 475 to 612 and y
            // 220 to 370.
            return [new StageAnimation { AfterSolving = true, Rect = new SKRectI(440, 190, 640, 390), Frames = frames }];
        }
    }

    private void Solved(ArtCanvas art, float steamPhase)
    {
        Scene(art, solved: true, steamPhase);
        Decorations.Sparkle(art, 840, 430, 30);
        Decorations.Heart(art, 360, 300, 54);
    }

    private static void Steam(ArtCanvas art, float x, float top, float phase)
    {
        // The foot at y 370 stays fixed while the points above move by different amounts, some in
        // opposite directions, so the curl bends instead of sliding. At phase 0.25 the sway is 12
        // and the top point moves from x - 10 to x + 2.
        float sway = 12f * MathF.Sin(phase * MathF.PI * 2);
        art.Line(Polyline.Smooth([new SKPoint(x, 370), new SKPoint(x - 20 + sway * 0.4f, 320), new SKPoint(x + 10 - sway, 270),
            new SKPoint(x - 10 + sway, top)]), 8);
    }

    private void Scene(ArtCanvas art, bool solved, float steamPhase = 0)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Sun, 0.7f));
        // Window and table make it a kitchen.
        art.RoundRect(620, 90, 300, 220, 26, Palette.WashSky);
        art.Line(770, 94, 770, 306);
        art.Line(624, 200, 916, 200);
        art.RoundRect(-20, 700, 1040, 70, 20, Palette.Darker(Palette.Sun, 0.25f));
        art.RoundRect(60, 760, 50, 260, 16, Palette.Darker(Palette.Sun, 0.35f));
        art.RoundRect(890, 760, 50, 260, 16, Palette.Darker(Palette.Sun, 0.35f));

        if (solved)
        {
            // Steam curls rise once it can be held; the phase sways them for the animation.
            Steam(art, 500, 220, steamPhase);
            // Half a period apart, the two curls sway in opposite directions.
            Steam(art, 590, 230, steamPhase + 0.5f);
            // The handle goes under the mug so its ends tuck in.
            art.Band(AnswerLine, 40, Palette.Teal, smooth: false);
        }
        // Both sides lean in by 12 towards the bottom, from 260 wide at the top to 236.
        art.RoundedPolygon([new SKPoint(MugLeft, MugTop), new SKPoint(MugRight, MugTop), new SKPoint(MugRight - 12, MugBottom),
            new SKPoint(MugLeft + 12, MugBottom)], 40, Palette.Teal);
        art.Ellipse((MugLeft + MugRight) / 2, MugTop + 6, (MugRight - MugLeft) / 2 - 14, 22, Palette.Darker(Palette.Coral, 0.45f));
        Decorations.Heart(art, (MugLeft + MugRight) / 2, 560, 90, Palette.White);

        var heroine = new Heroine
        {
            X = 210, Y = 466, HeadRadius = 85,
            Expression = solved ? Expression.Beaming : Expression.Sad,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
            Dress = Palette.Coral,
        };
        heroine.Draw(art);
        if (!solved) Decorations.Drop(art, 310, 400, 22);
    }
}
