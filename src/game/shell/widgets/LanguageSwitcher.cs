/*
 * Moves the game to the next language in the list, going round at the end.
 */
namespace Assets.Scripts.Shell.Widgets;

/// <summary>Steps through the game's languages.</summary>
public sealed class LanguageSwitcher : Component
{
    public List<string> Languages { get; init; } = [Localization.English, Localization.Czech];

    public void SwitchLanguage()
    {
        if (Languages.Count > 0)
        {
            // A current language missing from the list has index -1, so the first entry follows.
            Localization.CurrentLanguage = Languages[(Languages.IndexOf(Localization.CurrentLanguage) + 1) % Languages.Count];
        }
    }
}
