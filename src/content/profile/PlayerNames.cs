/*
 * Sets up a random name generator from word sets and four weighted rules. A rule lists its parts
 * in order, each with the chance that it is used, and Rule adds the settings that the rules share.
 */
namespace Dudedu.Content.Profile;

/// <summary>The words that the rivals' names are made of.</summary>
public static class PlayerNames
{
    /// <summary>
    /// Built on the first read and then kept, so later readers get the same generator and would see
    /// a change made to it.
    /// </summary>
    public static BaseRandomWordGenerator Generator => field ??= Build();

    private static BaseRandomWordGenerator Build()
    {
        var quality =
            Words("Swift Lucky Turbo Rusty Sunny Mighty Tiny Dizzy Brave Cosmic Sly Happy Wild Neon Fuzzy Lazy Zippy Jolly");
        var thing =
            Words("Otter Piston Comet Badger Wheel Panda Rocket Falcon Gecko Pickle Spark Moose Noodle Lynx Bolt Waffle Yak");
        var given = Words(
            "Ada Ben Cleo Dan Eliska Finn Gita Hugo Ines Jonas Kai Lena Milo Nora Oskar Pia Radek Sofia Tom Uma Viktor Zoe");
        var opening = Words("Ba Do Ki Lu Mo Na Pi Ro Su Ta Vi Zu");
        var ending = Words("bo do ki lo mi na ra ri ta zo");
        // With at least two digits asked for, a low number such as 7 is written 07.
        var number = new RandomNumberSet { FromTo = new Vector2(1, 99), MinDigits = 2 };
        // The rules' weights add up to 10, so they stand for shares of 40, 30, 20 and 10 per cent.
        // A part with chance 1 is a fixed one: the last rule gives Ba and do, and in seven cases
        // out of ten a second ending, as in Badona.
        return new BaseRandomWordGenerator
        {
            ChanceThresholdForAllUpper = 0.06f,
            ChanceThresholdForAllLower = 0.2f,
            ChanceThresholdForFirstLower = 0.24f,
            GeneratorRules =
            [
                Rule(4, new(quality, 1), new(thing, 1), new(number, 0.2f)),
                Rule(3, new(given, 1), new(number, 0.7f)),
                Rule(2, new(quality, 1), new(given, 1)),
                Rule(1, new(opening, 1), new(ending, 1), new(ending, 0.7f)),
            ],
        };
    }

    private static SyllableSet Words(string words) => new SyllableSet().Parse(words);

    private static WordGeneratorRule Rule(float weight, params WordGeneratorTokenUnit[] parts) => new()
    {
        ChanceToUseThisRule = weight,
        WordGeneratorTokenUnits = parts,
        ChanceToPutSymbolsBetweenParts = 0.2f,
        SpecialSymbols = ['_', '.', '-'],
        PreventSimilarTokens = true,
    };
}
