/*
 * Describes a currency building by parallel lists, in which one index stands for the same level
 * throughout. The getters only read their list and convert the entry to a plain number, so the
 * data must keep the lists equally long.
 */
namespace Assets.Scripts.Core.Towns;

public enum BuildingCurrencyGeneratorType
{
    /// <summary>
    /// The numbers run on from 1 to 9 in this order; a member put in between would shift the later
    /// ones.
    /// </summary>
    GOLDBARS_SHORT = 1, GOLDBARS_NORMAL, GOLDBARS_LONG,
    DIAMONDS_SHORT, DIAMONDS_NORMAL, DIAMONDS_LONG,
    UPGRADE_CURRENCY_SHORT, UPGRADE_CURRENCY_NORMAL, UPGRADE_CURRENCY_LONG,
}

/// <summary>A building that makes currency; its lists have one entry a level.</summary>
public sealed class BuildingCurrencyGeneratorData
{
    public BuildingCurrencyGeneratorType GeneratorType { get; init; }
    public CurrencyID CurrencyToGenerate { get; init; }
    /// <summary>
    /// Set separately from the lists and not compared with them here.
    /// </summary>
    public SInt MaxLevel { get; init; } = 0;
    public SInt RequiredCityStatus { get; init; } = 0;
    public List<SInt> CityStatusValues { get; init; } = [];
    public List<SInt> SecondsToGenerateMaxAmounts { get; init; } = [];
    public List<SInt> TimesToBuild { get; init; } = [];
    public List<SInt> MaxCostsToSkip { get; init; } = [];
    public List<SDouble> MaxGeneratedAmounts { get; init; } = [];
    public List<SDouble> GoldBarCosts { get; init; } = [];

    /// <summary>
    /// The index starts at 0, so level 1 is index 0. As in the getters below, an index outside the
    /// list throws ArgumentOutOfRangeException, and so does any index while the list is still
    /// empty.
    /// </summary>
    public int GetCityStatusValue(int levelIndex) => CityStatusValues[levelIndex];

    public int GetSecondsToGenerateMaxAmount(int levelIndex) => SecondsToGenerateMaxAmounts[levelIndex];

    public int GetTimeToBuild(int levelIndex) => TimesToBuild[levelIndex];

    public int GetMaxCostToSkip(int levelIndex) => MaxCostsToSkip[levelIndex];

    public double GetMaxGeneratedAmount(int levelIndex) => MaxGeneratedAmounts[levelIndex];

    public double GetGoldBarCost(int levelIndex) => GoldBarCosts[levelIndex];
}

/// <summary>A designer's notes on how a generator's lists were worked out; nothing evaluates them.</summary>
public sealed record BuildingCurrencyGeneratorDataFormulas(
    string CityStatusValueFormula,
    string MaxGeneratedAmountFormula,
    string SecondsToGenerateMaxAmountFormula,
    string GoldBarCostFormula,
    string TimeToBuildFormula,
    string MaxCostToSkipFormula);
