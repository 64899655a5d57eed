namespace Assets.Scripts.Features.Rewards;

/// <summary>A unit on the board, its level counted from the highest that the player ever discovered in this mode.</summary>
public sealed class RewardUnit(int levelOffset, SpriteSize rewardSize) : AReward(rewardSize)
{
    public override RewardType RewardType => RewardType.Unit;

    public override double Amount => levelOffset;

    public static int LevelAt(int levelOffset) => Math.Clamp(
        GameMode.Active.Economy.LifetimeLastUnitLevelDiscovered + levelOffset, 1, GameMode.Active.Definition.GetMaxUnitLevel());

    protected override bool TryGrant(bool showNotification)
    {
        var store = GameMode.Active.UnitStore;
        var level = LevelAt(levelOffset);
        var hasRoom = !store.AreSlotsFull() || store.TryFreeUpSlot(
            level, allowRemoveUnits: true, allowRemoveFreeBoxes: true, allowRemoveGoldBoxes: true, allowRemoveShopBoxes: true);
        return hasRoom && store.GrantFreeUnit(level, UnitStore.BareUnit, Vector3.Zero, out _);
    }
}
