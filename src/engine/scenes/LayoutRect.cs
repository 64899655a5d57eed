namespace Dudedu.Engine;

/// <summary>
/// A transform with a rectangle anchored in its parent's. Every object has one; left at size 0 it is a plain point.
/// </summary>
public sealed class LayoutRect : Transform
{
    private static readonly Vector2 Centre = new(0.5f);

    private Vector2 _sizeDelta;

    internal LayoutRect(SceneObject owner) : base(owner) { }

    /// <summary>The rectangle in local space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    public Vector2 AnchorMin { get; set => Set(ref field, value); } = Centre;

    public Vector2 AnchorMax { get; set => Set(ref field, value); } = Centre;

    public Vector2 Pivot { get; set => Set(ref field, value); } = Centre;

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (value == _sizeDelta)
            {
                return;
            }

            GivenSize = Vector2.ConditionalSelect(Vector2.Equals(value, _sizeDelta), GivenSize, value);
            Set(ref _sizeDelta, value);
            Layout.MarkDirty(this);
        }
    }

    /// <summary>The real size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public Vector2 AnchoredPosition
    {
        get => Offset.XY();
        set => Offset = new Vector3(value, Offset.Z);
    }

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The smallest upright rectangle in world space that holds this one.</summary>
    public Rect WorldRect
    {
        get
        {
            var a = ToWorld(new Vector3(Rect.XMin, Rect.YMin, 0)).XY();
            var b = ToWorld(new Vector3(Rect.XMin, Rect.YMax, 0)).XY();
            var c = ToWorld(new Vector3(Rect.XMax, Rect.YMax, 0)).XY();
            var d = ToWorld(new Vector3(Rect.XMax, Rect.YMin, 0)).XY();
            return Rect.FromMinMax(
                Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
                Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>
    /// The size that code has set, as against one that layout worked out; layout keeps to it where it is above 0.
    /// </summary>
    internal Vector2 GivenSize { get; private set; }

    private Vector2 AnchorSpan => (Parent?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        Set(ref _sizeDelta, max - min);
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Sets the real size along one axis on behalf of layout.</summary>
    internal void Resize(int axis, float size) => Set(ref _sizeDelta, _sizeDelta.WithElement(axis, size - AnchorSpan[axis]));

    internal void Resolve()
    {
        var parentRect = Parent?.Rect ?? default;
        Origin = parentRect.Min + parentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

        var size = AnchorSpan + SizeDelta;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        for (var i = 0; i < ChildCount; i++)
        {
            GetChild(i).Resolve();
        }

        SceneObject.Notify(Hook.RectChanged);
    }

    private void Set(ref Vector2 current, Vector2 value)
    {
        if (current != value)
        {
            current = value;
            Resolve();
        }
    }
}
