/*
 * Describes a town building as a list of levels, each with its cost, reward and sprite, and finds
 * the entry for a level.
 */
namespace Assets.Scripts.Core.Towns;

public enum TownBuildingID
{
    /// <summary>
    /// Numbered on from 1, so a new member belongs at the end.
    /// </summary>
    Airport_1 = 1,
    Brickyard_1, Brickyard_2, Brickyard_3,
    Church_1,
    Cinema_1, Cinema_2, Cinema_3,
    Factory_1, Factory_2, Factory_3,
    Farm_1,
    Gas_1,
    Hospital_1, Hospital_2, Hospital_3,
    Hotel_1, Hotel_2, Hotel_3,
    Stadium_1, Stadium_2, Stadium_3,
    Store_1, Store_2, Store_3,
    University_1, University_2, University_3,
    Villa_1,
    Wheel_1,
}

public sealed record TownBuildingLevelDefinition(
    double RequiredToolsAmount, int LevelUpDiaReward, TownBuildingID BuildingSpriteID);

/// <summary>The levels of one building.</summary>
public sealed class TownBuildingDefinition
{
    public int ID { get; init; }
    public List<TownBuildingLevelDefinition> Levels { get; init; } = [];

    public int GetMaxLevel() => Levels.Count;

    /// <summary>
    /// An index outside the list gets the nearest entry, but an empty list makes Math.Clamp throw.
    /// </summary>
    public TownBuildingLevelDefinition GetLevelDefinition(int index) => Levels[Math.Clamp(index, 0, Levels.Count - 1)];

    /// <summary>
    /// Levels count from 1: level 0 still shows the first sprite.
    /// </summary>
    public TownBuildingID GetBuildingSpriteAtLevel(int level) => GetLevelDefinition(level - 1).BuildingSpriteID;
}
