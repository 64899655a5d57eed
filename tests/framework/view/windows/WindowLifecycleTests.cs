/*
 * Follows windows through their whole life: opening, closing, pooling, reopening, preloading and
 * destruction, with the closes and failures that can interrupt it. Each test registers templates
 * with Define, opens them through Windows, and moves time on with Step for frames or Run for
 * seconds. It then compares the shared Journal, the callback results and the manager's own state.
 * Many tests act in the middle of an animation or from inside a hook, since that is where a
 * half-finished transition could leave a window open, invisible or reported twice.
 */
using WindowState = Quor.View.WindowDetail.WindowState;

namespace Quor.View;

public sealed class WindowLifecycleTests : WindowTest
{
    /// <summary>
    /// Built from the enum itself, so a newly added motion is tested without touching this list.
    /// </summary>
    public static TheoryData<WindowMotion> Motions => [.. Enum.GetValues<WindowMotion>()];

    [Theory, MemberData(nameof(Motions))]
    public void Hooks_events_and_callbacks_come_in_order(WindowMotion motion)
    {
        Define("Shop", motion, WindowPreloadSetting.LoadAndDestroy);
        // Events, hooks and both callbacks go into the one journal, which is what makes their
        // relative order comparable. Brackets mark events, "=" the close callback and "!" the
        // opened callback.
        Windows.OnWindowEventSignal.AddListener((type, _) => Journal.Add($"[{type}]"));

        var window = Probe(Windows.OpenWindowOnRoot("Shop", null, data => Journal.Add($"={data.Result}"), _ => Journal.Add("!")));
        Run(1);
        Assert.True(window.IsUsable);
        window.CloseWindow(7);
        Run(1);

        // The order is the same for all motions, including those with nothing to animate. Two
        // places are easy to upset: "ready" follows the Open event, and the result callback comes
        // last, after the window's destruction and the Closed and AllClosed events.
        Assert.Equal(
            "prepare opening [Opening] show opened ! [Open] ready "
            + "closing [Closing] hide closed destroying [Closed] [AllClosed] =7",
            string.Join(' ', Journal));
        Assert.False(window.IsAlive());
    }

    [Fact]
    public void The_result_that_a_window_is_closing_with_stands()
    {
        Define("Reward", WindowMotion.Presets);
        var results = new List<object?>();
        var window = Probe(Windows.OpenWindowOnRoot("Reward", null, data => results.Add(data.Result)));
        Run(1);

        // From here the window is closing with "claimed". The back key, a second close and an
        // immediate close each arrive while it does so, and none may replace that result.
        window.CloseWindow("claimed");
        Step();
        window.HandleBackKeyPress();
        Assert.False(Windows.CloseWindow("Reward", "other"));
        // The immediate close cuts the animation short and adds a callback of its own. Both
        // callbacks then report "claimed", hence the two equal entries.
        window.CloseWindowImmediately(null, data => results.Add(data.Result));

        Assert.Equal(["claimed", "claimed"], results);
    }

    [Fact]
    public void An_animated_close_is_refused_while_opening_but_its_result_is_kept()
    {
        Define("Reward", WindowMotion.Presets);
        object? result = null;
        var window = Probe(Windows.OpenWindowOnRoot("Reward", null, data => result = data.Result));

        Assert.False(window.IsUsable);
        // Returns false because the opening animation still runs, yet "early" is remembered. The
        // later close brings no result of its own and so delivers this one.
        Assert.False(Windows.CloseWindow("Reward", "early"));
        Run(1);
        Assert.True(Windows.CloseWindow("Reward"));
        Run(1);

        Assert.Equal("early", result);
    }

    /// <summary>
    /// Frame 0 interrupts the opening before it has moved and frame 8 during its 0.3 s, while 60
    /// frames let it finish so that the closing is interrupted instead. Each motion needs all
    /// three, as each has its own running animation to stop.
    /// </summary>
    [Theory]
    [InlineData(WindowMotion.Presets, 0, false)]
    [InlineData(WindowMotion.Presets, 8, false)]
    [InlineData(WindowMotion.Presets, 60, true)]
    [InlineData(WindowMotion.Segments, 0, false)]
    [InlineData(WindowMotion.Segments, 8, false)]
    [InlineData(WindowMotion.Segments, 60, true)]
    [InlineData(WindowMotion.Animator, 0, false)]
    [InlineData(WindowMotion.Animator, 8, false)]
    [InlineData(WindowMotion.Animator, 60, true)]
    public void An_immediate_close_in_mid_animation_completes_once(WindowMotion motion, int frames, bool closing)
    {
        Define("Shop", motion);
        var (closed, opened) = (0, 0);
        var window = Windows.OpenWindowOnRoot("Shop", null, _ => closed++, _ => opened++);
        Step(frames);
        if (closing)
        {
            Windows.CloseWindow(window);
        }

        Step(closing ? 5 : 0);

        Assert.True(Windows.CloseWindowImmediately(window));
        // The callback has run before CloseWindowImmediately returns. The extra second after this
        // gives a leftover animation time to finish, which would show as a wrong state or a second
        // count.
        Assert.Equal(1, closed);
        Run(1);
        Assert.Equal(WindowState.Pooled, window?.State);
        Assert.Empty(Windows.OpenedWindows);

        // The pooled instance is opened again without callbacks, so the counts checked at the end
        // also show that those of the first opening were dropped. A window closed before it had
        // opened never reports itself as opened.
        Assert.Same(window, Windows.OpenWindowOnRoot("Shop"));
        Run(1);
        Assert.True(Probe(window).IsUsable);
        Assert.Equal((1, closing ? 1 : 0), (closed, opened));
    }

    /// <summary>
    /// Each hook named here runs while the manager is still inside its opening sequence, so the
    /// close request comes in re-entrantly. The opening has to notice this after the hook returns
    /// and not go on to show or focus a window that is already closed.
    /// </summary>
    [Theory]
    [InlineData("prepare", true, WindowPreloadSetting.LoadAndStore)]
    [InlineData("prepare", false, WindowPreloadSetting.LoadAndStore)]
    [InlineData("prepare", true, WindowPreloadSetting.LoadAndDestroy)]
    [InlineData("opening", true, WindowPreloadSetting.LoadAndStore)]
    [InlineData("show", true, WindowPreloadSetting.LoadAndStore)]
    [InlineData("opened", true, WindowPreloadSetting.LoadAndStore)]
    [InlineData("opened", true, WindowPreloadSetting.LoadAndDestroy)]
    public void A_window_that_closes_itself_on_the_way_up_leaves_no_ghost(
        string hook, bool immediately, WindowPreloadSetting keep)
    {
        Define("Odd", WindowMotion.Presets, keep, window => window.OnHook = name =>
        {
            if (name == hook)
            {
                // The arguments are whether to close at once, the result and an extra close
                // callback.
                window.OnCloseRequestSignal.Dispatch(immediately, null, null);
            }
        });
        var closed = 0;

        Windows.OpenWindowOnRoot("Odd", null, _ => closed++);
        Run(1);

        Assert.Equal(1, closed);
        Assert.Empty(Windows.OpenedWindows);
        Assert.Null(Windows.WindowDetailInFocus);
        // Assert.All passes on an empty collection, so the check also holds where LoadAndDestroy
        // has left no window behind.
        Assert.All(Windows.GetAllInChildren<ProbeWindow>(), window =>
            Assert.Equal((WindowState.Pooled, false, 0), (window.State, window.IsVisible, window.Require<CanvasGroup>().Alpha)));
    }

    /// <summary>
    /// The same pooled window is opened again before its first close has finished reporting. The
    /// two openings must keep their callbacks apart: the first gets 1, the second gets 2, and
    /// neither is lost or called twice.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_window_reopened_as_it_closes_keeps_its_new_callback(bool fromCallback, bool immediately)
    {
        Define("Gift", WindowMotion.Presets);
        var results = new List<string>();
        void Reopen() => Windows.OpenWindowOnRoot("Gift", null, data => results.Add($"second {data.Result}"));
        var window = Probe(Windows.OpenWindowOnRoot("Gift", null, data => results.Add($"first {data.Result}")));
        Run(1);
        if (fromCallback)
        {
            // Attached to the detail of the first opening only, so the second close does not
            // reopen the window again.
            window.GetOpenedWindowDetail()?.OnClosed += _ => Reopen();
        }
        else
        {
            Windows.OnWindowEventSignal.AddListener(ReopenOnce);
        }

        window.OnCloseRequestSignal.Dispatch(immediately, 1, null);
        Run(1);
        Assert.True(window.IsUsable);
        window.CloseWindowImmediately(2);

        Assert.Equal(["first 1", "second 2"], results);

        void ReopenOnce(WindowEventType type, WindowDetail? _)
        {
            // The Closed event comes before the close callback, so the results are still empty on
            // the first close. By the second they hold "first 1", which stops an endless chain of
            // reopening.
            if (type == WindowEventType.Closed && results.Count == 0)
            {
                Reopen();
            }
        }
    }

    /// <summary>
    /// Only a failure in "prepare" calls the opening off, giving null and leaving no child in the
    /// layer. After a later hook fails the window still reaches Opened, and a failing "closing"
    /// does not keep it from closing.
    /// </summary>
    [Theory]
    [InlineData("prepare", false)]
    [InlineData("opening", true)]
    [InlineData("show", true)]
    [InlineData("opened", true)]
    [InlineData("ready", true)]
    [InlineData("closing", true)]
    public void A_failing_hook_is_logged_and_leaves_nothing_stuck(string hook, bool opens)
    {
        Define("Broken", adjust: window => window.OnHook = name =>
        {
            if (name == hook)
            {
                throw new InvalidOperationException("boom");
            }
        });

        var window = Windows.OpenWindowOnRoot("Broken");
        Step();
        Assert.Equal(opens ? WindowState.Opened : null, window?.State);
        Assert.Equal(opens ? 1 : 0, Windows.MainUI.ChildCount);
        Windows.CloseAllWindows();

        Assert.Empty(Windows.OpenedWindows);
        ExpectError("boom");
    }

    [Fact]
    public void Unknown_windows_do_not_open()
    {
        // This definition exists, but nothing is registered under its resource path. It covers the
        // missing template, as "NoDefinition" covers the missing definition.
        Windows.WindowDefinitions.Add(new() { ID = "NoTemplate", ResourcePath = "nowhere" });

        Assert.Null(Windows.OpenWindowOnRoot("NoDefinition"));
        Assert.Null(Windows.OpenWindowOnRoot("NoTemplate"));
        Assert.False(Windows.CloseWindow("NoTemplate"));
    }

    [Fact]
    public void Children_lie_right_above_their_parent_and_go_with_it()
    {
        var child = Define("Child");
        Define("Parent");
        // Builds one child before the parent exists, so the order of creation cannot by itself
        // give the right stacking.
        Windows.PreloadWindowOnce(child);
        var parent = Windows.OpenWindowOnRoot("Parent");
        var first = Windows.OpenWindow(child, parent);
        var second = Windows.OpenWindow(child, parent);

        // Listed in opening order: parent 0, first child 2, second child 1. Each child goes
        // directly above the parent, so the second pushes the first up and the first keeps the
        // focus.
        Assert.Equal([0, 2, 1], Windows.OpenedWindows.Select(window => Probe(window).Transform.SiblingIndex));
        Assert.Same(first, Windows.WindowDetailInFocus);
        // The given ID is passed over: both children lie higher, yet the parent is returned.
        Assert.Same(parent, Windows.GetTopWindow("Child"));

        // Cleared so that the "ready" found below can only come from the second child, which gets
        // it on regaining focus.
        Journal.Clear();
        Windows.CloseWindow(first);
        Assert.Same(second, Windows.WindowDetailInFocus);
        Assert.Contains("ready", Journal);

        Windows.CloseWindowImmediately(parent);
        Assert.Empty(Windows.OpenedWindows);
    }

    [Theory]
    [InlineData(WindowOccludedAction.Hide)]
    [InlineData(WindowOccludedAction.Deactivate)]
    public void A_covered_window_comes_back_whole(WindowOccludedAction action)
    {
        Define("Low", WindowMotion.Presets, adjust: window => window.ActionOnBeingOccluded = action);
        Define("Cover", adjust: window => window.WindowOccludesView = WindowOccludingView.SinceOpening);
        var low = Probe(Windows.OpenWindowOnRoot("Low"));
        Windows.OpenWindowOnRoot("Cover");
        Run(1);
        Assert.True(Windows.ViewOccluded);
        Assert.False(low.Content.IsVisible);
        // The bottom layer's canvas is switched off as well while the view is covered.
        Assert.False(Windows.BottomUI.SceneObject.Require<Canvas>().Enabled);

        Windows.CloseWindow("Cover");
        Assert.False(Windows.ViewOccluded);
        Assert.True(low.IsUsable);

        // The low window is now closed while covered, so it goes into the pool in its hidden
        // state. Opening it again must undo that, though the cover it lay under is still open.
        Windows.OpenWindowOnRoot("Cover");
        low.CloseWindowImmediately();
        Windows.OpenWindowOnRoot("Low");
        Run(1);
        Assert.True(low.IsUsable);
    }

    /// <summary>
    /// Runs with both ways of putting a window away, since a reused window has to undo whichever of
    /// them was applied to it.
    /// </summary>
    [Theory]
    [InlineData(WindowHidingBehaviour.Hide)]
    [InlineData(WindowHidingBehaviour.Deactivate)]
    public void Preloaded_windows_are_reused_until_memory_runs_low(WindowHidingBehaviour pooling)
    {
        var shop = Define("Shop", WindowMotion.Presets, WindowPreloadSetting.Preload, pooling: pooling);
        new LowMemoryDetectionForPreload().PlaceIn();
        var preloaded = Windows.PreloadWindowOnce(shop);
        // A preloaded window gets OnWindowClosed with onPreload set as its last hook, without
        // having been opened.
        Assert.Equal("preloaded", Journal[^1]);

        var window = Probe(Windows.OpenWindowOnRoot(shop));
        Run(1);
        Assert.Same(preloaded?.WindowController, window);
        Assert.True(window.IsUsable);

        // The warning arrives while the window is open. It stays usable until it is closed, and is
        // then destroyed instead of going back to the pool.
        App.LowMemory.Dispatch();
        window.CloseWindow();
        Run(1);
        Assert.False(window.IsAlive());
    }

    [Fact]
    public void A_press_builds_the_window_that_the_click_then_opens_unless_the_button_is_off()
    {
        var shop = Define("Shop");
        var button = new Button().And(new OpenWindowButton { OrWindowID = "Shop" }, new BuildWindowOnPress { WindowID = "Shop" })
            .PlaceIn();
        var press = button.Require<BuildWindowOnPress>();
        Step();

        // A press on a disabled button must not build a window that its click could not open.
        button.Interactable = false;
        press.OnPointerDown(new PointerEvent());
        Assert.False(Windows.IsWindowPreloaded(shop));

        button.Interactable = true;
        press.OnPointerDown(new PointerEvent());
        var built = Windows.GetPreloadedWindow(shop)?.WindowController;
        Assert.NotNull(built);
        Assert.False(Windows.IsWindowOpened(shop));

        button.OnPointerClick(new PointerEvent());
        // A press while the window is open must not build a second one. The count below includes
        // inactive objects, so a hidden spare would be found.
        press.OnPointerDown(new PointerEvent());
        Assert.Same(built, Windows.GetOpenedWindow(shop)?.WindowController);
        Assert.Single(Scenes.FindAll<ProbeWindow>(includeInactive: true));
    }

    [Fact]
    public void Preloading_over_frames_reports_its_progress_and_the_manager_takes_its_windows_with_it()
    {
        // A second manager that shares the layers of the first but has its own definitions.
        // Loading on start is off so that the test begins it and sees all the progress.
        var manager = new WindowManager
        {
            BottomUI = Windows.BottomUI,
            MainUI = Windows.MainUI,
            TopUI = Windows.TopUI,
            WindowPositionTranslator = Windows.WindowPositionTranslator,
            PreloadWindowsOnStart = false,
            WindowDefinitions = [Define("Shop", keep: WindowPreloadSetting.Preload), Define("Rate"),
                Define("Quests", keep: WindowPreloadSetting.Preload)],
        }.PlaceIn();
        var progress = new List<float>();

        manager.PreloadWindowsAsync(onProgressCallback: progress.Add);
        RunUntil(() => manager.WindowsPreloadDone);

        // Progress counts only the definitions set to Preload: two of the three, so 1/2 and then
        // 2/2. "Rate" is passed over.
        Assert.Equal([0.5f, 1], progress);
        Assert.Equal([true, false, true], manager.WindowDefinitions.Select(manager.IsWindowPreloaded));

        // Leaves one window open and two merely preloaded, so that destroying the manager has to
        // clear up both kinds.
        manager.OpenWindowOnRoot("Rate");
        manager.DestroyManager();
        Step();
        Assert.Empty(Scenes.FindAll<ProbeWindow>(includeInactive: true));
    }
}
