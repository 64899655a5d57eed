namespace Assets.Scripts.Shell.Geometry;

/// <summary>A column that stacks its children from the bottom up.</summary>
public sealed class VerticalLayoutGroupInverted : ColumnLayout
{
    public VerticalLayoutGroupInverted() => Reversed = ExpandWidth = ExpandHeight = true;

    protected override LayoutSize MeasureItem(LayoutRect item, Axis axis)
    {
        if (item.SceneObject.Get<SizeFitter>() is not null)
        {
            Layout.RebuildNow(item);
        }

        return base.MeasureItem(item, axis);
    }
}
