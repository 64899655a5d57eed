namespace Dudedu.Engine.UI;

/// <summary>Gives its object the size that its label, image or layout group prefers, unless a parent's group sizes it.</summary>
public sealed class SizeFitter : LayoutController
{
    public bool FitWidth { get; set => Change(ref field, value); }
    public bool FitHeight { get; set => Change(ref field, value); }

    protected internal override void Arrange(Axis axis)
    {
        if ((axis == Axis.Horizontal ? FitWidth : FitHeight) && Layout.GroupOf(SceneObject)?.ControlsSize(axis) != true)
        {
            LayoutRect.Resize((int)axis, Layout.Measure(LayoutRect, axis).Preferred);
        }
    }
}
