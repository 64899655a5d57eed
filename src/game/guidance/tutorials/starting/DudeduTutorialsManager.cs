/*
 * Keeps tutorial flags in the app save under each flag's Identifier, and passes the intro tutorial
 * to the inherited start check only while the current game mode is the main one.
 */
namespace Assets.Scripts.Guidance.Tutorials;

/// <summary>The game's tutorials service, which keeps its flags in the app save.</summary>
public sealed class DudeduTutorialsManager : ATutorialsManager
{
    public required DudeduTutorialStepList IntroTutorial { get; init; }

    public override bool IsTutorialFlagCompleted(TutorialFlag flag) => SaveData.App.IsTutorialFlagCompleted(flag.Identifier);

    public override void MarkTutorialFlagCompleted(TutorialFlag flag) => SaveData.App.MarkTutorialFlagCompleted(flag.Identifier);

    public void StartIntroTutorialIfReady()
    {
        if (GameMode.Current is { IsMainMode: true })
        {
            StartTutorialIfReady(IntroTutorial);
        }
    }
}
