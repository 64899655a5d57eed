/*
 * Opens the game's JSON tables by name and turns them into checked definitions. Economies are
 * passed on to EconomyTable, while currencies and unlock levels are read and checked here, in the
 * internal overloads that accept any TableFile. A broken rule throws InvalidDataException, so
 * callers get a complete table or none.
 */
namespace Assets.Scripts.Core.Tables;

/// <summary>Loads the tables that tune the game. Each call reads its file anew and checks it.</summary>
public static class GameTables
{
    public static EconomyDefinition MainEconomy() => EconomyTable.Load(TableFile.Open("economy-main"));

    public static EconomyDefinition EventEconomy() => EconomyTable.Load(TableFile.Open("economy-event"));

    /// <summary>The currencies, still without their looks (see <see cref="CurrencyDefinition.OverrideSkin"/>).</summary>
    public static CurrencyDefinitions Currencies() => Currencies(TableFile.Open("currencies"));

    public static FeatureUnlockLevels UnlockLevels() => UnlockLevels(TableFile.Open("unlock-levels"));

    internal static CurrencyDefinitions Currencies(TableFile file)
    {
        var rows = file.Read<List<CurrencyDefinition>>();
        foreach (var id in Enum.GetValues<CurrencyID>().Where(id => id != CurrencyID.Undefined))
        {
            // A count of 0 and a count of 2 both fail, so a lookup by id finds one row and no
            // rival.
            file.Require(rows.Count(row => row.ID == id) == 1, $"currency {id}", "it must be listed exactly once");
        }

        foreach (var row in rows)
        {
            var where = $"currency {row.ID}";
            file.Require(row.DefaultValue >= 0, where, "the default amount must not be negative");
            var hasKey = !string.IsNullOrEmpty(row.RemoteConfigID);
            // An empty key is accepted as long as the row does not ask to be overridden.
            file.Require(hasKey || !row.OverrideFromRemoteConfig, where, "the remote key is missing");
        }

        return new CurrencyDefinitions { Name = file.Path, List = rows };
    }

    internal static FeatureUnlockLevels UnlockLevels(TableFile file)
    {
        var levels = file.Read<Dictionary<string, int>>();
        foreach (var id in FeatureIDs.GetList())
        {
            // Only missing ids fail here; an id outside the list is kept, and its level is checked
            // below like the others.
            file.Require(levels.ContainsKey(id), $"feature {id}", "without a level it would stay closed for ever");
        }

        foreach (var (id, level) in levels)
        {
            file.Require(level >= 0, $"feature {id}", "a negative level would keep it closed for ever");
        }

        var rules = levels.Select(row => new FeatureUnlockLevelData(row.Key, [row.Value]));
        return new FeatureUnlockLevels(rules) { Name = file.Path };
    }
}
