/*
 * Follows screens through loading, opening, closing, reloading and failing. The constructor
 * registers two scenes, each with a ProbeScreen that writes the calls it gets into the shared
 * Journal, so a test can compare their order across screens. Start places a manager with the
 * chosen preloading, and Change asks it for a screen and runs frames until no change is pending.
 * Tests that need a change midway call ChangeScreen or StartRoutine themselves.
 */
using Quor.View.Screen;
using Quor.View.Screen.Behaviour;
using Quor.View.Screen.Transitions;

namespace Quor.View;

public sealed class ScreenLifecycleTests : WindowTest
{
    /// <summary>
    /// Long enough for a test to act while a screen is halfway through its load.
    /// </summary>
    private const int InitializingFrames = 10;

    public ScreenLifecycleTests()
    {
        foreach (var name in new[] { "Main", "Map" })
        {
            Scenes.Register(name, () =>
                [new ProbeScreen(name, Journal).SceneObject, new ScreenRootCanvasBehaviour().SceneObject]);
        }
    }

    /// <summary>
    /// Normally Map is loaded and shown before Main is blurred and hidden, and the signal can still
    /// name Main. With unloadFirst Main is gone before Map loads, so the old name comes out empty.
    /// The 5 is picked from the arguments by its type, past the text.
    /// </summary>
    [Theory]
    [InlineData(false, "Main closing, Main destroying, Map load, Map shown, Main blurred, Map prepare 5, from Main, Main hidden")]
    [InlineData(true, "Main closing, Main destroying, Main blurred, Main hidden, Map load, Map shown, Map prepare 5, from ")]
    public void A_change_takes_its_steps_in_order(bool unloadFirst, string steps)
    {
        new TransitionManager { TransitionPresets = [new("Main", "Map", null, unloadFirst)] }.PlaceIn();
        var screens = Start();
        Change(screens, "Main");
        screens.OnScreenStartChangingSignal.AddListener(data => Journal.Add($"from {data.OldScreenName}"));
        screens.OnScreenChangedSignal.AddListener(name => Journal.Add($"now {name}"));
        Journal.Clear();

        Assert.True(screens.ChangeScreen("Map", "text", 5));
        // Refused because the change to Map is still running.
        Assert.False(screens.ChangeScreen("Main"));
        Run(1);

        Assert.Equal(steps + ", Map opened, Map ready, now Map", string.Join(", ", Journal));
        Assert.Equal("Map", Assert.Single(Scenes.Loaded).Name);
        Assert.True(Scenes.FindFirst<ScreenRootCanvasBehaviour>()?.IsVisible);
    }

    [Fact]
    public void A_change_to_a_screen_that_is_still_initialising_loads_it_once()
    {
        var screens = Start(ScreensPreloadTime.OnCreation, "Main");
        // After five of ten frames the preload is still under way, so the change has to join it
        // instead of starting a second load.
        Step(InitializingFrames / 2);
        Assert.True(screens.GetScreenDetail("Main").IsLoading);

        Change(screens, "Main");

        Assert.Single(Journal, "Main load");
        Assert.Equal("Main", screens.CurrentScreenID);
    }

    /// <summary>
    /// With preloading turned off Map stays unloaded and Preloaded is false, yet Main is loaded and
    /// the progress still reaches 1, which the wait below depends on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_main_screen_is_preloaded_even_after_low_memory(bool allowed)
    {
        ScreenManager.PreloadUserTurnedOn = allowed;
        var screens = Start(ScreensPreloadTime.InLoadingRoutine, "Main", "Map");

        screens.StartRoutine(screens.LoadingRoutine());
        RunUntil(() => screens.GetLoadingProgress() >= 1);

        Assert.True(screens.GetScreenDetail("Main").IsLoaded);
        Assert.Equal((allowed, allowed), (screens.GetScreenDetail("Map").IsLoaded, screens.Preloaded));
        // Preloaded screens are in the scene but stay fully transparent.
        Assert.All(Scenes.FindAll<ScreenRootCanvasBehaviour>(), view => Assert.Equal(0, view.Require<CanvasGroup>().Alpha));
    }

    /// <summary>
    /// Nowhere has no registered scene, and Broken throws while it initialises. Either way Main
    /// stays current and the change is over, so the next ChangeScreen is accepted.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "could not be loaded")]
    [InlineData("Broken", "boom")]
    public void A_screen_that_cannot_load_ends_the_change(string name, string error)
    {
        Scenes.Register("Broken", () => [new ProbeScreen("Broken", Journal).SceneObject]);
        var screens = Start();
        Change(screens, "Main");

        Change(screens, name);

        Assert.True(screens.GetScreenDetail(name).LoadError);
        Assert.Equal("Main", screens.CurrentScreenID);
        Assert.True(screens.ChangeScreen("Map"));
        ExpectError(error);
    }

    [Fact]
    public void A_kept_screen_is_reused_and_the_active_one_is_reloaded()
    {
        // Main is listed for preloading and is kept when left, so the same controller comes back.
        // Map is not listed and is built again for each visit.
        var screens = Start(ScreensPreloadTime.OnFirstScreenChange, "Main");
        var main = Change(screens, "Main");
        var map = Change(screens, "Map");

        Assert.Same(main, Change(screens, "Main"));
        Assert.NotSame(map, Change(screens, "Map"));
        Change(screens, "Main");
        // Changing to the screen that is already active rebuilds it, even though it is one that is
        // kept.
        Assert.NotSame(main, Change(screens, "Main"));
        Assert.False(main.IsAlive());

        var unloaded = false;
        screens.UnloadManager(() => unloaded = true);
        RunUntil(() => unloaded);
        Assert.Empty(Scenes.Loaded);
    }

    /// <summary>
    /// Whatever order a mode loads and unloads in, the end is the same: one loaded scene, the old
    /// controller gone and a new one in its place.
    /// </summary>
    [Theory]
    [InlineData(ScreenDetail.ReloadMode.UnloadFullyBeforeLoad)]
    [InlineData(ScreenDetail.ReloadMode.LoadThenUnloadAsync)]
    [InlineData(ScreenDetail.ReloadMode.LoadThenWaitForUnloadAsync)]
    public void A_reload_leaves_one_fresh_copy(ScreenDetail.ReloadMode mode)
    {
        var screens = Start();
        var old = Change(screens, "Main");
        var main = screens.GetScreenDetail("Main");

        screens.StartRoutine(main.ReloadScene(screens, mode));
        Run(1);

        Assert.Equal((true, false, true), (main.IsLoaded, old.IsAlive(), main.ScreenController.IsAlive()));
        Assert.Same(main.LoadedScene, Assert.Single(Scenes.Loaded));
    }

    [Fact]
    public void A_scene_without_a_controller_is_given_one()
    {
        Scenes.Register("Bare", () => []);

        Assert.Equal("ScreenController", Change(Start(), "Bare")?.Name);
    }

    [Fact]
    public void Focus_the_back_key_and_occlusion_follow_the_windows()
    {
        Define("Shop", adjust: window => window.WindowOccludesView = WindowOccludingView.SinceOpened);
        var main = Assert.IsType<ProbeScreen>(Change(Start(), "Main"));
        main.OcclusionMode = ScreenOcclusionMode.Hide;

        // The event starts in the window's content and still reaches the screen beneath, which has
        // lost focus and is hidden.
        Probe(Windows.OpenWindowOnRoot("Shop")).Content.SendGameEvent("hello");
        Assert.Equal((false, false), (main.HasFocus, main.IsVisible));
        Assert.Contains("Main heard hello", Journal);

        // The window takes the first press and closes; only the second reaches the screen. Getting
        // focus back does not run OnScreenReady again.
        App.PressBack();
        Step();
        Assert.Equal((true, true), (main.HasFocus, main.IsVisible));
        Assert.DoesNotContain("Main back", Journal);

        App.PressBack();
        Step();
        Assert.Contains("Main back", Journal);
        Assert.Single(Journal, "Main ready");
    }

    private ScreenManager Start(ScreensPreloadTime time = ScreensPreloadTime.OnFirstScreenChange, params string[] preloaded) =>
        new ScreenManager
        {
            WindowManager = Windows,
            PreloadTime = time,
            ScreenPreloadSetting = [.. preloaded.Select(name => new ScreenPreloadSettings(name, ScreenPreloadType.Preload))],
        }.PlaceIn();

    /// <summary>
    /// NextScreenName also clears after a failed load, so the controller returned is then that of
    /// the screen that stayed active.
    /// </summary>
    private BaseScreenController? Change(ScreenManager screens, string name)
    {
        Assert.True(screens.ChangeScreen(name));
        RunUntil(() => screens.NextScreenName is null);
        return screens.ActiveSceneController;
    }

    private sealed class ProbeScreen(string name, List<string> journal) : BaseScreenController
    {
        public override IEnumerator InitializeScreen()
        {
            Note("load");
            for (var frame = 0; frame < InitializingFrames; frame++)
            {
                // Each null waits one frame. For Broken the throw comes on the first pass, after
                // the load has been noted.
                yield return name == "Broken" ? throw new InvalidOperationException("boom") : null;
            }
        }

        public override void PrepareScreen(object?[]? list) => Note($"prepare {GetParam<int>(list)}");

        public override void OnScreenOpened() => Note("opened");

        public override void OnScreenReady() => Note("ready");

        public override void OnScreenWillDestroy() => Note("destroying");

        public override void HandleBackKeyPress() => Note("back");

        public override void OnScreenClosing()
        {
            base.OnScreenClosing();
            Note("closing");
        }

        public override void OnScreenFocusChange(bool hasFocus) => NoteIf(!hasFocus, "blurred");

        protected override void ShowScreen() => Note("shown");

        /// <summary>
        /// A call that finds the screen already invisible is left out of the journal, so hidden
        /// stands for a real change.
        /// </summary>
        protected override void HideScreen() => NoteIf(IsVisible, "hidden");

        protected override void HandleGameEvent(string eventID, out bool stopPropagation, object? param)
        {
            Note($"heard {eventID}");
            stopPropagation = true;
        }

        private void Note(string what) => journal.Add($"{name} {what}");

        private void NoteIf(bool condition, string what)
        {
            if (condition)
            {
                Note(what);
            }
        }
    }
}
