/*
 * Takes pictures of the screen fade, the shop window's blur and a chain of swipes between effect
 * sheets, and asserts the parts that can be measured: brightness during the fade, and movement of
 * the effects. A single visit runs the three parts in turn on a loaded game. The swipes come last
 * and use scenes built here, which RegisterSheet has to register before a screen change asks for
 * them by name. How the pictures look is left to whoever views them.
 */
using Halvorex.Framework.Animation;
using Quor.View.Screen.Behaviour;
using Quor.View.Screen.Transitions;
using Quor.View.Screen.Transitions.FadeOut;
using Quor.View.Screen.Transitions.Swipe;

namespace Dudedu.Playtest;

public sealed class EffectsPlaythrough : Playthrough
{
    /// <summary>Far from the game's own camera, so that it does not see the sheets.</summary>
    private const float Aside = 1000;

    private static readonly SwipeDirection[] Swipes = Enum.GetValues<SwipeDirection>();

    public override string Summary => "Pictures of every effect, blend mode and screen transition, to be looked at";

    public override IReadOnlyList<Visit> Visits => [new(LookAtEffects) { From = SavedGame.Veteran }];

    private static void LookAtEffects(Player player)
    {
        player.WaitForGame();
        player.Wait(1);
        Fade(player);
        Blur(player);
        SwipeThroughSheets(player);
    }

    private static void Fade(Player player)
    {
        var fade = new FadeOutTransition { HidingEase = Ease.Linear, ShowingEase = Ease.Linear };
        var conductor = new Conductor().PlaceIn();
        // Read before the fade starts, because the later readings are judged as a share of this
        // one.
        var clear = Brightness();

        conductor.StartRoutine(fade.OnOldScreenClosing(null));
        player.Wait(fade.HideDuration / 2);
        player.Shot("fade-cover");
        // With linear easing, half the duration should leave about half the brightness; 0.3 to 0.7
        // leaves room for frame timing.
        Assert.InRange(Brightness() / clear, 0.3f, 0.7f);
        // A whole duration on top of the half already waited, so the cover has surely finished
        // before an exact 0 is expected.
        player.Wait(fade.HideDuration);
        Assert.Equal(0, Brightness());

        conductor.StartRoutine(fade.Animate(deactivateOnComplete: true));
        player.Wait(fade.ShowDuration / 2);
        player.Shot("fade-reveal");
        Assert.InRange(Brightness() / clear, 0.3f, 0.7f);
        player.Wait(fade.ShowDuration);
        Assert.Equal(clear, Brightness(), 0.05f);

        static float Brightness() => Display.Capture().GetPixel(4, 640).G;
    }

    private static void Blur(Player player)
    {
        player.Tap("Shop");
        player.WaitForWindow(WindowID.Shop);
        player.Shot("window-blur");
        player.PressBack();
        player.WaitForNoWindow();
    }

    /// <summary>The game has one screen, so the sheets are screens under a manager of their own.</summary>
    private static void SwipeThroughSheets(Player player)
    {
        // One sheet more than there are directions, since each swipe leads from sheet i to sheet i
        // + 1: four directions would need sheets 0 to 4.
        for (var i = 0; i <= Swipes.Length; i++)
        {
            RegisterSheet(i);
        }

        // Ties each direction to one pair of neighbouring sheets, so the pair of screens alone
        // decides which swipe is played.
        var presets = Swipes.Select((way, i) =>
            new TransitionPreset(Sheet(i), Sheet(i + 1), new SwipeTransition { Direction = way }));
        new TransitionManager { TransitionPresets = [.. presets] }.PlaceIn();
        var screens = new ScreenManager { RegInGlobalManager = false }.PlaceIn();

        screens.ChangeScreen(Sheet(0));
        player.Wait(0.6);
        player.Shot("effects");
        AssertEffectsMove(player);

        foreach (var (i, way) in Swipes.Index())
        {
            screens.ChangeScreen(Sheet(i + 1));
            // The new screen has to be current before the short wait starts, so that the picture
            // falls within the swipe.
            player.WaitUntil(() => screens.CurrentScreenID == Sheet(i + 1));
            player.Wait(0.22);
            player.Shot($"swipe-{way}".ToLowerInvariant());
            // The next ChangeScreen must not begin while this one is still under way.
            player.WaitUntil(() => screens.NextScreenName is null);
            // The first swipe ends on sheet 1, the first one with an odd index, which shows the
            // blend modes.
            if (i == 0)
            {
                player.Shot("blend-modes");
            }
        }

        AssertEffectsMove(player);
    }

    /// <summary>The object that drives all effects goes with its scene, and scenes have come and gone by now.</summary>
    private static void AssertEffectsMove(Player player)
    {
        // Takes the last animator found, and so needs at least one to be present.
        var spinner = Scenes.FindAll<TransformAnimatorUltimate>()[^1].Transform;
        var before = spinner.Rotation;
        player.Wait(0.1);
        Assert.NotEqual(before, spinner.Rotation);
    }

    private static string Sheet(int index) => $"Sheet{index}";

    private static void RegisterSheet(int index) => Scenes.Register(Sheet(index), () =>
    {
        // Even sheets use layer 30 and odd ones layer 29. Neighbours stand in the same place
        // during a swipe, and each camera draws its own layer only, so neither sheet shows up in
        // the other's picture.
        var (layer, sheet) = index % 2 == 0 ? (30, EffectSheet.Effects()) : (29, EffectSheet.Blends());
        var camera = new Camera { CullingMask = 1 << layer, Depth = 100 }.And(new ViewCameraBehaviour());
        var canvas = new Canvas { WorldCamera = camera }.And(new ScreenRootCanvasBehaviour()).Holding(sheet).OnLayer(layer);
        var swipe = new SwipeTransitionController { CameraCutout = camera.With(new CameraCutout()), RootCanvas = canvas };
        return [new BaseScreenController().And(swipe).Holding(camera, canvas).At(Aside, 0).SceneObject];
    });

    /// <summary>
    /// Exists only to give the fade's routines a component to run on.
    /// </summary>
    private sealed class Conductor : Component;
}
