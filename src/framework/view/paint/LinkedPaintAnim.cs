/*
 * Takes its parameter, radius and map from ParamSource and passes writes back to it, so setting a
 * value here changes the source and whatever else follows it. The material is still borrowed
 * separately for this image.
 */
namespace Quor.Graphical.UI;

/// <summary>A paint effect that follows another, so that the images of one unit are painted together.</summary>
public sealed class LinkedPaintAnim : BasePaintAnim
{
    public PaintAnim? ParamSource { get; set; }

    public override float PaintParameter
    {
        get => ParamSource?.PaintParameter ?? 0;
        set => ParamSource?.PaintParameter = value;
    }

    public override float PaintRadius
    {
        get => ParamSource?.PaintRadius ?? 0;
        set => ParamSource?.PaintRadius = value;
    }

    public override Texture? PaintMap
    {
        get => ParamSource?.PaintMap;
        set => ParamSource?.PaintMap = value;
    }

    public void Link(PaintAnim? source)
    {
        ParamSource = source;
        UpdateMaterial();
    }

    protected override void UpdateMaterial()
    {
        // Without a source the parameter reads 0, which would make the image look unpainted, so
        // its material is left alone.
        if (ParamSource is not null)
        {
            base.UpdateMaterial();
        }
    }
}
