using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Dudedu.Engine;

/// <summary>The game's texts by term. A text names its parameters in braces: "Level {VALUE}".</summary>
public static class Localization
{
    public const string English = "English (United States)";
    public const string Czech = "Czech";

    private const string PreferenceKey = "Language";

    private static readonly OrderedDictionary<string, string> Codes = new() { [English] = "en", [Czech] = "cs" };
    private static readonly Dictionary<string, Dictionary<string, string>> Tables = [];
    private static readonly Regex Parameter = new(@"\{(\w+)\}");

    static Localization() => Runtime.OnStop(() =>
    {
        Tables.Clear();
        LanguageChanged.RemoveAllListeners();
    });

    public static IReadOnlyList<string> Languages => Codes.Keys;

    public static Signal LanguageChanged { get; } = new();

    /// <summary>The player's language, kept between runs. An unknown one is ignored.</summary>
    public static string CurrentLanguage
    {
        get => Preferences.GetString(PreferenceKey) is var stored && Codes.ContainsKey(stored) ? stored : English;
        set
        {
            if (Codes.ContainsKey(value) && value != CurrentLanguage)
            {
                Preferences.SetString(PreferenceKey, value);
                Preferences.Save();
                LanguageChanged.Dispatch();
            }
        }
    }

    public static string CurrentLanguageCode => Codes[CurrentLanguage];

    public static IReadOnlyCollection<string> Terms(string? language = null) => Table(language).Keys;

    public static bool HasTerm(string term, string? language = null) => Table(language).ContainsKey(term);

    /// <summary>Adds or replaces a text until the runtime stops.</summary>
    public static void Define(string term, string text, string? language = null) => Table(language)[term] = text;

    /// <summary>The text of a term, parameters left as they are. No term gives ""; an unknown one logs an error.</summary>
    public static string Translate(string? term, string? language = null)
    {
        if (string.IsNullOrEmpty(term))
        {
            return "";
        }

        if (Table(language).TryGetValue(term, out var text))
        {
            return text;
        }

        Log.Error($"[Localization] The term \"{term}\" has no text in {language ?? CurrentLanguage}");
        return Table(English).GetValueOrDefault(term, term);
    }

    public static string Format(string? term, params (string Name, object Value)[] parameters) =>
        Substitute(Translate(term), name => Array.Find(parameters, parameter => parameter.Name == name).Value?.ToString());

    /// <summary>Replaces each parameter by its value; one without a value stays as written.</summary>
    public static string Substitute(string text, Func<string, string?> valueOf) =>
        text.Contains('{') ? Parameter.Replace(text, match => valueOf(match.Groups[1].Value) ?? match.Value) : text;

    private static Dictionary<string, string> Table(string? language)
    {
        language = language is not null && Codes.ContainsKey(language) ? language : CurrentLanguage;
        if (!Tables.TryGetValue(language, out var table))
        {
            var json = AssetFiles.ReadText($"texts/{Codes[language]}.json");
            table = Tables[language] = JsonConvert.DeserializeObject<Dictionary<string, string>>(json)!;
        }

        return table;
    }
}
