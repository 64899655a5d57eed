/*
 * Connects the guide to the rest of the game: loading tips, the tutorials manager, and the hint
 * and auto-merge hands. AddTo puts the logic, the HUD button and the drawn hands on separate parts
 * of the stage, then holds back the free boxes until the introduction is done.
 */
namespace Dudedu.Content.Guide;

/// <summary>Puts the tutorials, the two hands and the loading tips into the game.</summary>
public static class GuideContent
{
    private const int TipCount = 10;

    /// <summary>
    /// Range starts at 1 and counts TipCount numbers, so the terms run from LoadingTips/1 to
    /// LoadingTips/10. Raising the count needs a term for each new number.
    /// </summary>
    public static LoadingHintDefinitions LoadingHints() => new()
    {
        Hints = [.. Enumerable.Range(1, TipCount).Select(number => new GameModeTermSelector($"LoadingTips/{number}"))],
    };

    public static Label LoadingTip()
    {
        var tip = Outlined("LoadingTips/1", 28).Named("LoadingTip").Sized(620, 120);
        return tip.And(new LoadingHintDisplay { Text = tip.Localized });
    }

    public static IEnumerable<SceneObject> Managers() =>
        [new DudeduTutorialsManager { TutorialTemplate = TutorialOverlay.Template, IntroTutorial = Introduction.Steps }];

    public static (HelpHandManager HelpHandManager, AutoHandManager AutoHandManager) AddTo(MainStage stage, UnitBoxManager boxes)
    {
        var hints = new HelpHandManager { HelpHand = HelpHand().Named("HintHand") };
        var autoMerge = new AutoHandManager
        {
            HelpHand = GuideHands.Automatic(),
            AutoHandTimer = new TimerController { TimerID = "autoMerge" },
            CooldownTimer = new TimerController { TimerID = "autoMergeCooldown" },
        };
        // The timers are used by the auto-hand manager, but must also be held by the stage as
        // objects of their own.
        stage.Logic.Holding(hints, autoMerge, autoMerge.AutoHandTimer, autoMerge.CooldownTimer);
        stage.Hud.Holding(AutoMergeButton.Build().InHud(HudPlace.AutoMerge)
            .Gated(FeatureIDs.AutoMerge, GuideHands.AutoMergeIcon));

        // The hands feel the board through the main canvas's raycaster, but are drawn over the carried unit.
        stage.MainCanvas.GetOrAdd<PointerRaycaster>();
        // The order lies 50 above the main overlay's, and applies only because OverrideSorting is
        // on.
        stage.MainCanvas.Holding(Sheet("Hands")
            .And(new Canvas { OverrideSorting = true, SortingOrder = Layer.MainOverlay.Order() + 50 })
            .Holding(hints.HelpHand, autoMerge.HelpHand));
        Introduction.HoldBack(boxes);
        return (hints, autoMerge);
    }

    public static HelpHandController HelpHand() => GuideHands.Pointing();
}
