namespace Quor.Utils.SafeArea;

/// <summary>Keeps the chosen edges of a rectangle inside the part of the screen that nothing covers.</summary>
public sealed class SafeAreaController : Component
{
    private Rect _lastSafeArea;

    /// <summary>The rectangle to fit; its own when none is set.</summary>
    public LayoutRect? TargetRect { get; set; }

    public bool Left { get; set; }

    public bool Right { get; set; }

    public bool Top { get; set; } = true;

    public bool Bottom { get; set; } = true;

    public static Rect GetSafeArea() => Screen.SafeArea;

    public void Refresh()
    {
        if (GetSafeArea() != _lastSafeArea)
        {
            ApplySafeArea(GetSafeArea());
        }
    }

    public void ApplySafeArea(Rect area)
    {
        _lastSafeArea = area;
        var (min, max) = (area.Min / Screen.Size, area.Max / Screen.Size);
        var target = TargetRect ?? LayoutRect;
        target.AnchorMin = new Vector2(Left ? min.X : 0, Bottom ? min.Y : 0);
        target.AnchorMax = new Vector2(Right ? max.X : 1, Top ? max.Y : 1);
    }

    protected override void OnCreate()
    {
        OrientationChangeChecker.OrientationChangedEvent += OnOrientationChanged;
        Refresh();
    }

    protected override void OnDestroy() => OrientationChangeChecker.OrientationChangedEvent -= OnOrientationChanged;

    private void OnOrientationChanged(ScreenOrientation orientation) => Refresh();
}
