/*
 * Draws a puzzle in which a frog cannot reach a fly, with a curve from Mouth to Fly as its answer.
 * Scene paints the pond, the frog and the fly for every picture; solved chooses between a closed,
 * sad mouth and an outstretched tongue, and buzz shifts the fly. The still pictures pass a zero
 * shift, while Animations builds one frame for each point of a small loop by calling the same
 * Scene. The tongue is AnswerLine painted as a thick band, so it follows the answer exactly.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 25: the hungry frog cannot reach the fly. A long arc from its mouth up to the fly: the tongue.</summary>
public sealed class Stage025FrogTongue : StageDefinition
{
    private const float FrogX = 270, FrogY = 620, WaterY = 700;
    /// <summary>
    /// This is (290, 640), right of the head's middle; the answer line begins here and the open
    /// mouth is painted around it.
    /// </summary>
    private static readonly SKPoint Mouth = new(FrogX + 20, FrogY + 20);
    private static readonly SKPoint Fly = new(770, 270);
    private static readonly SKColor Skin = Palette.Leaf;
    private static readonly SKColor TongueColour = Palette.Lighter(Palette.Coral, 0.3f);

    public override int Id => 25;
    public override string Title => "frog's tongue";
    public override StageCaption Question => new("The frog is hungry!", "カエルさんがおなかぺこぺこ！", "小青蛙肚子饿了！");
    public override StageCaption Cheer => new("Got it! Slurp!", "つかまえた！", "抓到啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [Mouth, new SKPoint(400, 470), new SKPoint(570, 330), Fly], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, buzz: default);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, buzz: default);
        Decorations.Sparkle(art, 620, 560, 30);
        Decorations.Sparkle(art, 560, 200, 24);
        Decorations.Heart(art, 110, 380, 56);
    }

    public override IReadOnlyList<StageAnimation> Animations
    {
        get
        {
            // A small loop round its resting place, back where it started.
            SKPoint[] path = [new(0, 0), new(16, -14), new(30, -4), new(22, 14), new(0, 8), new(-20, 16), new(-30, 0), new(-16, -14)];
            var frames = new List<AnimationFrame>();
            // The drawing runs later, when a frame is rendered. A foreach variable is new on each
            // pass, so every lambda keeps its own offset; one variable shared by all passes would
            // leave every frame at the last position.
            foreach (SKPoint buzz in path) frames.Add(new AnimationFrame(80, art => Scene(art, solved: false, buzz)));
            // The rectangle has to hold the fly at each offset. Its centre moves over x 740 to 800
            // and y 256 to 286, so enlarging the loop may mean enlarging this too.
            return [new StageAnimation { AfterSolving = false, Rect = new SKRectI(650, 196, 860, 340), Frames = frames }];
        }
    }

    private void Scene(ArtCanvas art, bool solved, SKPoint buzz)
    {
        art.Wash(Palette.WashMint, Palette.WashSky);
        Decorations.Cloud(art, 560, 130, 190);
        // Reeds and cattails at the back of the pond.
        foreach ((float x, float top) in new[] { (840f, 470f), (900f, 420f), (960f, 500f) })
        {
            // The stalks end 10 below the water line, and the water painted next covers their
            // lower ends.
            art.Band([new SKPoint(x, WaterY + 10), new SKPoint(x, top)], 12, Palette.Darker(Palette.Leaf, 0.15f), smooth: false);
            art.RoundRect(x - 16, top - 20, 32, 80, 16, Palette.Hair);
        }
        art.RoundRect(-20, WaterY, 1040, 340, 0, Palette.Lighter(Palette.Teal, 0.45f));
        foreach ((float x, float y) in new[] { (620f, 800f), (840f, 900f), (460f, 930f) })
            art.Line(Polyline.Smooth([new SKPoint(x - 46, y), new SKPoint(x - 23, y - 9), new SKPoint(x, y), new SKPoint(x + 23, y - 9), new SKPoint(x + 46, y)]), 6,
                smooth: false, color: Palette.White);
        // The lily pad it sits on.
        art.ArcShape(FrogX, 760, 230, 70, -60, 330, Palette.Darker(Palette.Leaf, 0.1f), chord: false);

        // Back legs, body, front feet, eye bumps and the head.
        art.Ellipse(FrogX - 150, 720, 70, 40, Skin);
        art.Ellipse(FrogX + 150, 720, 70, 40, Skin);
        art.Ellipse(FrogX, 700, 140, 80, Skin);
        art.Ellipse(FrogX, 715, 80, 48, Palette.Lighter(Skin, 0.55f), outline: 0);
        art.Ellipse(FrogX - 70, 770, 44, 22, Skin);
        art.Ellipse(FrogX + 70, 770, 44, 22, Skin);
        art.Circle(FrogX - 70, FrogY - 110, 52, Skin);
        art.Circle(FrogX + 70, FrogY - 110, 52, Skin);
        // The head comes after the eye bumps and overlaps their lower parts.
        art.Ellipse(FrogX, FrogY, 160, 100, Skin);
        // This ellipse is 8 smaller than the head in both radii, so the patches clipped to it stay
        // off the head's rim.
        using (SKPath bumps = Paths.Ellipse(FrogX, FrogY, 152, 92))
            art.Clipped(bumps, () =>
            {
                art.Circle(FrogX - 70, FrogY - 110, 44, Skin, outline: 0);
                art.Circle(FrogX + 70, FrogY - 110, 44, Skin, outline: 0);
            });
        // The face is drawn without a mouth because the code below adds one suited to each state.
        Face.Draw(art, FrogX, FrogY - 96, 1.9f, solved ? Expression.Beaming : Expression.Sad, cheeks: false, mouth: false);
        using (SKPath left = Paths.Ellipse(FrogX - 100, FrogY + 10, 22, 16))
        using (SKPath right = Paths.Ellipse(FrogX + 100, FrogY + 10, 22, 16))
        {
            art.Fill(left, Palette.Cheek);
            art.Fill(right, Palette.Cheek);
        }

        if (solved)
        {
            // Mouth open, tongue out to the fly, which now sits on its tip.
            art.Ellipse(Mouth.X, Mouth.Y + 4, 44, 26, Palette.Darker(Palette.Coral, 0.55f));
            // Painted over the dark mouth opening, so the tongue seems to come out of it.
            art.Band(AnswerLine, 34, TongueColour);
            art.Circle(Fly.X, Fly.Y, 28, TongueColour);
        }
        else art.Arc(FrogX, FrogY + 60, 70, 26, 215, 110, 8);

        // Once caught, the fly is raised by 10 to rest on the round tongue tip, and its motion
        // lines are left out.
        DrawFly(art, new SKPoint(Fly.X + buzz.X, Fly.Y + buzz.Y - (solved ? 10 : 0)), buzzing: !solved);
        if (!solved) Decorations.QuestionMark(art, FrogX + 190, FrogY - 180, 76);
    }

    private static void DrawFly(ArtCanvas art, SKPoint at, bool buzzing)
    {
        if (buzzing) Decorations.MotionLines(art, at.X - 8, at.Y + 6, 34, 165, 40, 2);
        art.Ellipse(at.X - 18, at.Y - 22, 20, 13, Palette.White, -35, 6);
        art.Ellipse(at.X + 18, at.Y - 22, 20, 13, Palette.White, 35, 6);
        // The body follows the wings so that it covers the ends where they join.
        art.Ellipse(at.X, at.Y, 22, 17, Palette.Lighter(Palette.Outline, 0.25f), outline: 6);
        art.Circle(at.X + 12, at.Y - 4, 4, Palette.White, outline: 0);
    }
}
