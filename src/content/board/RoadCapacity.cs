/*
 * Builds the column beside the track that shows how many places on it are taken. Display makes the
 * template for the column with its count, and the road slot manager gets a second template, from
 * Light, for the single lamps.
 */
namespace Dudedu.Content.Board;

/// <summary>The lights beside the track: one for each place on it, lit for each unit that is out.</summary>
public static class RoadCapacity
{
    public static Template<RoadSlotManager> Display(Theme theme)
    {
        // Made once per theme and shared by each column that the template creates.
        var light = Light(theme);
        return new(() =>
        {
            // Checked at each instantiation, not when the template is made. Without a usable track
            // a bare manager is returned, so the caller still receives one.
            if (!theme.HasTrack || ABaseEarningArea.DisableTrackInteraction)
            {
                return new RoadSlotManager();
            }

            var count = Outlined(size: 20).OneLine().Named("RoadCount").Sized(54, 28);
            var backing = new Image { Sprite = Surfaces.Capsule(Palette.Navy.WithAlpha(0.6f)), RaycastTarget = false };
            return Column(count).Named("RoadCapacity").Spaced(0).Padded(0, 12).Hugging()
                .Anchored(0, 1).Pivoted(0.5f, 0).At(33, -900)
                .And(backing)
                .With(new RoadSlotManager { TextInfo = count, SlotTemplate = light, KeepAmountTextBelow = true });
        });
    }

    private static Template<RoadSlotController> Light(Theme theme) => new(() =>
    {
        var image = Icon(null, 28).Named("Light");
        return image.With(new RoadSlotController
        {
            SpriteDisplayed = image,
            SpriteOccupied = theme.Art("road-light"),
            SpriteEmpty = Tone.Grey.Paint(theme.ArtPath("road-light")),
        });
    });
}
