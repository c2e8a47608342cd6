/*
 * Checks the consent gate through clicks on a headless host: what it holds back, what OK stores,
 * and what a later launch does with the stored key. Launch builds a small scene with one held
 * object and one held component, runs two frames so that the screen settles, and returns a Screen
 * whose Released and Shown the tests read. Passing one preference store to two launches simulates
 * a restart, since the host, scene and services are built anew each time.
 */
using System.Numerics;
using Brightline.Game.Engagement;
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Engagement;

[Collection(StaticStateCollection.Name)]
public class ConsentTests
{
    /// <summary>
    /// The click points below are offsets from the box's own corner. Moving the whole box keeps
    /// them valid; moving a button inside it means changing its offset here.
    /// </summary>
    private static readonly Rect Box = ConsentScreenBuilder.BoxRect;
    private static readonly Vector2 TermsButton = new(Box.X + 400, Box.Y + 470);
    private static readonly Vector2 PrivacyButton = new(Box.X + 400, Box.Y + 320);
    private static readonly Vector2 OkButton = new(Box.X + 400, Box.Y + 130);

    private sealed class Screen
    {
        public HeadlessHost Host = null!;
        public GDPRManager Manager = null!;
        public GameObject HeldObject = null!;
        public Behaviour HeldComponent = null!;
        public RecordingUrlOpener Opener = new();
        /// <summary>
        /// Released needs both kinds of target on: the object by its active flag, the component by
        /// its enabled flag. False therefore proves only that at least one is still held, which is
        /// why the first-launch test also checks each alone.
        /// </summary>
        public bool Released => HeldObject.ActiveSelf && HeldComponent.Enabled;
        public bool Shown => Manager.GameObject.ActiveSelf;
    }

    private static Screen Launch(IPreferenceStore store, bool everyLaunch = false, bool emptyLists = false)
    {
        var screen = new Screen { Host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: store) };
        var engine = screen.Host.Engine;
        // The opener and settings are registered before the scene loads, so they are in place when
        // the builder and the manager run.
        engine.Services.Register<IUrlOpener>(screen.Opener);
        engine.Services.Register(new ShellSettings("https://example.org/terms", "https://example.org/privacy", "", everyLaunch));
        screen.Host.LoadScene(new DelegateSceneBuilder("Consent", (_, e) =>
        {
            screen.HeldObject = new GameObject("Ads");
            screen.HeldComponent = new GameObject("Analytics").AddComponent<Brightline.Platform.UI.ProgressBar>();
            var stack = PanelStack.Create();
            screen.Manager = ConsentScreenBuilder.Build(stack, null, e);
            // Returning here leaves both targets created but unknown to the manager, so they must
            // stay on while the screen is up.
            if (emptyLists) return;
            screen.Manager.HoldBack(screen.HeldObject);
            screen.Manager.HoldBack(screen.HeldComponent);
        }));
        screen.Host.RunFrames(2);
        return screen;
    }

    [Fact]
    public void The_first_launch_holds_back_until_OK_and_the_next_launch_releases_at_start_without_the_screen()
    {
        var store = new MemoryPreferenceStore();
        var first = Launch(store);
        Assert.True(first.Shown);
        Assert.False(first.HeldObject.ActiveSelf);
        Assert.False(first.HeldComponent.Enabled);
        Assert.False(ConsentStatus.For(first.Host.Engine).IsAccepted);

        // The links open their pages and change nothing else.
        first.Host.Click(TermsButton);
        first.Host.Click(PrivacyButton);
        first.Host.RunFrames(2);
        Assert.Equal(["https://example.org/terms", "https://example.org/privacy"], first.Opener.Opened);
        Assert.True(first.Shown);
        Assert.False(store.HasKey(GDPRManager.KEY));
        Assert.False(first.Released);

        bool told = false;
        // Registered before OK, this callback must wait for the click; the one on the second
        // launch comes after acceptance and must run inside the WhenAccepted call itself.
        ConsentStatus.For(first.Host.Engine).WhenAccepted(() => told = true);
        first.Host.Click(OkButton);
        first.Host.RunFrames(2);
        // Acceptance is stored as 0, so the default of -1 is what tells a written value from a
        // missing key.
        Assert.Equal(0, store.GetInt(GDPRManager.KEY, -1));
        Assert.True(first.Released);
        Assert.False(first.Shown);
        Assert.True(told);

        var second = Launch(store);
        Assert.False(second.Shown);
        Assert.True(second.Released); // held back by the builder, switched on at start
        Assert.True(ConsentStatus.For(second.Host.Engine).IsAccepted);
        bool toldAtOnce = false;
        ConsentStatus.For(second.Host.Engine).WhenAccepted(() => toldAtOnce = true);
        Assert.True(toldAtOnce);
    }

    [Fact]
    public void Showing_on_every_launch_brings_the_screen_back_after_acceptance_and_OK_hides_it_again()
    {
        var store = new MemoryPreferenceStore();
        // Writes the same 0 that OK stores, so the player counts as having accepted and only the
        // everyLaunch setting can bring the screen back.
        store.SetInt(GDPRManager.KEY, 0);
        var screen = Launch(store, everyLaunch: true);
        Assert.True(screen.Shown);
        Assert.False(screen.Released);
        screen.Host.Click(OkButton);
        screen.Host.RunFrames(2);
        Assert.False(screen.Shown);
        Assert.True(screen.Released);
    }

    [Fact]
    public void With_empty_lists_the_screen_only_gates_itself_and_Escape_does_not_close_it()
    {
        var screen = Launch(new MemoryPreferenceStore(), emptyLists: true);
        Assert.True(screen.HeldObject.ActiveSelf);
        screen.Host.PressKey(Key.Escape);
        Assert.True(screen.Shown);
        Assert.False(screen.Host.Engine.Input.GetKeyDown(Key.Escape)); // taken: the game does not quit either
        screen.Host.Click(OkButton);
        screen.Host.RunFrames(2);
        Assert.False(screen.Shown);
    }
}
