/*
 * Defines the truck theme, whose CreateSkin has a Garage turn the rows of TruckLooks into skins,
 * with one view for the slot and another for the track, and adds a racetrack for the vehicles from
 * Racers.
 */
namespace Dudedu.Content.Theming;

/// <summary>Trucks that haul their loads round a depot in the desert.</summary>
public static class TrucksTheme
{
    /// <summary>
    /// Sets neither Layout nor HasTrack, so both keep their defaults.
    /// </summary>
    public static Theme Theme { get; } = new()
    {
        Id = "trucks",
        Ground = Color.Hex(0xe9995d),
        Accent = new Tone(Color.Hex(0xffb866), Color.Hex(0xee6340), Color.Hex(0x9c2f4a)),
        Tune = "long-haul",
        CreateSkin = theme => new TrucksGameModeSkin
        {
            UnitSkins = new Garage(theme)
            {
                NewSideView = () => new TruckCarViewInSlot(),
                NewTopView = () => new TruckCarViewOnTrack(),
            }.Assemble(TruckLooks.All, build => new TruckSkinDefinition { Build = build }),
            UnitBuildAnimation = CarViews.NewBuildAnimation(),
            EarningAreaTemplate = Racetrack.Area(theme, Racers.Truck(theme)),
        },
    };
}
