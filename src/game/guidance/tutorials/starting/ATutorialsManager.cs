namespace Quor.Tutorials;

/// <summary>Runs one tutorial at a time and keeps the flags of those that are done.</summary>
public interface ITutorialsManager
{
    /// <summary>A request made while another tutorial runs is dropped.</summary>
    void StartTutorialIfReady(ATutorialStepList? stepList);

    bool IsTutorialFlagCompleted(TutorialFlag flag);

    void MarkTutorialFlagCompleted(TutorialFlag flag);

    bool IsTutorialRunning();

    /// <summary>A step is keeping the player to its own target.</summary>
    bool IsBlockingInput();
}

/// <summary>Plays each tutorial with a controller of its own, above the windows.</summary>
public abstract class ATutorialsManager : AServiceManager<ITutorialsManager>, ITutorialsManager
{
    public ITemplate<ATutorialController>? TutorialTemplate { get; init; }

    public ATutorialController? TutorialInstance { get; private set; }

    public void StartTutorialIfReady(ATutorialStepList? stepList)
    {
        if (TutorialTemplate is null || stepList?.IsReadyToStart() != true || IsTutorialRunning())
        {
            return;
        }

        TutorialInstance = TutorialTemplate.Instantiate(AGame.Service<ScreenManager>()?.WindowManager?.TopUI);
        TutorialInstance.TutorialStepList = stepList;
        TutorialInstance.Initialize();
    }

    public bool IsTutorialRunning() => TutorialInstance.IsAlive();

    public bool IsBlockingInput() => TutorialInstance.IsAlive() && TutorialInstance.BlockRaycasts;

    public abstract bool IsTutorialFlagCompleted(TutorialFlag flag);

    public abstract void MarkTutorialFlagCompleted(TutorialFlag flag);
}
