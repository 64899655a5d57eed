/*
 * Dresses a plane's body in a PlaneSkinDefinition. The public ApplySkin passes over other kinds of
 * skin and hands over to the protected overload, which subclasses may extend. That one paints the
 * body, fits propeller, tail and details, then puts in the wings and paints them. GetViewType,
 * answered by the subclass, decides between front and top art throughout.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>A plane's body, to which a look fits propeller, tail and wings.</summary>
public abstract class APlaneView : AUnitView
{
    private PlaneWingView? _wingLeft;
    private PlaneWingView? _wingRight;

    public Image? Body { get; init; }
    public Image? BodyPaint { get; init; }
    public PaintAnim? BodyPaintAnim { get; init; }
    public Transform? WingParentLeft { get; init; }
    public Transform? WingParentRight { get; init; }
    public PartView? Propeller { get; init; }
    public PartView? Tail { get; init; }
    public PlaneDetailsView? Details { get; init; }
    public bool HasTopAttachment { get; init; }

    public PlaneWingView? WingLeftView => _wingLeft;
    public PlaneWingView? WingRightView => _wingRight;

    public sealed override void ApplySkin(AUnitSkinDefinition? skin, Sprite? numberSprite)
    {
        if (skin is PlaneSkinDefinition plane)
        {
            ApplySkin(plane);
        }
    }

    protected virtual void ApplySkin(PlaneSkinDefinition skin)
    {
        Apply(BodyPaint, skin.BodyMaterial);
        // The part's own material counts only if its flag is set; otherwise the part takes the
        // body's paint.
        ApplyPart(Propeller, skin.Propeller, skin.UsePropellerMaterial ? skin.PropellerMaterial : skin.BodyMaterial);
        ApplyPart(Tail, skin.Tail, skin.UseTailMaterial ? skin.TailMaterial : skin.BodyMaterial);
        Details?.ApplySkin(skin.DetailColors, skin.BodyMaterial, BodyPaintAnim);
        // Both wings must be in place before they are painted below, since this call receives the
        // field by reference and can put another view in it. A skin without wings passes a null
        // template.
        SetTemplateInstance(ref _wingLeft, skin.Wings?.GetLeftWingTemplate(GetViewType()), WingParentLeft);
        SetTemplateInstance(ref _wingRight, skin.Wings?.GetRightWingTemplate(GetViewType()), WingParentRight);
        _wingLeft?.ApplySkin(skin.WingsSkin, skin.BodyMaterial, BodyPaintAnim);
        _wingRight?.ApplySkin(skin.WingsSkin, skin.BodyMaterial, BodyPaintAnim);
    }

    protected abstract UnitViewType GetViewType();

    private void ApplyPart(PartView? view, PlanePartDefinition? part, UnitMaterial material)
    {
        // A missing part gives a null sprite, which is still handed to both layers rather than
        // skipped.
        var sprite = part?.GetSprite(GetViewType());
        Apply(view?.BaseLayer, sprite);
        Apply(view?.PaintLayer, sprite, material);
    }
}

/// <summary>A part's bare picture, and the painted one that is revealed over it.</summary>
public sealed record PartView(Image? BaseLayer, Image? PaintLayer);

public sealed class PlaneDetailsView : AMultiColorableView;

public sealed class PlaneWingView : AMultiColorableView;
