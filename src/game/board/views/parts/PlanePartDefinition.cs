/*
 * Holds the art from which plane looks are assembled, with a front and a top variant of each
 * piece. A view passes its UnitViewType to GetSprite, GetLeftWingTemplate or GetRightWingTemplate,
 * and all three leave the decision to UnitViewTypes.Choose, so a new view type needs an arm there
 * and a variant in each definition.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>A plane part, as seen from the front and from above.</summary>
public abstract class PlanePartDefinition : APartDefinition
{
    public Sprite? MainSprite { get; init; }
    public Sprite? TopViewSprite { get; init; }

    public Sprite? GetSprite(UnitViewType viewType) => viewType.Choose(MainSprite, TopViewSprite);
}

public sealed class PlanePropellerDefinition : PlanePartDefinition;

public sealed class PlaneTailDefinition : PlanePartDefinition;

public sealed class PlaneBodyDefinition : DataAsset
{
    public ITemplate<PlaneViewInSlot>? BodyTemplate { get; init; }
    public ITemplate<PlaneViewOnTrack>? TopBodyTemplate { get; init; }
}

public sealed class PlaneWingsDefinition : DataAsset
{
    public ITemplate<PlaneWingView>? LeftWingTemplate { get; init; }
    public ITemplate<PlaneWingView>? RightWingTemplate { get; init; }
    public ITemplate<PlaneWingView>? LeftWingTopTemplate { get; init; }
    public ITemplate<PlaneWingView>? RightWingTopTemplate { get; init; }

    public ITemplate<PlaneWingView>? GetLeftWingTemplate(UnitViewType viewType) =>
        viewType.Choose(LeftWingTemplate, LeftWingTopTemplate);

    public ITemplate<PlaneWingView>? GetRightWingTemplate(UnitViewType viewType) =>
        viewType.Choose(RightWingTemplate, RightWingTopTemplate);

    /// <summary>
    /// Judged by the front template alone, whichever view is asking.
    /// </summary>
    public bool HasLeftWing() => LeftWingTemplate is not null;

    public bool HasRightWing() => RightWingTemplate is not null;
}

public enum UnitViewType
{
    FrontInSlot,
    TopOnTrack,
}

internal static class UnitViewTypes
{
    /// <summary>
    /// Both variants are evaluated before the call, and a null one is returned like any other
    /// value. A number outside the two names, such as (UnitViewType)2, throws instead of falling
    /// back to either.
    /// </summary>
    public static T Choose<T>(this UnitViewType viewType, T front, T top) => viewType switch
    {
        UnitViewType.FrontInSlot => front,
        UnitViewType.TopOnTrack => top,
        _ => throw new ArgumentOutOfRangeException(nameof(viewType)),
    };
}
