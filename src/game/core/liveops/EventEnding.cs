namespace Assets.Scripts.Core.LiveOps;

/// <summary>
/// Winds up an event: brings the player home, notes the results, wipes the event's progress and pays the reward. Each step is
/// saved before the next, so that after a quit it carries on from where it was.
/// </summary>
internal sealed class EventEnding(EventDefinition ended, GameModeDefinition main, EventDataSO data, MainScreenController screen)
{
    private const float WindowGraceSeconds = 10;
    private const int LeastRewardedLevel = 2;

    /// <summary>The longest wait between two reads of an event's saves that could not be read.</summary>
    private const float LongestReadPause = 60;

    private static bool AnyWindowIsOpen => DudeduGame.WindowMgr?.OpenedWindows.Count > 0;

    /// <summary>Ends once the summary is showing; <paramref name="onSettled"/> follows when nothing is owed any more.</summary>
    public IEnumerator Run(Action onSettled)
    {
        yield return ReturnToMainMode();
        if (data.UnfinishedEnding is { IsProgressReset: false } ending)
        {
            var saves = GameModeSaveData.GetSaveData(ended.EventID);
            yield return saves.LoadAsync();
            yield return WaitUntilReadable(saves);

            Record(ending = ending with { Results = ending.Results ?? EventResults.Of(saves) });
            saves.ResetProgress();
            TimerManager.Instance?.tm.RemoveTimer(ended.EventID + SlotManager.ConstructionTimerID);
            ResetOwnCurrencies();
            Record(ending with { IsProgressReset = true });
        }

        if (data.UnfinishedEnding?.Results is { MaxCarLevel: >= LeastRewardedLevel } results)
        {
            DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.EventOver, new EventSummaryModel(ended, results), _ =>
            {
                // The ending is written off and the diamonds paid in one frame, so they reach the disk in one group.
                Record(null);
                Currency.Main.AddDiamonds(ended.RewardDiamonds);
                Currency.Main.Save(DirtyFlag.Immediate);
                onSettled();
            });
        }
        else
        {
            Record(null);
            DudeduGame.EventAggregator?.Trigger(new EventLiveOpsFinished(ended.EventID, 0, 0, CrossPromoClicked: false));
        }
    }

    private static CurrencyID[] CurrenciesOf(GameModeDefinition mode) =>
        [mode.PrimaryCurrency, mode.RareCurrency, mode.UpgradeCurrency];

    // Results taken from a file that could not be read would be those of a fresh event, and the reset would remove the file
    // with what it holds: the ending waits until the disk gives it back, as it waits for the next start after a failure.
    private IEnumerator WaitUntilReadable(GameModeSaveData saves)
    {
        if (!saves.IsUnreadable)
        {
            yield break;
        }

        Log.Warning($"[EventEnding] The saves of {ended.EventID} cannot be read; the event ends once they can, " +
            "and nothing of it is paid or removed until then");
        for (var pause = SaveJournal.RetrySeconds; saves.IsUnreadable; pause = Math.Min(2 * pause, LongestReadPause))
        {
            yield return Wait.RealSeconds(pause);
            yield return saves.ReadUnreadableAgain();
        }

        Log.Info($"[EventEnding] The saves of {ended.EventID} can be read again; the event ends");
    }

    private IEnumerator ReturnToMainMode()
    {
        yield return Wait.Until(() => screen.Ready);
        var deadline = Time.UnscaledNow + WindowGraceSeconds;
        yield return Wait.While(() => AnyWindowIsOpen && Time.UnscaledNow < deadline);
        if (GameMode.Active.Definition != main)
        {
            // A window that is still opening refuses to close, and closing one may open another.
            while (AnyWindowIsOpen)
            {
                DudeduGame.WindowMgr?.CloseAllWindows();
                yield return null;
            }

            yield return screen.ChangeModeRoutine(main);
            yield return Wait.Until(() => screen.Ready);
        }

        yield return Wait.While(() => AnyWindowIsOpen);
    }

    private void ResetOwnCurrencies()
    {
        foreach (var id in CurrenciesOf(ended.GameModeDefinition).Except(CurrenciesOf(main)))
        {
            Currency.Main.SetCurrency(id, Currency.Main.GetCurrencyDefinition(id)?.DefaultValue ?? 0, Currency.NoFlyIn);
        }

        Currency.Main.Save(DirtyFlag.Immediate);
    }

    private void Record(UnfinishedEnding? ending)
    {
        data.UnfinishedEnding = ending;
        data.SetDirty(DirtyFlag.Immediate);
    }
}
