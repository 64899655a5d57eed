namespace Quor.View;

/// <summary>A view that shows and hides the views linked to it.</summary>
public interface IParentViewBehaviour
{
    /// <summary>Views to link when the parent initialises, wherever they lie in the scene.</summary>
    List<ABaseViewBehaviour?>? ManualChildViewBehaviours { get; set; }

    /// <summary>Links a view and gives it the parent's state; true when it was linked already.</summary>
    bool LinkViewBehavior(ABaseViewBehaviour view);

    bool UnlinkViewBehavior(ABaseViewBehaviour? view);

    bool IsViewBehaviorLinked(ABaseViewBehaviour view);
}

/// <summary>Marks the root view of a window or a screen.</summary>
public interface IRootParentBehaviour : IParentViewBehaviour;
