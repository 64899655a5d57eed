/*
 * Builds two HUD buttons, each shown only once its feature gate allows. Turbo stacks the pictures
 * for rest, turbo and nitro in one button and tells SpeedUpButton which objects belong to which
 * state. TimePotions wraps a potion icon and opens the potion window. Racing makes the throbbing
 * signs for the two running states.
 */
namespace Dudedu.Content.Track;

/// <summary>The HUD's ways to the speed-up and the time-potion window.</summary>
public static class BoostButtons
{
    /// <summary>Shows its name at rest, and the time left while turbo or nitro runs.</summary>
    public static Button Turbo()
    {
        var idle = Icon(Icons.Bolt, 62).At(0, 16);
        var caption = ButtonText(Tone.Orange, "Features/SpeedUp", 26).Themed().Sized(140, 34).At(0, -32);
        var turbo = Racing(Icons.Bolt, Palette.Gold).Named("Running");
        var nitro = Racing(Icons.Nitro, Palette.Ice).Named("Nitro");
        // Shares its place with the caption, so it starts inactive and the two belong to different
        // states.
        var time = Outlined(size: 26).OneLine().Named("TurboTime").Sized(140, 34).At(0, -32).Inactive();
        time.And(
            new SpeedUpTimerDisplay { TimeText = time, DisplayFormat = TimerDisplayFormat.Digital, ColorNitro = Palette.Ice });

        // Nitro recolours the button by laying this purple face over the orange one.
        var nitroFace = Shape(Surfaces.Raised(Tone.Purple), 0, 0).Floating().Stretched().Inactive();
        var button = Button(Tone.Orange, nitroFace, Box(128, 96, idle, caption, turbo, nitro, time)).Named("Turbo");
        // The time is in both running lists because turbo and nitro each count down.
        return button.InHud(HudPlace.Turbo).Gated(FeatureIDs.SpeedUp, Icons.Bolt).And(new SpeedUpButton
        {
            Button = button,
            NotRunningStateObjects = [idle, caption],
            RunningStateObjects = [turbo, time],
            RunningNitroStateObjects = [nitroFace, nitro, time],
        });
    }

    /// <summary>Potions cost diamonds, so they come when the free diamonds do.</summary>
    public static Button TimePotions()
    {
        var potion = Art.Sprite("themes/common/potion-medium");
        var button = IconButton(Tone.Teal, potion, HudPlace.TimePotions.Width).Named("TimePotions");
        // Relies on IconButton making its image the first child of the face.
        var icon = button.Face.Transform.GetChild(0).SceneObject.Require<Image>().Scaled(1.15f);
        icon.And(new TimePotionIconDisplay { Icon = icon, TimeSkipLevelIndex = 1 });
        // The gate is caught here and gets its preset afterwards.
        button.Gated(new HideUntilUnitDiscovered().As(out var gate), FeatureIDs.ShopFreeGems, potion);
        gate.FeatureUnlockPreset = new FeatureUnlockPreset
        {
            FeatureName = "Potions/Title",
            FeatureIcon = potion,
            FlyInTarget = button.LayoutRect,
            HideTargetUntilAnimFinished = true,
        };
        return button.InHud(HudPlace.TimePotions).Opens(WindowID.TimePotions);
    }

    /// <summary>
    /// Only the sign throbs, the glow behind it stays still. Both tracks end at 0.5 on their first
    /// values, which keeps the loop smooth.
    /// </summary>
    private static SceneObject Racing(Sprite sign, Color glow)
    {
        var icon = Icon(sign, 62);
        var throb = new Clip().Scale(icon, (0, 1), (0.2f, 1.16f), (0.5f, 1)).Rotate(icon, (0, -5), (0.25f, 5), (0.5f, -5));
        return Box(62, 62, Icon(Icons.Glow, 110).Colored(glow), icon).At(0, 16).Inactive()
            .And(new ClipPlayer { Clip = throb.Looping() });
    }
}
