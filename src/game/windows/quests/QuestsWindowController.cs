/*
 * Opens on the tab whose index the context gives, or on QuestsTab if it is no int or out of range.
 * Closing sets ActiveTab to null, which makes the active tab clear its rows and stop listening.
 */
namespace Assets.Scripts.Windows.Quests;

/// <summary>The window that lists the active quests.</summary>
public sealed class QuestsWindowController : FeatureWindowController
{
    public required QuestsTab QuestsTab { get; init; }

    public ATasksTab[] Tabs => [QuestsTab];

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        Array.ForEach(Tabs, tab => tab.Initialize());
        (Tabs.ElementAtOrDefault(context as int? ?? 0) ?? QuestsTab).Activate();
    }

    public override void OnWindowClosed(bool onPreload)
    {
        base.OnWindowClosed(onPreload);
        Array.ForEach(Tabs, tab => tab.Terminate());
        ATasksTab.ActiveTab = null;
    }
}
