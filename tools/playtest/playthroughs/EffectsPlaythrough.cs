using Quor.View.Screen.Transitions.FadeOut;
using Quor.View.Screen.Transitions.Swipe;

namespace Dudedu.Playtest;

public sealed class EffectsPlaythrough : Playthrough
{
    /// <summary>Far from the game's own cameras, so that they do not see the sheets.</summary>
    private const float Aside = 1000;

    public override string Summary => "Pictures of every effect, blend mode and screen transition, to be looked at";

    public override IReadOnlyList<Visit> Visits => [new(LookAtEffects)];

    private static void LookAtEffects(Player player)
    {
        player.Wait(5);
        var leaving = Stage(layer: 30, SwipeMode.Leaving);
        player.Wait(0.5);
        player.Shot("sheet");

        SwipeTransitionController[] screens = [leaving, Stage(layer: 29, SwipeMode.Arriving)];
        player.Wait(0.25);
        foreach (var screen in screens)
        {
            screen.PrepareAnimation();
            screen.Animate(0.4f);
        }

        player.Shot("swipe");
        Array.ForEach(screens, screen => screen.SceneObject.SetActive(false));

        var fade = new FadeOutTransition();
        new Conductor().PlaceIn().StartRoutine(fade.OnOldScreenClosing(null));
        player.Wait(fade.HideDuration / 2);
        player.Shot("fade");
    }

    private static SwipeTransitionController Stage(int layer, SwipeMode mode)
    {
        var camera = new Camera { CullingMask = 1 << layer, Depth = 100 };
        var canvas = new Canvas { WorldCamera = camera }.Holding(EffectSheet.Build()).OnLayer(layer);
        return new SwipeTransitionController { CameraCutout = camera.With(new CameraCutout()), RootCanvas = canvas, Mode = mode }
            .Holding(camera, canvas).At(Aside, 0).PlaceIn();
    }

    private sealed class Conductor : Component;
}
