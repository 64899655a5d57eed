/*
 * Lets tabs replace each other through a shared static: setting ActiveTab dispatches a signal, and
 * the tab that was active hears it and shuts itself down. A tab listens to that signal only while
 * it is activated. Setting ActiveTab to null shuts down the current tab and starts no other.
 */
namespace Assets.Scripts.Windows.Quests;

/// <summary>A list of tasks in the quests window; one tab is active at a time.</summary>
public abstract class ATasksTab
{
    public static Signal<ATasksTab?> SignalActiveTabChanged { get; } = new();

    public static ATasksTab? ActiveTab
    {
        get;
        set
        {
            field = value;
            SignalActiveTabChanged.Dispatch(value);
        }
    }

    public required Transform EntriesParent { get; init; }

    /// <summary>A window with a single tab needs neither the button nor its marker.</summary>
    public Button? TabButton { get; init; }

    public SceneObject? TabButtonActiveState { get; init; }

    public bool IsActivated { get; private set; }

    protected abstract SpawnPool EntryPool { get; }

    public virtual void Initialize() => TabButton?.Clicked.AddListener(Activate);

    public virtual void Terminate() => TabButton?.Clicked.RemoveListener(Activate);

    public void Activate()
    {
        if (IsActivated)
        {
            return;
        }

        // Set before this tab subscribes, so the previous tab removes its entries and stops
        // listening before the new ones are made.
        ActiveTab = this;
        UpdateEntries(withAnimations: false);
        SignalActiveTabChanged.AddListener(OnActiveTabChanged);
        OnActivated();
        TabButtonActiveState?.SetActive(true);
        // Stays true until another tab, or null, becomes active, so further clicks on the tab's
        // button do nothing.
        IsActivated = true;
    }

    public abstract void UpdateEntries(bool withAnimations);

    public abstract void DespawnAllEntries();

    protected abstract void OnActivated();

    protected abstract void OnDeactivated();

    private void OnActiveTabChanged(ATasksTab? active)
    {
        // Setting the same tab again must not shut it down.
        if (active == this)
        {
            return;
        }

        DespawnAllEntries();
        OnDeactivated();
        TabButtonActiveState?.SetActive(false);
        IsActivated = false;
        SignalActiveTabChanged.RemoveListener(OnActiveTabChanged);
    }
}
