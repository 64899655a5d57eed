/*
 * Checks that a label's text is rewritten when a parameter or the language changes, and that the
 * English and Czech terms match.
 */
using System.Text.RegularExpressions;

namespace Dudedu.Engine.Tests;

public sealed class LocalizationTests : EngineTest
{
    [Fact]
    public void ALabelFollowsItsParametersAndTheLanguage()
    {
        Localization.Define("Test/Level", "Level {VALUE}", Localization.English);
        Localization.Define("Test/Level", "Úroveň {VALUE}", Localization.Czech);
        var label = new Display();
        var localize = label.With(new Localize { Term = "Test/Level" }).PlaceIn();

        localize.SetParameter("VALUE", 7);
        // No frame is stepped in between, so the text must change within the call itself.
        Assert.Equal("Level 7", label.Text);

        Localization.CurrentLanguage = Localization.Czech;
        Assert.Equal("Úroveň 7", label.Text);
    }

    [Fact]
    public void EveryLanguageHasTheSameTermsWithTheSameParameters()
    {
        // Except finds only what the second list lacks, so both directions are needed.
        Assert.Empty(Signatures(Localization.English).Except(Signatures(Localization.Czech)));
        Assert.Empty(Signatures(Localization.Czech).Except(Signatures(Localization.English)));

        // A signature is the term followed by its sorted placeholders, such as Test/Level{VALUE},
        // so translations may order them differently.
        static IEnumerable<string> Signatures(string language) => Localization.Terms(language).Select(term =>
            term + string.Concat(Regex.Matches(Localization.Translate(term, language), @"\{\w+\}").Select(m => m.Value).Order()));
    }

    private sealed class Display : Component, ITextDisplay
    {
        public string Text { get; set; } = "";
    }
}
