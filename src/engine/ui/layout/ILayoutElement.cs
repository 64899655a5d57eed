namespace Dudedu.Engine.UI;

/// <summary>A component that tells layout groups and fitters how large its object wants to be.</summary>
public interface ILayoutElement
{
    /// <summary>Where several components of one object have an opinion, the highest priority wins.</summary>
    int LayoutPriority => 0;

    /// <summary>Widths are settled before heights are asked for, so a height may depend on the current width.</summary>
    LayoutSize Measure(Axis axis);
}

/// <summary>A direction of the screen; its value indexes a <see cref="Vector2"/>.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>The least and the preferred size along one axis, and a weight for spare room; negative means no opinion.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    public static LayoutSize Prefer(float size) => new(-1, size, -1);
}
