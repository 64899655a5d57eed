namespace Assets.Scripts.Board.Views;

/// <summary>A plane from the front, with the can that paints it.</summary>
public sealed class PlaneViewInSlot : APlaneView
{
    public PaintSpray? Spray { get; init; }

    public override void SkipAllAnimations()
    {
        base.SkipAllAnimations();
        Spray?.SceneObject.SetActive(false);
    }

    protected override void ApplySkin(PlaneSkinDefinition skin)
    {
        base.ApplySkin(skin);
        Spray?.Fill(skin.BodyMaterial);
    }

    protected override UnitViewType GetViewType() => UnitViewType.FrontInSlot;
}
