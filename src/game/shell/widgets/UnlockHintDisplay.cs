/*
 * Fills a localized text with the level at which one feature unlocks, on enabling and again after
 * each newly discovered unit level while enabled.
 */
namespace Assets.Scripts.Shell.Widgets;

/// <summary>Says at which level a feature unlocks.</summary>
public sealed class UnlockHintDisplay : Component
{
    public required string FeatureID { get; init; }

    public required string UnlocksAtLvlTerm { get; init; }

    public required Localize Localize { get; init; }

    protected override void OnEnable()
    {
        DudeduGame.EventAggregator?.Register<EventNewUnitLevelDiscovered>(OnUnitDiscovered);
        Refresh();
    }

    protected override void OnDisable() => DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelDiscovered>(OnUnitDiscovered);

    private void OnUnitDiscovered(EventNewUnitLevelDiscovered discovery) => Refresh();

    private void Refresh()
    {
        Localize.Term = UnlocksAtLvlTerm;
        // The parameter becomes 0 when no unlock table is found, so the text still gets a number.
        Localize.SetParameter("PARAM1", GlobalData.Get<FeatureUnlockLevels>()?.GetUnlockLevel(FeatureID) ?? 0);
    }
}
