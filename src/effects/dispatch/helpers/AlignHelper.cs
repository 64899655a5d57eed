/*
 * Lays out the object's children row by row when RefreshPosition is called, skipping the ignored
 * ones without leaving gaps. _ItemsWidth must be at least 1, as it is the divisor that gives row
 * and column.
 */
namespace Halvorex.Framework.Core.Helpers;

/// <summary>Places its children in a grid, on request.</summary>
public sealed class AlignHelper : Component
{
    public List<Transform> _IgnoreListTransforms { get; init; } = [];

    /// <summary>Items in a row.</summary>
    public int _ItemsWidth { get; set; } = 1;

    public float _SpaceWidth { get; set; }

    public float _SpaceHeight { get; set; }

    public float _StartX { get; set; }

    public float _StartY { get; set; }

    public bool _Enabled { get; set; }

    public bool _CenterX { get; set; }

    public void RefreshPosition()
    {
        if (!_Enabled)
        {
            return;
        }

        var items = SceneObject.Children.Select(child => child.Transform).Except(_IgnoreListTransforms).ToList();
        // Centres on the widest row: 5 items, 3 in a row and a spacing of 2 start at _StartX - 2.
        // A shorter last row keeps this left edge.
        var left = _StartX - (_CenterX ? (Math.Min(items.Count, _ItemsWidth) - 1) * _SpaceWidth / 2 : 0);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, _ItemsWidth);
            items[i].LocalPosition = new Vector3(left + _SpaceWidth * column, _StartY + _SpaceHeight * row, 0);
        }
    }
}
