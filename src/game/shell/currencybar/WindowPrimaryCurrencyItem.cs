/*
 * Binds its controller to the current mode's primary currency at each show, then listens for
 * display changes until it is hidden. The visual choice is left to CurrencyOverlayItem.ShowChange,
 * so both places react alike.
 */
namespace Assets.Scripts.Shell.CurrencyBar;

/// <summary>Shows the mode's primary currency outside the bar, flashing as a bar item does.</summary>
public sealed class WindowPrimaryCurrencyItem : AViewBehaviour
{
    public required CurrencyController CurrencyController { get; init; }
    public Animator? Animator { get; init; }
    public ParticleEmitter? Particles { get; init; }
    public int ParticleNumPerEmission { get; init; } = 8;

    protected override void OnShow()
    {
        // Without a current game mode the controller keeps the currency it had.
        if (GameMode.Current is { PrimaryCurrency: var id })
        {
            CurrencyController.SetCurrency(id, Currency.Main.GetCurrency(id));
        }

        Currency.Instance?.SignalOnCurrencyDisplayValueChange.AddListener(OnDisplayValueChanged);
    }

    protected override void OnHide() =>
        Currency.Instance?.SignalOnCurrencyDisplayValueChange.RemoveListener(OnDisplayValueChanged);

    private void OnDisplayValueChanged(CurrencyID id, double newValue, double diff)
    {
        // Zero is excluded because ShowChange would play it as spending.
        if (id == CurrencyController.CurrentCurrencyID && Animator is not null && diff != 0)
        {
            CurrencyOverlayItem.ShowChange(diff, Animator, Particles, ParticleNumPerEmission);
        }
    }
}
