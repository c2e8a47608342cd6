/*
 * Checks that an exception thrown by a reactive subscriber ends up in the engine log, once with a
 * button click as the source and once with a bare subject. Both tests build a CanvasFixture before
 * anything throws and then read the log of its host.
 */
using System.Numerics;
using Brightline.Platform.Tests.UI;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Platform.Tests.Reactive;

public class ReactiveErrorsTests
{
    [Fact]
    public void A_click_subscriber_that_throws_reaches_the_engine_log_and_event_naming_the_button()
    {
        var fx = new CanvasFixture();
        var go = fx.Add("NextButton", new Vector2(200, 80));
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.OnClick.Subscribe(_ => throw new InvalidOperationException("judging failed"));
        var raised = new List<Exception>();
        fx.Engine.UnhandledException += raised.Add;
        fx.Host.RunFrame();

        // The point has to fall inside the 200 x 80 button, or the subscriber never runs and
        // nothing is logged.
        fx.Host.Click(new Vector2(540, 960));

        var error = Assert.Single(fx.Host.Log.Entries, e => e.Message.Contains("judging failed", StringComparison.Ordinal));
        Assert.StartsWith("Exception in Button on 'NextButton' (a reactive subscriber):", error.Message);
        Assert.IsType<InvalidOperationException>(Assert.Single(raised));
    }

    [Fact]
    public void A_subscriber_that_throws_outside_any_event_is_still_logged_by_the_engine()
    {
        var fx = new CanvasFixture();
        var subject = new Subject<int>();
        subject.Subscribe(_ => throw new FormatException("bad value"));

        // The exception must not come back out of OnNext, or the assertion below is never reached.
        subject.OnNext(1);

        Assert.Contains(fx.Host.Log.Messages, m => m.StartsWith("Exception in a reactive subscriber:", StringComparison.Ordinal) && m.Contains("bad value", StringComparison.Ordinal));
    }
}
