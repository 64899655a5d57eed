/*
 * Sets up a window manager with three layers under one canvas and gives derived tests the means to
 * define windows for it. Define registers a template in the Catalog and adds a matching definition
 * to the manager, which builds a ProbeWindow from it when one is opened or preloaded. Animate fits
 * that window with one of the WindowMotion variants, which all act on its content. Each
 * ProbeWindow writes its hooks to the Journal of the running test and can run extra code from
 * inside them through OnHook.
 */
using Quor.Core;
using Quor.View.Window.Animation;

namespace Quor.View;

/// <summary>How a test window animates.</summary>
public enum WindowMotion
{
    None,
    Presets,
    /// <summary>
    /// Has a presets controller without any preset, so the animated path is taken with nothing to
    /// play.
    /// </summary>
    NoPreset,
    Segments,
    Animator,
}

/// <summary>A running window manager, and windows that write their hooks into a journal.</summary>
public abstract class WindowTest : GameRootTest
{
    /// <summary>
    /// The layers, the canvas and the camera's culling mask must agree on this number, as the
    /// camera draws this layer alone.
    /// </summary>
    private const int WindowLayer = 5;

    protected WindowTest()
    {
        var (bottom, main, top) = (Layer("Bottom"), Layer("Main"), Layer("Top"));
        var camera = new Camera { Depth = 10, CullingMask = 1 << WindowLayer };
        var canvas = new Canvas { WorldCamera = camera }.OnLayer(WindowLayer);
        var translator = canvas.With(new WindowPositionTranslator());
        Windows = new WindowManager { BottomUI = bottom, MainUI = main, TopUI = top, WindowPositionTranslator = translator }
            .And(camera)
            .Holding(canvas.Holding(bottom.SceneObject, main.SceneObject, top.SceneObject))
            .PlaceIn();
        // Registered before the first frame runs, so that it is in place for whatever starts in
        // that frame.
        AGame.RegisterService(Windows);
        Step();
    }

    protected WindowManager Windows { get; }

    protected List<string> Journal { get; } = [];

    /// <summary>
    /// Fails the test if the window did not open, since a null controller is not a ProbeWindow.
    /// </summary>
    protected static ProbeWindow Probe(WindowDetail? window) => Assert.IsType<ProbeWindow>(window?.WindowController);

    protected WindowDefinition Define(
        string id, WindowMotion motion = WindowMotion.None, WindowPreloadSetting keep = WindowPreloadSetting.LoadAndStore,
        Action<ProbeWindow>? adjust = null, WindowHidingBehaviour pooling = WindowHidingBehaviour.Hide) =>
        Define(id, keep, pooling, () =>
        {
            // The back key is enabled for all probe windows, as the tests close some of them
            // through HandleBackKeyPress.
            var window = new ProbeWindow(Journal) { CloseWindowOnBackPress = true }.Stretched();
            window.Holding(window.Content.SceneObject);
            Animate(window, motion);
            // Runs last and once per built instance, so it can override the defaults and the
            // animation. A reused window keeps what was set here; it is not called again on
            // reopening.
            adjust?.Invoke(window);
            return window;
        });

    protected WindowDefinition Define(
        string id, WindowPreloadSetting keep, WindowHidingBehaviour pooling, Func<BaseWindowController> build)
    {
        // The ID doubles as catalog key and resource path; the manager finds the template only if
        // the two match.
        Catalog.Register(id, () => new Template<BaseWindowController>(build));
        Windows.WindowDefinitions.Add(new() { ID = id, ResourcePath = id, PreloadSetting = keep, PoolingBehaviour = pooling });
        return Windows.WindowDefinitions[^1];
    }

    private static LayoutRect Layer(string name) => new SceneObject(name).Stretched().OnLayer(WindowLayer).LayoutRect;

    private static void Animate(ProbeWindow window, WindowMotion motion)
    {
        var content = window.Content.SceneObject;
        // Takes 0.3 s from nothing to full size. The Animator clips below use the same length, so
        // the frame counts in the tests interrupt every animated motion at a comparable point.
        var grow = new TweenScaleAnimation { StartState = Vector3.Zero, EndState = Vector3.One, Duration = new(0, 0.3f) };
        Component? controller = motion switch
        {
            WindowMotion.Presets =>
                new WindowAnimationPresetsController { Content = content, OpenAnimationPreset = new() { Content = [grow] } },
            WindowMotion.NoPreset => new WindowAnimationPresetsController(),
            WindowMotion.Segments => Run(new WindowTweenSegment { AnimationTarget = content, TweenAnimation = grow }),
            WindowMotion.Animator => Run(Bridge(content)),
            _ => null,
        };
        // With None no controller is added at all, which differs from NoPreset, where there is one
        // without content.
        window.And(controller is null ? [] : [controller]);

        Component Run(AWindowAnimationSegment segment) =>
            new WindowAnimationController { AnimationSegments = [window.With(segment), null] };
    }

    private static WindowAnimationBridge Bridge(SceneObject content)
    {
        // Created before its Animator because the clips call back into it; the two refer to each
        // other.
        var bridge = new WindowAnimationBridge();
        bridge.Animator = content.With(new Animator(a =>
        {
            // The "isOpen" flag moves the idle states on, while Open and Close run on to the next
            // idle state by themselves. The calls at 0.3 s tell the bridge that an animation has
            // ended; without them the window would have no word of it.
            a.State("ClosedIdle", new Clip().Scale(content, (0, 0f))).To("Open").When("isOpen");
            a.State("Open", new Clip().Scale(content, (0, 0f), (0.3f, 1f)).Call(0.3f, bridge.OnOpenAnimationFinished))
                .Then("OpenIdle");
            a.State("OpenIdle", new Clip().Scale(content, (0, 1f))).To("Close").When("isOpen", false);
            a.State("Close", new Clip().Scale(content, (0, 1f), (0.3f, 0f)).Call(0.3f, bridge.OnCloseAnimationFinished))
                .Then("ClosedIdle");
        }));
        return bridge;
    }

    protected sealed class ProbeWindow(List<string> journal) : BaseWindowController
    {
        public ParentViewBehaviour Content { get; } = new();

        /// <summary>Called with the name of each hook, from inside it.</summary>
        public Action<string>? OnHook { get; set; }

        /// <summary>
        /// Usable means visible, at exactly full size and open to input, so an animation that stops
        /// just short of its end or a canvas group left faded or blocked counts as a failure.
        /// </summary>
        public bool IsUsable => Content.IsVisible && Content.Transform.LocalScale.X == 1
            && Get<CanvasGroup>() is { Alpha: 1, Interactable: true, BlocksRaycasts: true };

        public override void PrepareToOpenWindow(object? context) => Note("prepare");

        public override void OnWindowOpening() => Note("opening");

        public override void OnWindowOpened() => Note("opened");

        public override void OnWindowReady() => Note("ready");

        public override void OnWindowClosing() => Note("closing");

        public override void OnWindowClosed(bool onPreload) => Note(onPreload ? "preloaded" : "closed");

        public override void OnWindowWillBeDestroyed() => Note("destroying");

        protected override void ShowWindow() => Note("show");

        protected override void HideWindow() => Note("hide");

        private void Note(string hook)
        {
            // The entry is written before the callback, so a hook that throws or closes the window
            // still shows in the journal at its proper place.
            journal.Add(hook);
            OnHook?.Invoke(hook);
        }
    }
}
