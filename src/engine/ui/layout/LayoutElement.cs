namespace Dudedu.Engine.UI;

/// <summary>Overrules what an object tells its layout group; a negative value leaves that figure as it is.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>The parent's group leaves the object where its anchors put it.</summary>
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); } = -Vector2.One;
    public Vector2 PreferredSize { get; set => Change(ref field, value); } = -Vector2.One;

    /// <summary>Its weight when spare room is shared out.</summary>
    public Vector2 FlexibleSize { get; set => Change(ref field, value); } = -Vector2.One;

    public int LayoutPriority => Layout.GivenSizePriority + 1;

    public LayoutSize Measure(Axis axis) => new(MinSize[(int)axis], PreferredSize[(int)axis], FlexibleSize[(int)axis]);

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsActiveAndEnabled)
        {
            MarkDirty();
        }
    }

    private void MarkDirty()
    {
        Layout.MarkDirty(LayoutRect);
        Layout.MarkParentDirty(SceneObject);
    }
}
