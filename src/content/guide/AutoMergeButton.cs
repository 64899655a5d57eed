/*
 * Builds the auto-merge button from a free button with a cooldown veil in its face, a running
 * badge and a video button. The controller switches between three lists of objects, one for each
 * state. Everything outside the idle list is built inactive, so the button starts out looking
 * idle.
 */
namespace Dudedu.Content.Guide;

/// <summary>The HUD button of auto-merge. While that runs or cools down, a video button stands on top of it.</summary>
internal static class AutoMergeButton
{
    private const float Size = 68;

    public static AutoMergeButtonController Build()
    {
        var free = IconButton(Tone.Teal, GuideHands.AutoMergeIcon, Size).Named("AutoMergeFree");
        var cooldown = Shape(Surfaces.Rounded(Palette.Veil), 0, 0).Named("Cooldown").Floating().Stretched(2).Inactive();
        // Filled from the bottom, so a falling fill amount lowers the veil's upper edge.
        cooldown.Type = ImageType.Filled;
        cooldown.FillMethod = FillMethod.Vertical;
        cooldown.FillOrigin = FillOrigin.Bottom;
        free.Face.Holding(cooldown);

        var busy = Icon(GuideHands.AutoMergeIcon, 46).At(0, 9);
        // The swing ends at the angle it starts from, so the loop does not jump.
        var running = Shape(Surfaces.Raised(Tone.Gold), 0, 0).Named("AutoMergeRunning").Stretched().Inactive()
            .Holding(busy, HudTag(out var timeLeft))
            .And(new ClipPlayer { Clip = new Clip().Rotate(busy, (0, -10), (0.3f, 10), (0.6f, -10)).Looping() });
        running.SliceScale = 0.8f;

        // Raised by 84 where the buttons measure 68, which leaves 16 between them.
        var video = IconButton(Tone.Green, Icons.Video, Size).Named("AutoMergeVideo").At(0, 84).Inactive()
            .Holding(HudTag(out var videoSeconds));
        return new AutoMergeButtonController
        {
            FreeButton = free,
            VideoButton = video.Video("autoMerge"),
            CooldownFill = cooldown,
            TimerDisplay = running.With(new TimerDisplay { TimeText = timeLeft, DisplayFormat = TimerDisplayFormat.Digital }),
            TextSecVideo = videoSeconds,
            NotRunningStateGO = [free],
            CooldownStateGO = [free, cooldown, video],
            RunningStateGO = [running, video],
        }.Named("AutoMerge").Holding(free, running, video);
    }
}
