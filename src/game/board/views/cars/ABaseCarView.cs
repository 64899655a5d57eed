/*
 * Dresses the images of a car from a CarSkinDefinition. The public ApplySkin lets only car skins
 * through to the protected overload, which subclasses extend by calling the base first and then
 * dressing their own parts. GetSprite picks the viewpoint of a part, so the same steps serve cars
 * seen from the side and from above. Body details go into a pile of image layers that is emptied
 * and refilled for each skin, because a view can be dressed many times.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>A car assembled from its body, wheels, attachments and details.</summary>
public abstract class ABaseCarView : AUnitView
{
    /// <summary>
    /// Painted onto unpainted layers explicitly, because Apply skips a null material and a reused
    /// layer would then keep the paint of its last look.
    /// </summary>
    private static readonly UnitMaterial Unpainted = new();

    public Image? Bumper { get; set; }
    public Image? Exhaust { get; set; }
    public Image? OldBody { get; set; }
    public Image? NewBody { get; set; }

    /// <summary>The first detail layer; more are made after it as a look needs them.</summary>
    public Image? BodyDetail { get; set; }

    public Image? WheelFL { get; set; }
    public Image? WheelFR { get; set; }
    public Image? WheelRL { get; set; }
    public Image? WheelRR { get; set; }
    public Image? WheelFDetail { get; set; }
    public Image? WheelRDetail { get; set; }

    /// <summary>
    /// Built on first use, once BodyDetail has been set. While BodyDetail is null this stays null
    /// and is tried again on the next read.
    /// </summary>
    private ImageLayers? DetailLayers => field ??= ImageLayers.From(BodyDetail);

    public sealed override void ApplySkin(AUnitSkinDefinition? skin, Sprite? numberSprite)
    {
        if (skin is CarSkinDefinition car)
        {
            ApplySkin(car, numberSprite);
        }
    }

    protected virtual void ApplySkin(CarSkinDefinition skin, Sprite? roofNumber)
    {
        Apply(Bumper, skin.FrontAttachment, skin.FrontAttachmentMaterial);
        Apply(Exhaust, skin.BackAttachment, skin.BackAttachmentMaterial);
        // Set directly, not through Apply, so a missing sprite does not deactivate the object and
        // no material is painted.
        OldBody?.Sprite = GetSprite(skin.Build.BodySpritesOld);
        Apply(NewBody, GetSprite(skin.Build.BodySpritesNew), skin.BodyMaterial);
        ApplyBodyDetails(skin);
        ApplyAxle(skin, WheelFL, WheelFR, WheelFDetail);
        ApplyAxle(skin, WheelRL, WheelRR, WheelRDetail);
    }

    protected abstract Sprite? GetSprite(CarPartSprites? sprites);

    protected static void ApplyNeon(CarSkinDefinition skin, Image? neon)
    {
        // Apply ignores a null material, so without this a skin that is not neon would leave the
        // previous glow in place.
        neon?.Color = Color.Clear;
        Apply(neon, (skin as NeonCarSkinDefinition)?.NeonMaterial);
    }

    protected void ApplyAxle(CarSkinDefinition skin, Image? left, Image? right, Image? detail)
    {
        Apply(left, skin.Wheel, skin.WheelMaterial);
        Apply(right, skin.Wheel, skin.WheelMaterial);
        Apply(detail, skin.WheelDetail, skin.WheelDetailMaterial);
    }

    /// <summary>Dresses what a truck has more than a car, from the side or above: its back, middle axle and cargo.</summary>
    protected void ApplyTruck(
        CarSkinDefinition skin, Image? bodyBack, Image? wheelLeft, Image? wheelRight, Image? wheelDetail, ImageLayers? cargoLayers)
    {
        // Only painted; the back keeps whatever sprite it already has.
        Apply(bodyBack, skin.BodyMaterial);
        ApplyAxle(skin, wheelLeft, wheelRight, wheelDetail);
        if (skin is not TruckSkinDefinition truck || cargoLayers is null)
        {
            return;
        }

        cargoLayers.Clear();
        foreach (var (cargo, material) in truck.CargoDetailLayers ?? [])
        {
            // An empty entry takes no layer, so the cargo after it moves down one place in the
            // pile.
            if (cargo is not null)
            {
                Apply(cargoLayers.Next(), cargo, material);
            }
        }
    }

    /// <summary>
    /// A null part, or one without sprites, gives a null sprite, and that hides the image.
    /// </summary>
    private void Apply(Image? image, CarPartDefinition? part, UnitMaterial material) =>
        Apply(image, GetSprite(part?.Sprites), material);

    private void ApplyBodyDetails(CarSkinDefinition skin)
    {
        if (DetailLayers is not { } layers)
        {
            return;
        }

        layers.Clear();
        foreach (var (detail, material) in skin.BodyDetailLayers ?? [])
        {
            // Only the side view shows the state before painting. There, a masked detail with an
            // unpainted sprite takes two layers, the unpainted one first and the painted one above
            // it. With such a detail followed by an unmasked one, the side view uses three layers
            // and the view from above two.
            if (detail is { IsAffectedByPaintMask: true, UnpaintedState: { } unpainted } && this is CarViewInSlot)
            {
                Apply(layers.Next(isPainted: false), unpainted, Unpainted);
            }

            if (detail is not null)
            {
                Apply(layers.Next(detail.IsAffectedByPaintMask), detail, material);
            }
        }
    }
}
