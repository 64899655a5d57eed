namespace Quor.Tutorials;

/// <summary>Starts a tutorial when something happens, first handing it the objects that it points at.</summary>
public abstract class ATutorialStartTrigger : ATutorialReferencesAssigner
{
    public required ATutorialStepList TutorialPreset { get; init; }

    public virtual void TryStartTutorial()
    {
        if (TutorialPreset.IsReadyToStart())
        {
            AssignReferences();
            AGame.Service<ITutorialsManager>()?.StartTutorialIfReady(TutorialPreset);
        }
    }
}

/// <summary>Starts its tutorial a frame after its view is shown.</summary>
public sealed class TriggerTutorialOnShow : ATutorialStartTrigger
{
    protected override void OnShow() => DudeduGame.Instance?.DoOnNextFrame(TryStartTutorial);
}
