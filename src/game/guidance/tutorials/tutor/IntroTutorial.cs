namespace Assets.Scripts.Guidance.Tutorials;

/// <summary>The controller of the introduction, which plays the later tutorials too.</summary>
public sealed class IntroTutorial : ADudeduTutorialController
{
    /// <summary>The quick-buy button, which a step may have hidden; looked up when not set.</summary>
    public SceneObject? InstantButton { get; set; }

    /// <summary>Ends the tutorial at once, without the exit actions and flags of the steps that are left.</summary>
    public void SkipIntroTutorial()
    {
        InstantButton ??= Scenes.FindFirst<UnitInstantBuyController>(includeInactive: true);
        InstantButton?.SetActive(true);
        DeactivateTutorial();
    }
}
