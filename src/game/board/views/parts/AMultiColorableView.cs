namespace Assets.Scripts.Board.Views;

/// <summary>A group of parts that a look colours one by one, in order.</summary>
public abstract class AMultiColorableView : AColorableView
{
    public ColorablePart[] ColorableParts { get; init; } = [];

    /// <summary>Parts beyond the end of the colour list keep the colour that they had.</summary>
    public void ApplySkin(MultiColorablePartsSkin colors, UnitMaterial fallbackColor, PaintAnim? parentPaintAnim)
    {
        foreach (var (part, color) in ColorableParts.Zip(colors.ColorList))
        {
            foreach (var image in part.Targets)
            {
                Apply(image, color.UseMaterial ? color.Material : fallbackColor);
                if (part.AnimatePaint)
                {
                    image.GetOrAdd<LinkedPaintAnim>().Link(parentPaintAnim);
                }
            }
        }
    }
}

/// <summary>Images that always share a colour.</summary>
public readonly record struct ColorablePart(string Name, params Image[] Targets)
{
    /// <summary>Whether they appear with the body's paint.</summary>
    public bool AnimatePaint { get; init; } = true;
}

/// <summary>The colour of one part; without a material it takes that of the body.</summary>
public sealed record ColorablePartColor(UnitMaterial? Material = null)
{
    public bool UseMaterial => Material is not null;
}

public sealed class MultiColorablePartsSkin
{
    public List<ColorablePartColor> ColorList { get; init; } = [];
}
