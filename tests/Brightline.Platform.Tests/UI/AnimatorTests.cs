/*
 * Plays curve-driven states through an Animator inside a headless host and checks the values the
 * curves write. NewAnimator builds one scene with a held state, a looping state and a colour
 * state, all writing to a shared Target. Every frame lasts 0.1 s, so a count of frames translates
 * directly into state time. Tests run one frame first, because the first state begins only then,
 * and afterwards switch states or change speeds.
 */
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.UI;

public class AnimatorTests
{
    private sealed class Target
    {
        public float Value;
        public Color Tint;
    }

    /// <summary>
    /// The animator is created inside the scene builder and handed out through a captured local, so
    /// the builder has to run within LoadScene. Order matters among the states: Move is added first
    /// and is therefore the one that plays on start.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator, Target Target) NewAnimator()
    {
        var host = new HeadlessHost(frameSeconds: 0.1);
        Animator animator = null!;
        var target = new Target();
        host.LoadScene(new DelegateSceneBuilder("S", (_, _) =>
        {
            animator = new GameObject("animated").AddComponent<Animator>();
            // 0 to 10 over two seconds, then held.
            animator.AddState("Move", 2f).AddFloat(v => target.Value = v, (0f, 0f), (2f, 10f));
            animator.AddState("Spin", 1f, loop: true).AddFloat(v => target.Value = v, (0f, 100f), (1f, 200f));
            animator.AddState("Blink", 1f).AddColor(c => target.Tint = c, (0f, Color.White), (1f, Color.Black));
        }));
        return (host, animator, target);
    }

    [Fact]
    public void The_first_state_plays_on_start_and_runs_from_the_first_frame()
    {
        var (host, animator, target) = NewAnimator();
        Assert.Null(animator.CurrentStateName);
        host.RunFrame(); // start plays it from 0, the frame's update moves it on by 0.1 s
        Assert.Equal("Move", animator.CurrentStateName);
        Assert.Equal(0.5f, target.Value, 4);
    }

    [Fact]
    public void Play_from_half_way_sets_the_value_at_once_and_runs_on_game_time_to_a_held_last_frame()
    {
        var (host, animator, target) = NewAnimator();
        host.RunFrame();
        animator.Play("Move", 0.5f);
        Assert.Equal(5, target.Value, 4);
        Assert.Equal(0.5f, animator.NormalizedTime, 4);

        host.RunFrames(5); // half a second
        Assert.Equal(7.5f, target.Value, 3);
        // Two more seconds are far beyond the half second left, so time must stop at 1 and not run
        // past it.
        host.RunFrames(20);
        Assert.Equal(10, target.Value, 4);
        Assert.Equal(1, animator.NormalizedTime, 4);
        target.Value = -1;
        host.RunFrames(3);
        Assert.Equal(-1, target.Value); // held: the finished state writes nothing more
    }

    [Fact]
    public void A_looping_state_wraps_and_counts_its_loops()
    {
        var (host, animator, target) = NewAnimator();
        host.RunFrame();
        animator.Play("Spin");
        host.RunFrames(25); // 2.5 s
        // NormalizedTime keeps the whole loops: 2.5 means two finished and half of a third. Only
        // the fraction picks the value, 100 + 0.5 * 100 = 150.
        Assert.Equal(150, target.Value, 2);
        Assert.Equal(2.5f, animator.NormalizedTime, 3);
        Assert.True(animator.IsInState("Spin"));
    }

    [Fact]
    public void A_zero_length_cross_fade_switches_at_once_and_restarts_the_current_state()
    {
        var (host, animator, target) = NewAnimator();
        host.RunFrame();
        host.RunFrames(5);
        animator.CrossFade("Spin", 0f);
        Assert.Equal("Spin", animator.CurrentStateName);
        Assert.Equal(100, target.Value, 4);

        host.RunFrames(3);
        // Spin is already playing, so this shows that fading to the current state restarts it
        // instead of being ignored.
        animator.CrossFade("Spin", 0f);
        Assert.Equal(0, animator.NormalizedTime, 4);
        Assert.Equal(100, target.Value, 4);

        animator.Play("Blink", 0.5f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), target.Tint);
    }

    [Fact]
    public void Speed_and_a_speed_parameter_scale_the_running_time()
    {
        var (host, animator, target) = NewAnimator();
        host.RunFrame();
        // The parameter is named before it has a value, and the state then runs as if it were 1,
        // even though GetFloat gives 0 for an unset name. Only an explicit 0 stops the state.
        animator.CurrentState!.SpeedParameter = "Speed";
        animator.Play("Move");
        animator.Speed = 2;
        host.RunFrames(5);
        Assert.Equal(5, target.Value, 3); // one second of the state in half a second

        animator.SetFloat("Speed", 0);
        Assert.Equal(0, animator.GetFloat("Speed"));
        host.RunFrames(5);
        Assert.Equal(5, target.Value, 3);

        animator.SetFloat("Speed", 0.5f);
        // Both factors multiply: 2 * 0.5 over half a second is 0.5 s of the state, which adds 2.5
        // to the 5 already reached.
        host.RunFrames(5);
        Assert.Equal(7.5f, target.Value, 3);
        Assert.Equal(0, animator.GetFloat("Unset"));
    }

    [Fact]
    public void An_unknown_state_logs_a_warning_and_changes_nothing()
    {
        var (host, animator, _) = NewAnimator();
        host.RunFrame();
        animator.Play("Shake");
        Assert.Equal("Move", animator.CurrentStateName);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Shake'", StringComparison.Ordinal));
    }
}
