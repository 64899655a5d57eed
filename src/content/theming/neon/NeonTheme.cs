/*
 * Sets out the neon theme, whose skin is built only when CreateSkin is called: a garage for that
 * theme turns each row of NeonLooks into a skin definition, with separate views for slot and
 * track.
 */
namespace Dudedu.Content.Theming;

/// <summary>Glowing cars on a city circuit at night.</summary>
public static class NeonTheme
{
    public static Theme Theme { get; } = new()
    {
        Id = "neon",
        Ground = Color.Hex(0x1a0e44),
        Accent = new Tone(Color.Hex(0xa03ce0), Color.Hex(0x481690), Color.Hex(0x160a3c)),
        Tune = "afterglow",
        CreateSkin = theme => new NeonGameModeSkin
        {
            UnitSkins = new Garage(theme)
            {
                NewSideView = () => new NeonCarViewInSlot(),
                NewTopView = () => new NeonCarViewOnTrack(),
            }.Assemble(NeonLooks.All, build => new NeonCarSkinDefinition { Build = build }),
            UnitBuildAnimation = CarViews.NewBuildAnimation(),
        },
    };
}
