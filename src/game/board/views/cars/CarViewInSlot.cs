/*
 * Side views of a car, a neon car and a truck, which all take the InSlot sprite of each part. Each
 * ApplySkin runs its base first, so the shared car parts are dressed before the roof number,
 * spray, neon or cargo.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>A car from the side, with the can that paints it.</summary>
public class CarViewInSlot : ABaseCarView
{
    public Image? RoofNumber { get; set; }
    public PaintSpray? Spray { get; set; }

    public override void SkipAllAnimations()
    {
        base.SkipAllAnimations();
        // Stopping the animator does not hide the can, so it is switched off here.
        Spray?.SceneObject.SetActive(false);
    }

    protected override void ApplySkin(CarSkinDefinition skin, Sprite? roofNumber)
    {
        base.ApplySkin(skin, roofNumber);
        // A null number sprite hides the roof number.
        Apply(RoofNumber, roofNumber);
        // The can gets the same material as the new body, so the two match.
        Spray?.Fill(skin.BodyMaterial);
    }

    protected override Sprite? GetSprite(CarPartSprites? sprites) => sprites?.InSlot;
}

/// <summary>A glowing car from the side.</summary>
public sealed class NeonCarViewInSlot : CarViewInSlot
{
    public Image? Neon { get; set; }

    protected override void ApplySkin(CarSkinDefinition skin, Sprite? roofNumber)
    {
        base.ApplySkin(skin, roofNumber);
        ApplyNeon(skin, Neon);
    }
}

/// <summary>A truck from the side, with a middle axle and cargo.</summary>
public sealed class TruckCarViewInSlot : CarViewInSlot
{
    public Image? NewBodyBack { get; set; }
    public Image? WheelML { get; set; }
    public Image? WheelMR { get; set; }
    public Image? WheelMDetail { get; set; }
    public Image? CargoDetail { get; set; }

    /// <summary>
    /// Created on first use from CargoDetail and then kept, so copies made for one skin serve the
    /// next.
    /// </summary>
    private ImageLayers? CargoLayers => field ??= ImageLayers.From(CargoDetail);

    protected override void ApplySkin(CarSkinDefinition skin, Sprite? roofNumber)
    {
        base.ApplySkin(skin, roofNumber);
        ApplyTruck(skin, NewBodyBack, WheelML, WheelMR, WheelMDetail, CargoLayers);
    }
}
