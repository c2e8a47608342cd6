using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Game.State;
using Brightline.Platform;

namespace Brightline.Bench;

/// <summary>
/// A scripted stretch of play on the play screen, frame by frame at a fixed 1/60 s, so the game in
/// the window and the headless recording of its draw list see the same frames. Before each frame
/// it sets the pointer and may call into the game; it names the measured part a frame belongs to.
/// </summary>
internal abstract class BenchScenario
{
    public const int WarmupFrames = 60;

    public abstract string Name { get; }

    /// <summary>The measured parts, in the order their tags count from 1.</summary>
    public abstract string[] Parts { get; }

    public abstract int Frames { get; }

    /// <summary>Runs before frame <paramref name="frame"/>; returns the part it is measured in (0: none).</summary>
    public abstract int BeforeFrame(int frame, Engine engine);

    /// <summary>The scene the run opens with: the play screen, or for <c>start</c> the game's own start scene.</summary>
    public virtual string StartScene => Brightline.Game.Scenes.GameSceneBuilder.SceneName;

    public static readonly BenchScenario[] All = [new Start(), new Idle(), new Stroke(), new CoinAward(), new Album(), new Play()];

    public static BenchScenario? Find(string name) => Array.Find(All, s => s.Name == name);

    protected static void NoPointer(Engine engine) => engine.Input.SetPointer(Vector2.Zero, false, present: false);

    /// <summary>The drawing surface's rectangle in canvas units.</summary>
    protected static (Vector2 Min, Vector2 Max) Surface()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        LineDrawer.Singleton!.Transform.GetWorldCorners(c);
        return (Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
    }

    /// <summary>
    /// The game as a player starts it, on its loading screen, until the play screen has shown for a
    /// second; its first frame is the start, the rest the loading screen and the switch.
    /// </summary>
    private sealed class Start : BenchScenario
    {
        public override string Name => "start";
        public override string[] Parts => ["loading"];
        public override int Frames => 420;
        public override string StartScene => Brightline.Game.Shell.LoadingSceneBuilder.SceneName;

        public override int BeforeFrame(int frame, Engine engine)
        {
            NoPointer(engine);
            return 1;
        }
    }

    /// <summary>
    /// The day album opened from the play screen once it has settled (5 s, as the idle screen: the
    /// loading screen would have put every picture on the card by then), measured from the press
    /// until the album has settled (1 s).
    /// </summary>
    private sealed class Album : BenchScenario
    {
        private const int Settle = 300;

        public override string Name => "album";
        public override string[] Parts => ["album"];
        public override int Frames => Settle + 60;

        public override int BeforeFrame(int frame, Engine engine)
        {
            NoPointer(engine);
            if (frame < Settle) return 0;
            if (frame == Settle) engine.FindFirstObjectByType<Brightline.Game.Album.StageListManager>()!.SetActive(true);
            return 1;
        }
    }

    /// <summary>The play screen left alone: 600 frames once every animation has shown each of its frames once (5 s).</summary>
    private sealed class Idle : BenchScenario
    {
        private const int Settle = 300;

        public override string Name => "idle";
        public override string[] Parts => ["idle"];
        public override int Frames => Settle + 600;

        public override int BeforeFrame(int frame, Engine engine)
        {
            NoPointer(engine);
            return frame >= Settle ? 1 : 0;
        }
    }

    /// <summary>
    /// Two long strokes of 600 samples about 8 units apart, the second measured over its last 300
    /// frames: the first has grown the buffers a stroke needs.
    /// </summary>
    private sealed class Stroke : BenchScenario
    {
        private const int Samples = 600;
        private const int Pause = 10;
        private Vector2[] _path = [];

        public override string Name => "stroke";
        public override string[] Parts => ["stroke"];
        public override int Frames => WarmupFrames + 2 * Samples + Pause;

        public override int BeforeFrame(int frame, Engine engine)
        {
            if (frame < WarmupFrames)
            {
                NoPointer(engine);
                return 0;
            }
            if (frame == WarmupFrames) _path = Path(Surface());
            int i = frame - WarmupFrames;
            if (i < Samples)
            {
                engine.Input.SetPointer(_path[i], pressed: true);
                return 0;
            }
            if (i < Samples + Pause)
            {
                engine.Input.SetPointer(_path[^1], pressed: false);
                return 0;
            }
            i -= Samples + Pause;
            engine.Input.SetPointer(_path[i], pressed: true);
            return i >= Samples / 2 ? 1 : 0;
        }

        // A figure of eight with loops, kept inside the surface.
        private static Vector2[] Path((Vector2 Min, Vector2 Max) surface)
        {
            var centre = (surface.Min + surface.Max) / 2;
            var reach = (surface.Max - surface.Min) * 0.4f;
            var points = new Vector2[Samples];
            float t = 0;
            var previous = centre + new Vector2(0, 0);
            for (int i = 0; i < Samples; i++)
            {
                // Step the parameter until the point is about 8 units on.
                Vector2 p;
                do
                {
                    t += 0.0005f;
                    p = centre + new Vector2(reach.X * MathF.Sin(3 * t), reach.Y * MathF.Sin(2 * t) * MathF.Cos(t * 0.5f));
                } while (Vector2.Distance(p, previous) < 8f);
                points[i] = previous = p;
            }
            return points;
        }
    }

    /// <summary>The 100-coin award of the ad's Next, flown from its button; measured while the coins fly.</summary>
    private sealed class CoinAward : BenchScenario
    {
        public override string Name => "coins";
        public override string[] Parts => ["coin award"];
        public override int Frames => WarmupFrames + 150;

        public override int BeforeFrame(int frame, Engine engine)
        {
            NoPointer(engine);
            var manager = StageManager.Singleton!;
            if (frame == WarmupFrames)
            {
                var anim = manager._dAnim!;
                if (manager.nextAdsDiamondImage is { } image) anim.startPos = image.Transform.Position;
                int prev = TotalCoinObserver.Singleton?.Coin.Value ?? 0;
                anim.PlayAnimation(prev, prev + 100, 10);
                return 1;
            }
            return frame > WarmupFrames && manager._dAnim!.IsPlaying ? 1 : 0;
        }
    }

    /// <summary>
    /// The day's answer drawn, the success that follows (until the Next button is up), then Next:
    /// its coin, the page turn and the next day, until the new day has settled.
    /// </summary>
    private sealed class Play : BenchScenario
    {
        private const int SuccessFrames = 90;
        private const int DayFrames = 420;
        private Vector2[] _stroke = [];

        public override string Name => "play";
        public override string[] Parts => ["success", "day change"];
        public override int Frames => WarmupFrames + 400 + SuccessFrames + DayFrames;

        private int _released = -1;

        public override int BeforeFrame(int frame, Engine engine)
        {
            if (frame < WarmupFrames)
            {
                NoPointer(engine);
                return 0;
            }
            if (frame == WarmupFrames) _stroke = AnswerStroke();
            int i = frame - WarmupFrames;
            if (_released < 0)
            {
                if (i < _stroke.Length)
                {
                    engine.Input.SetPointer(_stroke[i], pressed: true);
                    return 0;
                }
                engine.Input.SetPointer(_stroke[^1], pressed: false);
                _released = frame;
                return 1;
            }
            NoPointer(engine);
            int after = frame - _released;
            if (after < SuccessFrames) return 1;
            var manager = StageManager.Singleton!;
            if (after == SuccessFrames)
            {
                if (!manager.IsSucceeded) Console.Error.WriteLine("play: the drawn answer did not solve the day");
                manager.NextStage(false);
            }
            if (after == SuccessFrames + DayFrames && (manager.CurrentLevel != 2 || manager.IsSucceeded))
                Console.Error.WriteLine($"play: the next day was not set up in {DayFrames} frames");
            return after < SuccessFrames + DayFrames ? 2 : 0;
        }

        // The answer line of the day, with points put in so that no step is longer than 8 units.
        private static Vector2[] AnswerStroke()
        {
            var line = StageManager.Singleton!.CurrentImageSetModel!.AnswerLine!;
            var points = new List<Vector2>();
            for (int k = 0; k < line.PositionCount; k++)
            {
                var p = new Vector2(line.GetPosition(k).X, line.GetPosition(k).Y);
                if (points.Count > 0)
                {
                    var from = points[^1];
                    int steps = (int)MathF.Ceiling(Vector2.Distance(from, p) / 8f);
                    for (int s = 1; s < steps; s++) points.Add(Vector2.Lerp(from, p, s / (float)steps));
                }
                points.Add(p);
            }
            return points.ToArray();
        }
    }
}
