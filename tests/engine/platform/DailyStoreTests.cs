/*
 * Tests that a store sells a product once until its next day, with the Confirm callback playing
 * the buyer. Answers arrive later through the purchase callback, so each test runs frames until
 * the shared list has filled.
 */
using Dudedu.Engine.Platform.StandIns;

namespace Dudedu.Engine.Tests.Platform;

public sealed class DailyStoreTests : EngineTest
{
    private readonly List<bool> _answers = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAConfirmedPurchaseTakesTheProductOffSaleUntilTheNextDay(bool isWanted)
    {
        var store = new DailyStore { Confirm = (_, answer) => answer(isWanted) }.PlaceIn();
        store.Purchase("pack", "A pack", _answers.Add);
        // Confirm answers at once, yet the caller must not hear of it inside Purchase.
        Assert.Empty(_answers);
        RunUntil(() => _answers.Count > 0);
        Assert.Equal([isWanted], _answers);
        Assert.Equal((!isWanted, true), (store.IsOnSale("pack"), store.IsOnSale("other")));

        FakeClock.Advance(store.TimeUntilOnSale("pack"));
        Assert.True(store.IsOnSale("pack"));
    }

    [Fact]
    public void AProductIsNotSoldTwiceByAskingAgainDuringOrAfterItsSale()
    {
        var store = new DailyStore { Confirm = (_, answer) => answer(true) }.PlaceIn();
        store.Purchase("pack", "A pack", _answers.Add);
        store.Purchase("pack", "A pack", _answers.Add);
        RunUntil(() => _answers.Count == 2);
        store.Purchase("pack", "A pack", _answers.Add);
        RunUntil(() => _answers.Count == 3);
        // The second request is made before the first is answered and the third after the sale, so
        // just one of three answers may be true.
        Assert.Single(_answers, isBought => isBought);
    }
}
