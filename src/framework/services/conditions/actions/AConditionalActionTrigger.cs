using Quor.View;

namespace Quor.Conditions;

/// <summary>A view that runs a conditional action at a moment of its choosing.</summary>
public abstract class AConditionalActionTrigger : AViewBehaviour
{
    public ConditionalAction? Action { get; init; }

    public bool TryExecute() => Action?.TryExecute() ?? false;
}

/// <summary>Runs its action each time its view is shown.</summary>
public sealed class TriggerActionOnShowView : AConditionalActionTrigger
{
    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        TryExecute();
    }
}
