/*
 * Gives out test currency or experience, by a click or by direct calls. OnCreate finds the button,
 * and OnEnable and OnDisable attach and detach OnClicked, which sizes the gift by ID. Experience
 * goes to the economy, and everything else to Currency.Main after GameMode has mapped the role to
 * a currency.
 */
namespace Assets.Scripts.Core.Cheats;

/// <summary>A developer's button that hands out currency or experience.</summary>
public sealed class AddCurrencyTest : Component
{
    private Button? _button;

    /// <summary>What a click gives; <see cref="GameModeCurrencyID.Undefined"/> stands for experience.</summary>
    public GameModeCurrencyID ID { get; init; }

    public double FixedValueToAdd { get; init; } = 3.5953862697246315e307;

    private static Economy Economy => GameMode.Active.Economy;

    /// <summary>The amount held; for experience, what the next level needs.</summary>
    public static double GetCurrentCurrency(GameModeCurrencyID role) => role == GameModeCurrencyID.Undefined
        ? Economy.GetPlayerNextLevelXPRequirement()
        : Currency.Main.GetCurrency(GameMode.GetGameModeCurrency(role));

    public static void AddCurrency(GameModeCurrencyID role, double amount)
    {
        if (role == GameModeCurrencyID.Undefined)
        {
            // Rounded up, so that a fraction still counts: 0.2 gives 1 point.
            Economy.AddPlayerXP((int)Math.Ceiling(amount));
        }
        else
        {
            Currency.Main.AddCurrency(GameMode.GetGameModeCurrency(role), amount, save: true);
        }
    }

    public void AddFixedValue() => AddCurrency(ID, FixedValueToAdd);

    /// <summary>
    /// For a currency this fills the balance to double.MaxValue, where the store caps the sum.
    /// </summary>
    public void AddMaxDouble() => AddCurrency(ID, double.MaxValue);

    protected override void OnCreate() => _button = Get<Button>();

    protected override void OnEnable() => _button?.Clicked.AddListener(OnClicked);

    protected override void OnDisable() => _button?.Clicked.RemoveListener(OnClicked);

    private void OnClicked()
    {
        // An ID without a case gives nothing on a click, though the fixed-value methods still
        // accept it.
        switch (ID)
        {
            case GameModeCurrencyID.Undefined:
                // If the next level needs 1000, a click gives roughly 100 to 250.
                AddCurrency(ID, Rng.Range(0.1f, 0.25f) * GetCurrentCurrency(ID));
                break;
            case GameModeCurrencyID.Primary:
                // Grows with the balance: 200 coins bring 120 to 300 more, and 0 coins bring
                // nothing.
                AddAtButton(Currency.Main.Coins * Rng.Range(0.6f, 1.5f), save: false);
                break;
            case GameModeCurrencyID.Rare:
                AddAtButton(123, save: false);
                break;
            case GameModeCurrencyID.Prestige:
                AddAtButton(6, save: true);
                break;
            case GameModeCurrencyID.PrestigeKeys:
                AddAtButton(1, save: true);
                break;
        }
    }

    /// <summary>
    /// Passes the button's position on, so that listeners to the change can tell where it came
    /// from.
    /// </summary>
    private void AddAtButton(double amount, bool save) =>
        Currency.Main.AddCurrency(GameMode.GetGameModeCurrency(ID), amount, Transform.GetCanvasPosition(), save);
}
