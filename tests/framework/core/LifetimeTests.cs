/*
 * Checks how long singletons and pooled objects live. A singleton comes from a scene or from an
 * explicit request, survives the unloading of its scene and gives way to a newer one. Pools lend
 * out copies of a template, take them back inactive, and on destruction take down only what they
 * hold at that time.
 */
using Quor.Utils;
using Quor.Utils.Pooling;

namespace Quor.Core;

public sealed class LifetimeTests : EngineTest
{
    private static readonly Template<SceneObject> Coin = new(() => new SceneObject("Coin"));

    [Fact]
    public void ASingletonExistsOnlyOnceASceneBringsItAndThenOutlivesTheScene()
    {
        // Reading Instance does not create a manager.
        Assert.Null(Manager.Instance);
        Scenes.Register("Start", () => [new Manager().Named("Hints")]);

        // The manager must have left the scene by now, or unloading would destroy it. The prefix
        // in its name marks the move.
        Scenes.UnloadAsync(Scenes.Load("Start"));
        Step(2);

        Assert.Equal("(singleton) Hints", Manager.Instance?.Name);
    }

    [Fact]
    public void OnlyATemporaryDestructionLetsASingletonBeMadeAgain()
    {
        var first = new Manager().PlaceIn();
        first.DestroyTemporarily();
        Step();
        Assert.Null(Manager.Instance);

        // Unlike Instance, this creates a manager when none exists, which the temporary
        // destruction still permits.
        var made = Manager.GetInstance();
        Assert.Equal("(singleton) Manager", made?.Name);

        var replacement = new Manager().PlaceIn();
        Step();
        Assert.False(made.IsAlive());
        Assert.Same(replacement, Manager.Instance);
        // The replaced manager was destroyed for good, and from then on GetInstance answers null
        // even though Instance has the replacement.
        Assert.Null(Manager.GetInstance());
    }

    [Fact]
    public void APoolHandsBackItsLatestCopyAndReplacesDestroyedOnes()
    {
        var pools = new SceneObjectPools();
        var pool = pools.CreatePool("coins", Coin, capacity: 1, instantiate: true)!;
        // The pool holds one copy, so the second take has to make another.
        var (a, b) = (pool.TakeOut(), pool.TakeOut());
        pool.Recycle(a);
        pool.Recycle(b);
        Assert.False(b.ActiveSelf);

        // b was returned last and comes out first. It is active again and already at the requested
        // position.
        Assert.Same(b, pool.TakeOut(new Vector3(1, 2, 0)));
        Assert.Equal((true, new Vector3(1, 2, 0)), (b.ActiveInHierarchy, b.Transform.Position));
        // a is destroyed while it waits in the pool, so the next take must pass it over and supply
        // a live copy.
        a.DestroyNow();
        Assert.True(pool.TakeOut().ActiveInHierarchy);
        // The name is taken, so no second pool is made.
        Assert.Null(pools.CreatePool("coins", Coin, capacity: 1));
    }

    [Fact]
    public void DestroyingAPoolSparesTheCopiesThatAreOut()
    {
        var pools = new SceneObjectPools();
        var pool = pools.CreatePool("coins", Coin, capacity: 2)!;
        var (outside, waiting) = (pool.TakeOut(), pool.TakeOut());
        pool.Recycle(waiting);

        pools.DestroyPool("coins");
        Step();

        // The copy that was out now belongs to its taker alone; the one waiting goes with the
        // pool.
        Assert.Equal((true, false), (outside.IsAlive(), waiting.IsAlive()));
        Assert.Null(pools.GetPool("coins"));
        Assert.Equal(
            "Pool not initialized!",
            Assert.Throws<InvalidOperationException>(() => new PooledObjects().TakeOut()).Message);
    }

    private sealed class Manager : Singleton<Manager>;
}
