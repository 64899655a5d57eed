/*
 * Places a marker over the button whose SetLanguage matches the current language. The marker is
 * hidden while the window is prepared and placed once it has opened; from ShowWindow to HideWindow
 * it also follows language changes. A click only sets Localization.CurrentLanguage, and the marker
 * moves through the LanguageChanged signal, so the buttons need not know the window.
 */
namespace Assets.Scripts.Shell.Dialogs;

/// <summary>Lists the languages, with a marker on the current one.</summary>
public sealed class LanguageWindowController : WindowControllerExtended
{
    /// <summary>Each has a button and a <see cref="SetLanguage"/>.</summary>
    public required IReadOnlyList<SceneObject> LanguageButtonObjects { get; init; }

    public required LayoutRect Selection { get; init; }

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        Selection.SceneObject.SetActive(false);
    }

    public override void OnWindowOpened()
    {
        base.OnWindowOpened();
        Selection.SceneObject.SetActive(true);
        PlaceSelection();
    }

    protected override void ShowWindow() => Localization.LanguageChanged.AddListener(PlaceSelection);

    protected override void HideWindow() => Localization.LanguageChanged.RemoveListener(PlaceSelection);

    private void PlaceSelection()
    {
        var current =
            LanguageButtonObjects.FirstOrDefault(button => button.Get<SetLanguage>()?.Language == Localization.CurrentLanguage);
        // If no button carries the current language, the marker stays where it was.
        if (current is not null)
        {
            Selection.Position = current.Transform.Position;
        }
    }
}

/// <summary>Makes the button on its object switch to a language.</summary>
public sealed class SetLanguage : Component
{
    public required string Language { get; init; }

    protected override void OnCreate() => Require<Button>().Clicked.AddListener(() => Localization.CurrentLanguage = Language);
}
