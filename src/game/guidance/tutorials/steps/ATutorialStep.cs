namespace Quor.Tutorials;

public enum TutorialStepType
{
    TapToContinue,
    ClickButton,
    Drag,
    WaitUntil,
    WaitForSeconds,
    None,
}

public enum TutorialOverlayType
{
    None,
    DarkenBg,
    Spotlight,
}

/// <summary>One step of a tutorial: what the player must do, what the overlay looks like, and what happens around it.</summary>
public abstract record ATutorialStep
{
    /// <summary>For authors only.</summary>
    public string StepName { get; init; } = "";

    public bool ShowBubble { get; init; } = true;
    public IReadOnlyList<ATutorialSceneObjectReference> HideOnEnter { get; init; } = [];
    public IReadOnlyList<ATutorialSceneObjectReference> ShowOnEnter { get; init; } = [];
    public IReadOnlyList<ATutorialSceneObjectReference> HideOnExit { get; init; } = [];
    public IReadOnlyList<ATutorialSceneObjectReference> ShowOnExit { get; init; } = [];
    public IReadOnlyList<ATutorialAction> ExecuteOnExit { get; init; } = [];
    public TutorialStepType StepType { get; init; }

    /// <summary>Seconds before a tap counts.</summary>
    public float TapToContinueDelay { get; init; } = 0.15f;

    public ATutorialWaitUntil? WaitUntil { get; init; }
    public float SecondsToWait { get; init; } = 0.3f;

    /// <summary>Whether the overlay swallows touches. A wait that needs the player to tap something must switch it off.</summary>
    public bool BlockRaycasts { get; init; } = true;

    public TutorialOverlayType OverlayType { get; init; }

    /// <inheritdoc cref="TutorialSpotlightController.MaxCornerRadius"/>
    public float SpotlightMaxCornerRadius { get; init; }

    public ATutorialSceneObjectReference? DragFrom { get; init; }
    public ATutorialSceneObjectReference? DragTo { get; init; }
    public ATutorialSceneObjectReference? ClickTarget { get; init; }

    /// <summary>What the spotlight encloses besides the targets of a click or a drag.</summary>
    public IReadOnlyList<ATutorialSceneObjectReference> AdditionalSpotlightTargets { get; init; } = [];

    /// <summary>Once any earlier step was played, this one is played too, whatever its skip conditions say.</summary>
    public bool SkipOnlyIfPreviousSkipped { get; init; }

    public IReadOnlyList<ICondition> SkipStepIfAnyTrue { get; init; } = [];

    public bool HasSpotlight => OverlayType == TutorialOverlayType.Spotlight;
    public bool DarkenBackground => OverlayType == TutorialOverlayType.DarkenBg;
    public bool IsTapToContinueStep => StepType == TutorialStepType.TapToContinue;
    public bool IsButtonClickStep => StepType == TutorialStepType.ClickButton;
    public bool IsDragStep => StepType == TutorialStepType.Drag;
    public bool IsWaitUntilStep => StepType == TutorialStepType.WaitUntil;
    public bool IsWaitForSecondsStep => StepType == TutorialStepType.WaitForSeconds;

    public abstract string? GetBubbleTerm();

    /// <summary>The first words of the bubble, for authors.</summary>
    public abstract string GetBubbleMessage();

    public bool CheckAlreadyCompleted() => SkipStepIfAnyTrue.Any(condition => condition.Evaluate());

    public sealed override string ToString() => this.GetStepSummary();
}

/// <summary>Something done when a step is left.</summary>
public abstract class ATutorialAction
{
    public abstract void Execute();
}
