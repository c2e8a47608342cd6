/*
 * Draws a puzzle in which a puppy has no leash, with an S-curve from the girl's hand to the collar
 * ring as its answer. Scene paints the puppy first, then the girl, and when solved the leash over
 * both. Its tailDegrees argument turns the puppy's tail; the still pictures pass zero, and
 * Animations makes one solved frame per angle for the wag. Hand and Ring are shared by the answer
 * line and the painted figures, so moving either one moves both.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 28: the puppy is ready for a walk but has no leash. An S-curve from her hand to its collar; once drawn, its tail wags.</summary>
public sealed class Stage028PuppyLeash : StageDefinition
{
    private const float DogX = 740, DogY = 690, HeadX = 640, HeadY = 540;
    private static readonly SKPoint Hand = new(392, 600);
    /// <summary>
    /// Sits at the bottom of the collar, whose lowest point is (640, 638), so it has to move with
    /// HeadX and HeadY.
    /// </summary>
    private static readonly SKPoint Ring = new(640, 636);
    /// <summary>
    /// The pivot lies inside the body ellipse, and the body is painted after the tail, so the root
    /// stays hidden at every angle.
    /// </summary>
    private static readonly SKPoint TailBase = new(862, 660);
    private static readonly SKColor Coat = Palette.White;
    private static readonly SKColor Patch = Palette.Lighter(Palette.Hair, 0.3f);

    public override int Id => 28;
    public override string Title => "puppy's leash";
    public override StageCaption Question => new("The puppy needs a leash!", "子犬にリードをつけてあげて！", "给小狗系上牵绳吧！");
    public override StageCaption Cheer => new("Walkies!", "おさんぽに行こう！", "去散步吧！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [Hand, new SKPoint(462, 545), new SKPoint(545, 690), Ring], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, tailDegrees: 0);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, tailDegrees: 0);
        Decorations.Heart(art, 520, 400, 60);
        Decorations.Heart(art, 800, 380, 44);
        Decorations.Sparkle(art, 120, 330, 28);
    }

    public override IReadOnlyList<StageAnimation> Animations
    {
        get
        {
            // The wag starts from the still picture's angle, swings 24 one way and 20 the other,
            // and ends at -12, ready to pass through 0 again.
            float[] angles = [0, 14, 24, 14, 0, -12, -20, -12];
            var frames = new List<AnimationFrame>();
            // The loop variable is new on each pass, so each stored lambda draws its own angle.
            foreach (float a in angles) frames.Add(new AnimationFrame(80, art => Scene(art, solved: true, tailDegrees: a)));
            // The tail's tip is about 153 from the pivot and the band adds 15, so the wag stays
            // below y 492 and clear of the top edge at 470. The frames leave out the decorations
            // of DrawAfter, which are centred outside this area.
            return [new StageAnimation { AfterSolving = true, Rect = new SKRectI(800, 470, 1000, 700), Frames = frames }];
        }
    }

    private void Scene(ArtCanvas art, bool solved, float tailDegrees)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 230, 150, 200);
        Decorations.Cloud(art, 760, 230, 150);
        Decorations.Ground(art, 790, Palette.Lighter(Palette.Leaf, 0.3f), 12);
        // Grass tufts along the ground.
        foreach (float x in new[] { 90f, 470f, 960f })
        {
            art.Line(x - 4, 798, x - 18, 772, 6);
            art.Line(x, 798, x, 764, 6);
            art.Line(x + 4, 798, x + 18, 772, 6);
        }

        // Tail behind the body, curling up; it is what wags once the leash is on.
        art.Rotated(tailDegrees, TailBase.X, TailBase.Y, () =>
            art.Band(Polyline.Smooth([TailBase, new SKPoint(915, 620), new SKPoint(930, 560), new SKPoint(912, 515)]), 30, Coat));

        // Legs, body with a patch, head with floppy ears.
        foreach (float x in new[] { DogX - 95, DogX - 40, DogX + 45, DogX + 100 })
        {
            // The legs begin at y 730, inside the body, which is painted next and covers their
            // tops.
            art.Band([new SKPoint(x, DogY + 40), new SKPoint(x, DogY + 95)], 34, Coat, smooth: false);
        }
        using SKPath body = Paths.Ellipse(DogX, DogY, 145, 78);
        art.Shape(body, Coat);
        using SKPath patch = Paths.Circle(DogX + 70, DogY - 40, 62);
        // The patch reaches past the dog's back, so it is clipped to the body. It also paints over
        // the inner part of the outline, which is why the outline is stroked again afterwards.
        art.Clipped(body, () => art.Fill(patch, Patch));
        art.Stroke(body, ArtCanvas.OutlineWidth, Palette.Outline);

        art.Circle(HeadX, HeadY, 98, Coat);
        // Floppy ears hang over the sides of the head; the collar sits under the chin.
        art.Ellipse(HeadX - 92, HeadY + 4, 34, 70, Patch, 14);
        art.Ellipse(HeadX + 92, HeadY + 4, 34, 70, Patch, -14);
        // A sweep of 70 degrees from 55 is centred on 90, the bottom of the head, so the collar
        // lies evenly under the chin.
        art.Band(Polyline.Arc(HeadX, HeadY, 80, 98, 55, 70), 24, Palette.Coral, smooth: false);
        art.Circle(Ring.X, Ring.Y, 13, Palette.Sun, outline: 6);
        Face.Draw(art, HeadX, HeadY - 10, 0.82f, solved ? Expression.Beaming : Expression.Sad, mouth: false);
        art.Ellipse(HeadX, HeadY + 16, 17, 12, Palette.Outline, outline: 0);
        if (solved)
        {
            art.Ellipse(HeadX, HeadY + 50, 11, 14, Palette.Coral, outline: 6);
            art.Arc(HeadX - 13, HeadY + 30, 13, 12, 0, 180, 7);
            art.Arc(HeadX + 13, HeadY + 30, 13, 12, 0, 180, 7);
        }
        else art.Arc(HeadX, HeadY + 56, 18, 11, 210, 120, 7);

        var girl = new Heroine
        {
            X = 220, Y = 545, HeadRadius = 90, Arms = HeroineArms.None, Dress = Palette.Sun,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(girl.X - 120, girl.Y + 175));
        girl.Arm(art, girl.RightShoulder, Hand);
        girl.DrawHead(art);
        if (solved)
        {
            art.Band(AnswerLine, 16, Palette.Teal, smooth: false);
            // The leash has just covered the hand and the ring, so both are painted again on top,
            // and its ends look held and fastened.
            art.Circle(Hand.X, Hand.Y, girl.HeadRadius * 0.14f, Palette.Skin);
            art.Circle(Ring.X, Ring.Y, 13, Palette.Sun, outline: 6);
        }
        else Decorations.QuestionMark(art, 400, 380, 80);
    }
}
