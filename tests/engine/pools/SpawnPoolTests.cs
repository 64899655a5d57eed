/*
 * Tests that a SpawnPool hands a returned component out again, reset to its template's pose.
 * Counter records the pool's calls to its IPooled hooks.
 */
namespace Dudedu.Engine.Tests;

public sealed class SpawnPoolTests : EngineTest
{
    [Fact]
    public void AReturnedInstanceIsReusedOnceAndInItsFirstPose()
    {
        var pool = new SpawnPool().PlaceIn();
        var template = new Template<Counter>(() => new Counter().At(1, 2));
        var first = pool.Spawn(template, SceneObject.Spawn("Board").Transform).At(9, 9).Scaled(0);

        pool.Despawn(first);
        // The second return must be ignored. Otherwise the instance would be held twice and both
        // spawns below would give the same object.
        pool.Despawn(first);
        Assert.False(first.SceneObject.ActiveSelf);

        Assert.Same(first, pool.Spawn(template));
        Assert.NotSame(first, pool.Spawn(template));
        Assert.Equal((2, 1), (first.Spawns, first.Despawns));
        // Position 9, 9 and scale 0 are undone.
        Assert.Equal((new Vector3(1, 2, 0), Vector3.One), (first.Transform.LocalPosition, first.Transform.LocalScale));
    }

    private sealed class Counter : Component, IPooled
    {
        public int Spawns { get; private set; }

        public int Despawns { get; private set; }

        public void OnSpawned(SpawnPool pool) => Spawns++;

        public void OnDespawned(SpawnPool pool) => Despawns++;
    }
}
