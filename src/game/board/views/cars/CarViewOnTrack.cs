/*
 * Views from above of a car, a neon car and a truck, which all take the OnTrack sprite of each
 * part. They extend ApplySkin in the same base-first order as the side views, but have no spray.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>A car from above.</summary>
public class CarViewOnTrack : ABaseCarView
{
    public Label? RoofNumber { get; set; }

    protected override void ApplySkin(CarSkinDefinition skin, Sprite? roofNumber)
    {
        base.ApplySkin(skin, roofNumber);
        // Written as text from the skin's own number; the roofNumber sprite is not used from
        // above.
        RoofNumber?.Text = $"{skin.Number}";
    }

    protected override Sprite? GetSprite(CarPartSprites? sprites) => sprites?.OnTrack;
}

/// <summary>A glowing car from above.</summary>
public sealed class NeonCarViewOnTrack : CarViewOnTrack
{
    public Image? Neon { get; set; }

    protected override void ApplySkin(CarSkinDefinition skin, Sprite? roofNumber)
    {
        base.ApplySkin(skin, roofNumber);
        ApplyNeon(skin, Neon);
    }
}

/// <summary>A truck from above, with a middle axle and cargo.</summary>
public sealed class TruckCarViewOnTrack : CarViewOnTrack
{
    public Image? NewBodyBack { get; set; }
    public Image? WheelML { get; set; }
    public Image? WheelMR { get; set; }
    public Image? WheelMDetail { get; set; }
    public Image? CargoDetail { get; set; }

    /// <summary>
    /// Stays null while CargoDetail is null, and ApplyTruck then skips the cargo but still dresses
    /// the back and middle axle.
    /// </summary>
    private ImageLayers? CargoLayers => field ??= ImageLayers.From(CargoDetail);

    protected override void ApplySkin(CarSkinDefinition skin, Sprite? roofNumber)
    {
        base.ApplySkin(skin, roofNumber);
        ApplyTruck(skin, NewBodyBack, WheelML, WheelMR, WheelMDetail, CargoLayers);
    }
}
