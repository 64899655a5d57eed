namespace Dudedu.Engine.UI;

/// <summary>The base of components that size or place things during layout.</summary>
public abstract class LayoutController : Component
{
    /// <summary>
    /// Called for the horizontal axis of the whole tree first, then for the vertical one; parents before children.
    /// </summary>
    protected internal abstract void Arrange(Axis axis);

    protected override void OnEnable() => Layout.MarkDirty(LayoutRect);

    protected override void OnDisable() => Layout.MarkDirty(LayoutRect);

    protected override void OnRectChanged() => Layout.MarkDirty(LayoutRect);

    /// <summary>Stores a setting and, when it differs, has the layout redone.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return;
        }

        setting = value;
        if (IsActiveAndEnabled)
        {
            Layout.MarkDirty(LayoutRect);
        }
    }
}
