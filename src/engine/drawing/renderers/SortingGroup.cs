namespace Dudedu.Engine.Drawing;

/// <summary>Sorts the world renderers at and below its object as one thing; their own orders count only among them.</summary>
public sealed class SortingGroup : Component
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
}
