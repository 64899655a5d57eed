namespace Quor.Graphical.UI;

/// <summary>How one part of a unit is painted.</summary>
public sealed class UnitMaterial(Color color, float shininess = 0, float glossiness = 0, float midtoneBoost = 0)
{
    public UnitMaterial() : this(Color.White)
    {
    }

    public Color Color { get; set; } = color;

    /// <summary>How far the brightest parts of the art turn white, 0 to 1.</summary>
    public float Shininess { get; set; } = shininess;

    /// <summary>How narrow those highlights are, 0 to 1.</summary>
    public float Glossiness { get; set; } = glossiness;

    /// <summary>How far the middle greys of the art are lifted towards the full colour, 0 to 1.</summary>
    public float MidtoneBoost { get; set; } = midtoneBoost;
}

public static class UnitPainting
{
    public static void Paint(this Image image, UnitMaterial material)
    {
        image.Color = material.Color;
        image.GetOrAdd<UIColorizedEffect>().ApplyMaterial(material);
        image.SetMeshDirty();
    }
}
