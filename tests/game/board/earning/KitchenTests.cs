/*
 * Tests the food area, where units queue as recipes and each dish travels the conveyor by itself
 * until it is paid. Tests send or recall units through IsEarning, let time pass and count
 * payments. The constructor records spawned dishes in _dishes, in order of spawning.
 */
namespace Dudedu.Game.Tests.Board;

public sealed class KitchenTests : EarningTest
{
    private readonly EarningAreaFood _kitchen;
    private readonly List<EarningUnit> _dishes = [];

    public KitchenTests()
    {
        _kitchen = Open(new EarningAreaFood
        {
            DoubleSpeed = Turbo(),
            EarningsMultiplier = Multiplier(),
            TrackSpline = Circuit(),
            UnitOnTrackTemplate = new Template<FoodUnitOnTrack>(() => new FoodUnitOnTrack()),
        });
        _kitchen.SignalOnUnitSpawned.AddListener(_dishes.Add);
    }

    [Fact]
    public void ADishOnTheConveyorIsPaidAfterItsUnitIsRecalled()
    {
        var unit = Send();
        Run(2);
        unit.IsEarning = false;
        Run(20);

        // Exactly one payment, worth eight seconds at Rate: the dish under way finishes, and no
        // other follows in the 20 seconds.
        Assert.Equal([Rate * 8], Paid);
        Assert.Equal(0, _kitchen.GetNumberOfUnitsOnRoad());
    }

    [Fact]
    public void ARecipeRecalledFromTheQueueCooksAgain()
    {
        Send();
        var second = Send();
        Run(1.1f);
        // The second recipe is still waiting, so the recall below hits the queue and not a dish.
        Assert.Single(_dishes);

        second.IsEarning = false;
        second.IsEarning = true;
        Run(9);

        Assert.Equal(2, Paid.Count);
    }

    [Fact]
    public void APooledUnitCanBeSentAgainInTheSameFrame()
    {
        var unit = Send();
        // No frame passes between despawning and sending. The unit must neither be lost from the
        // queue nor cook twice, hence exactly one payment.
        unit.OnDespawned(Pools.SlotItems);
        Send(reused: unit);
        Run(9);

        Assert.Single(Paid);
    }

    [Fact]
    public void TheRateFollowsUpgrades()
    {
        Send();
        var before = _kitchen.GetRawEarningsPerSec();
        Mode.Economy.ShopTrackUpgrade = 3;

        Assert.True(_kitchen.GetRawEarningsPerSec() > before);
    }

    [Fact]
    public void RestoredDishesAreSpreadAlongTheConveyor()
    {
        for (var i = 0; i < 4; i++)
        {
            Send(isOnLoad: true);
        }

        // Restored dishes spawn at once, without a frame. The later one lies behind the earlier by
        // 1/24 to 2/24 of the conveyor, so they do not overlap or bunch up.
        Assert.InRange(_dishes[^2].CurrentPosition - _dishes[^1].CurrentPosition, 1f / 24, 2f / 24);
        Run(4);
        Assert.Equal(4, Paid.Count);
    }
}
