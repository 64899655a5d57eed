namespace Assets.Scripts.Shell.Screens;

/// <summary>A screen that tells the currency bar what to show whenever it gains focus.</summary>
public class DudeduBaseScreenController : BaseScreenController
{
    public GameModeCurrencyID[] CurrenciesInOverlay { get; init; } = [];

    public bool ShowBanner { get; init; }

    public override void OnScreenFocusChange(bool hasFocus)
    {
        base.OnScreenFocusChange(hasFocus);
        if (hasFocus)
        {
            DudeduGame.WindowExt?.SetWindowCurrencies(CurrenciesInOverlay);
        }
    }
}

/// <summary>A screen whose opening counts as a visit to a feature.</summary>
public abstract class FeatureScreenController : DudeduBaseScreenController
{
    public string FeatureID { get; init; } = "";

    public override void PrepareScreen(object?[]? list)
    {
        base.PrepareScreen(list);
        if (FeatureID.Length > 0)
        {
            SaveData.App.RecordFeatureVisit(FeatureID);
        }
    }
}
