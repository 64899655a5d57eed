namespace Dudedu.Engine.UI;

/// <summary>Gives its object the size that it prefers, unless its anchors stretch it or a parent's group sizes it.</summary>
public sealed class SizeFitter : LayoutController
{
    public bool FitWidth { get; set => Change(ref field, value); }
    public bool FitHeight { get; set => Change(ref field, value); }

    protected internal override void Arrange(Axis axis)
    {
        var isStretched = LayoutRect.AnchorMin[(int)axis] != LayoutRect.AnchorMax[(int)axis];
        if ((axis == Axis.Horizontal ? FitWidth : FitHeight) && !isStretched
            && Layout.GroupOf(SceneObject)?.ControlsSize(axis) != true)
        {
            LayoutRect.Resize((int)axis, Layout.Measure(LayoutRect, axis).Preferred);
        }
    }
}
