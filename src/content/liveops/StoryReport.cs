/*
 * Builds the report panel and hands its empty portrait, icon and text to the controller, which
 * holds them as its displays.
 */
namespace Dudedu.Content.LiveOps;

/// <summary>The panel in which a theme's story is told.</summary>
public static class StoryReport
{
    public static Template<SoldierReportController> Template { get; } = new(() =>
    {
        var panel = Panel(
            Title("Events/Report", Tone.Teal),
            Row(Icon(null, 170).As(out var avatar), Body().AlignedLeft().Sized(0, 170).Wide().As(out var text)).Wide(),
            Row(Icon(null, 80).As(out var icon), Spacer(), Button(Tone.Green, "Common/Continue").Named("Continue").As(out var next))
                .Sized(0, 100).Wide());
        // The veil is held before the panel so that it lies behind it. The clip scales the panel
        // alone, from 0.7 to full size in a quarter of a second with a slight overshoot, so the
        // veil covers the screen from the start.
        return new SoldierReportController { AvatarDisplay = avatar, IconDisplay = icon, MessageText = text, ContinueButton = next }
            .Named("Report").Stretched()
            .Holding(new Image { Color = Palette.Veil, CoversMargins = true }.Stretched(), panel.At(0, -220))
            .And(new ClipPlayer { Clip = new Clip().Scale(panel, (0, 0.7f), (0.25f, 1, Ease.OutBack)) });
    });
}
