namespace Dudedu.Content.Kit;

/// <summary>Keeps an object from hugging a small content too tightly. A larger content or a given size still wins.</summary>
internal sealed class UsualSize(Vector2 size) : Component, ILayoutElement
{
    public LayoutSize Measure(Axis axis) => LayoutSize.Prefer(size[(int)axis]);
}
