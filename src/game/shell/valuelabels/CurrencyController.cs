/*
 * Keeps a label on the currency that the current game mode assigns to CurrencyID. While enabled
 * with AutoUpdate on, it listens for mode changes, which redraw picture and value, and for changes
 * of the displayed value. New values go through SetCurrency, which the rotating variant overrides
 * to count towards them.
 */
namespace Assets.Scripts.Shell.ValueLabels;

/// <summary>A label that follows the displayed value of whichever currency plays a role in the current mode.</summary>
public class CurrencyController : CurrencyDisplay
{
    public Signal SignalOnCurrencyIDChanged { get; } = new();

    public GameModeCurrencyID CurrencyID
    {
        get;
        set
        {
            // Stored first, because Redraw resolves the currency from it. Outside the scene
            // nothing else happens, and OnEnable resolves it later.
            field = value;
            if (IsInScene)
            {
                Redraw();
                SignalOnCurrencyIDChanged.Dispatch();
            }
        }
    }

    public bool AutoUpdate
    {
        get;
        set
        {
            field = value;
            // On a disabled label this only makes sure nothing is connected; OnEnable reads the
            // stored value and connects then.
            Listen(value && IsActiveAndEnabled);
        }
    } = true;

    public CurrencyID GetCurrencyIDForGameMode() => GameMode.GetGameModeCurrency(CurrencyID);

    public virtual void UpdateValue()
    {
        if (CurrentCurrencyID != default)
        {
            SetCurrency(Currency.Main.GetDisplayValue(CurrentCurrencyID));
        }
    }

    protected override void OnEnable()
    {
        SwitchTo(GetCurrencyIDForGameMode());
        if (AutoUpdate)
        {
            Listen(true);
            Redraw();
        }
    }

    protected override void OnDisable() => Listen(false);

    private void Redraw()
    {
        UpdateGraphic(GetCurrencyIDForGameMode());
        UpdateValue();
    }

    private void Listen(bool listen)
    {
        // Removing first keeps a repeated call, such as setting AutoUpdate to true twice, from
        // connecting the handlers twice.
        GameMode.OnGameModeChanged.RemoveListener(OnGameModeChanged);
        Currency.Instance?.SignalOnCurrencyDisplayValueChange.RemoveListener(OnDisplayValueChanged);
        if (listen)
        {
            GameMode.OnGameModeChanged.AddListener(OnGameModeChanged);
            Currency.Instance?.SignalOnCurrencyDisplayValueChange.AddListener(OnDisplayValueChanged);
        }
    }

    private void OnGameModeChanged()
    {
        Redraw();
        SignalOnCurrencyIDChanged.Dispatch();
    }

    private void OnDisplayValueChanged(CurrencyID id, double value, double difference)
    {
        if (id == CurrentCurrencyID)
        {
            SetCurrency(value);
        }
    }
}

/// <summary>A currency label on a canvas.</summary>
public class UICurrencyController : CurrencyController;

/// <summary>A currency label that counts to each new value.</summary>
public sealed class CurrencyControllerRotating : UICurrencyController
{
    private const float InterpDuration = 0.5f;

    /// <summary>Each new figure is a new text and picture, and no eye follows more of them than this.</summary>
    private const double SecondsPerFigure = 0.06;

    /// <summary>
    /// Null until the first amount, which is therefore shown without counting. During a count it
    /// holds the latest step, where the next count picks up.
    /// </summary>
    private double? _currentDisplayAmount;
    private double _nextFigureAt;

    public override void SetCurrency(double amount)
    {
        // Ends a count still running, so two of them never write to the label in turn.
        Tweens.Kill(this);
        if (_currentDisplayAmount is not { } shown)
        {
            Show(amount);
            return;
        }

        // Steps are rounded to whole numbers and some are not drawn, so the end shows the exact
        // amount: a count to 12.5 may pass 12 but finishes on 12.5.
        Tweens.To(() => shown, (double step) => CountTo(Math.Round(step)), amount, InterpDuration)
            .Eased(Ease.OutSine).For(this).OnComplete(() => Show(amount));
    }

    private void CountTo(double amount)
    {
        // Recorded even when the figure is not drawn, so an interrupted count goes on from its
        // true progress. The limit of 0.06 s allows at most nine drawn steps in half a second.
        _currentDisplayAmount = amount;
        if (Time.RealSinceStart >= _nextFigureAt)
        {
            _nextFigureAt = Time.RealSinceStart + SecondsPerFigure;
            Show(amount);
        }
    }

    private void Show(double amount)
    {
        _currentDisplayAmount = amount;
        // The base method draws at once; calling the override here would start another count.
        base.SetCurrency(amount);
    }
}
