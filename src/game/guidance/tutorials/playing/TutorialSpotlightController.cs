/*
 * Encloses all targets in one rectangle, places the hole's LayoutRect there and fades the shadow
 * through a focus value between 0 and 1. FocusAt sets the rectangle and then raises the focus;
 * Unfocus leaves the rectangle alone, lowers the focus and deactivates the object at the end.
 * Tweens change only the rectangle and the focus; OnLateFrame turns both into material inputs on
 * each late frame, so a change to MaxCornerRadius shows without a further call.
 */
namespace Quor.Tutorials;

/// <summary>Moves the hole in a full-screen shadow over the objects of a step.</summary>
public sealed class TutorialSpotlightController : Component
{
    /// <summary>The material's inputs. The hole is a rectangle of half-size "elongation", widened by the radius.</summary>
    public const string CenterX = "_CenterX", CenterY = "_CenterY", ElongationX = "_ElongationX", ElongationY = "_ElongationY",
        Radius = "_Radius", FocusProperty = "_Focus", FeatherProperty = "_Thickness", ColorProperty = "_Color";

    /// <summary>
    /// Runs from 0 to 1, and also tells FocusAt whether a hole is already open.
    /// </summary>
    private float _focus;

    public required Material HoleMaterial { get; init; }

    /// <summary>Anchored at the centre of the canvas.</summary>
    public required LayoutRect HoleTransform { get; init; }

    public Color ShadowColor { get; init; } = Color.Black.WithAlpha(0.5f);

    /// <summary>The softness of the edge.</summary>
    public float Feather { get; init; } = 2;

    public float FocusAnimDuration { get; init; } = 1.5f;
    public float UnfocusAnimDuration { get; init; } = 0.05f;
    public float MoveAnimDuration { get; init; } = 0.3f;

    /// <summary>Below 1 the hole is a circle around the targets; from 1 on, a rectangle rounded by at most this.</summary>
    public float MaxCornerRadius { get; set; } = -1;

    public Canvas? ParentCanvas => Canvas.Above(SceneObject)?.RootCanvas;

    public void FocusAt(IReadOnlyList<SceneNode> targets)
    {
        // The inverted infinities let the first target set both corners; with no targets they stay
        // inverted and fail the check below.
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var target in targets)
        {
            var rect = TutorialUtils.RectIn(Transform, target);
            (min, max) = (Vector2.Min(min, rect.Min), Vector2.Max(max, rect.Max));
        }

        // Without targets, or with no width or height, the current hole and focus stay as they
        // were.
        if (max.X <= min.X || max.Y <= min.Y)
        {
            return;
        }

        // Positions count from the centre: corners (100, 50) and (300, 150) around a rectangle
        // centred on (0, 0) give centre (200, 100) and size (200, 100).
        var (center, size) = ((min + max) / 2 - LayoutRect.Rect.Center, max - min);
        HoleTransform.KillTweens();
        // An open hole slides to its new place, while a closed one jumps there, so that it does
        // not open over the old target.
        if (_focus > 0)
        {
            HoleTransform.TweenAnchoredPosition(center, MoveAnimDuration).Eased(Ease.InOutCubic);
            HoleTransform.TweenSize(size, MoveAnimDuration).Eased(Ease.InOutCubic);
        }
        else
        {
            (HoleTransform.AnchoredPosition, HoleTransform.SizeDelta) = (center, size);
        }

        SetFocused(true);
    }

    public void Unfocus() => SetFocused(false);

    public void SetFocused(bool focused)
    {
        // For(this) binds the focus tweens to this component, so this stops a pending unfocus from
        // deactivating an object that is being focused again. The movement tweens belong to
        // HoleTransform and carry on.
        this.KillTweens();
        if (focused)
        {
            SceneObject.SetActive(true);
            TweenFocus(1, FocusAnimDuration).Eased(Ease.OutCubic);
        }
        else
        {
            TweenFocus(0, UnfocusAnimDuration).Eased(Ease.InCubic).OnComplete(() => SceneObject.SetActive(false));
        }
    }

    public void ApplySettings()
    {
        HoleMaterial.SetColor(ColorProperty, ShadowColor);
        HoleMaterial.SetFloat(FeatherProperty, Feather);
    }

    protected override void OnCreate() => ApplySettings();

    protected override void OnLateFrame()
    {
        var scale = ParentCanvas?.ScaleFactor ?? 1;
        var center = HoleTransform.AnchoredPosition * scale;
        var half = HoleTransform.Size * scale / 2;
        // For a half-size of (30, 40) the circle has radius 50 and no elongation, so it passes
        // through the corners. With a MaxCornerRadius of 10, the radius is 10 and the elongation
        // (20, 30), which together reach the rectangle's sides.
        var radius = MaxCornerRadius >= 1 ? Math.Min(half.Length(), MaxCornerRadius) : half.Length();
        var elongation = Vector2.Max(half - new Vector2(radius), Vector2.Zero);
        HoleMaterial.SetFloat(CenterX, center.X);
        HoleMaterial.SetFloat(CenterY, center.Y);
        HoleMaterial.SetFloat(ElongationX, elongation.X);
        HoleMaterial.SetFloat(ElongationY, elongation.Y);
        HoleMaterial.SetFloat(Radius, radius);
        HoleMaterial.SetFloat(FocusProperty, _focus);
    }

    private Tween TweenFocus(float end, float seconds) =>
        Tweens.To(() => _focus, focus => _focus = focus, end, seconds).For(this);
}
