namespace Assets.Scripts.Core.Skins;

/// <summary>The icon lists that every kind of skin has.</summary>
public abstract class BaseGameModeSkin : AGameModeSkin
{
    /// <summary>By box quality.</summary>
    public IReadOnlyList<BoxSkinDefinition> BoxSkins { get; set; } = [];

    public List<UpgradeSkinDefinition> UpgradeSkins { get; set; } = [];

    public List<WorkshopSkinDefinition> WorkshopSkins { get; set; } = [];

    public IReadOnlyList<Sprite>? TimeSkipSkins { get; set; }

    public override UpgradeSkinDefinition GetUpgradeSkinByType(UpgradeType type) =>
        UpgradeSkins.Find(skin => skin.UpgradeType == type);

    public override WorkshopSkinDefinition GetWorkshopSkinByType(WorkshopUpgradeType type) =>
        WorkshopSkins.Find(skin => skin.WorkshopUpgradeType == type);

    public override BoxSkinDefinition GetBoxSkinByQuality(int quality) => BoxSkins[Maths.Clamp(quality, 0, BoxSkins.Count - 1)];

    public override Sprite? GetTimeSkipSpriteByIndex(int index) => TimeSkipSkins?[Maths.Clamp(index, 0, TimeSkipSkins.Count - 1)];

    public override bool IsRequiresPrerendering() => true;
}

/// <summary>A skin whose unit looks are all of one type.</summary>
public abstract class BaseGameModeSkin<TUnit> : BaseGameModeSkin where TUnit : AUnitSkinDefinition
{
    /// <summary>The look of level 1 comes first.</summary>
    public required IReadOnlyList<TUnit> UnitSkins { get; init; }

    /// <summary>Levels past the last look start again from the first.</summary>
    public override AUnitSkinDefinition GetUnitSkinByLevel(int level) => UnitSkins[(Math.Max(level, 1) - 1) % UnitSkins.Count];

    public override int GetUnitSkinCount() => UnitSkins.Count;
}

public readonly record struct UpgradeSkinDefinition(Sprite? Sprite, UpgradeType UpgradeType);

public readonly record struct WorkshopSkinDefinition(Sprite? Sprite, WorkshopUpgradeType WorkshopUpgradeType);
