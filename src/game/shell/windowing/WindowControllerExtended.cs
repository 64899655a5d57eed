namespace Assets.Scripts.Shell.Windowing;

/// <summary>The base of every game window: what the currency bar, the ads and analytics should do while it is open.</summary>
public abstract class WindowControllerExtended : BaseWindowController
{
    public GameModeCurrencyID[] CurrenciesInOverlay { get; set; } = [];

    public bool ShowBanner { get; set; }

    /// <summary>Queued currency fly-ins wait while the focused window has this set.</summary>
    public bool SuspendCurrencyFlyIns { get; set; }

    public bool SuppressInterstitialsWhileOpen { get; set; }

    public bool SuppressInterstitialsOnClose { get; set; }

    /// <summary>Analytics reports the window's identifier as the current screen.</summary>
    public bool SendScreenViewEvent { get; set; }

    public Signal SignalOnPrepareToOpenWindow { get; } = new();

    public Signal SignalOnWindowClosing { get; } = new();

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        SignalOnPrepareToOpenWindow.Dispatch();
    }

    public override void OnWindowStateChange()
    {
        base.OnWindowStateChange();
        if (HasFocus && State == WindowDetail.WindowState.Opening)
        {
            DudeduGame.WindowExt?.WillRequireCurrencies(CurrenciesInOverlay);
        }
        else if (HasFocus && State == WindowDetail.WindowState.Opened)
        {
            DudeduGame.WindowExt?.SetWindowCurrencies(CurrenciesInOverlay);
        }
    }

    public override void OnWindowClosing()
    {
        base.OnWindowClosing();
        SignalOnWindowClosing.Dispatch();
    }
}

/// <summary>A window that needs a context of one type, and closes at once without it.</summary>
public abstract class WindowControllerExtended<TContext> : WindowControllerExtended
{
    public TContext? Context { get; protected set; }

    public sealed override void PrepareToOpenWindow(object? context)
    {
        if (context is TContext typed)
        {
            Context = typed;
            PrepareToOpenWindow(typed);
        }
        else
        {
            CloseWindowImmediately();
        }
    }

    protected abstract void PrepareToOpenWindow(TContext context);
}
