/*
 * Checks the order in which effects get their frame calls, and what happens when they leave or
 * lose their dispatcher. Each Probe appends its letter to a shared string when called, so the
 * string shows both order and number of calls after some steps.
 */
using Halvorex.Framework.Core;

namespace Halvorex.Framework.Tests;

public sealed class FastUpdateTests : EngineTest
{
    private string _calls = "";

    [Fact]
    public void CallsByPassAndThenInTheOrderOfJoining()
    {
        var a = Add("a");
        Add("z", UpdateExecutionOrder.OnAfterUpdate);
        Add("b");
        Add("0", UpdateExecutionOrder.OnBeforeUpdate);
        // Switching off and on makes a join again behind b, which gives 0baz instead of 0abz.
        a.Enabled = false;
        a.Enabled = true;
        Step();
        Assert.Equal("0baz", _calls);
        Assert.Single(Scenes.FindAll<FastUpdateMono>());
    }

    [Fact]
    public void ARunningPassStillCallsTheDisabledButNotTheDestroyed()
    {
        var (first, disabled, destroyed) = (Add("a"), Add("b"), Add("c"));
        // This runs inside the pass, before b and c have their turn: b, merely disabled, is still
        // called in this step, c is not, and the second step calls a alone.
        first.Work += () => disabled.Enabled = false;
        first.Work += destroyed.DestroyNow;
        Step(2);
        Assert.Equal("aba", _calls);
    }

    [Fact]
    public void EffectsOutliveTheSceneThatHeldTheDispatcher()
    {
        Scenes.Register("Start", () => []);
        Scenes.Register("Main", () => [new Probe(UpdateExecutionOrder.OnUpdate) { Work = () => _calls += "m" }]);
        Scenes.Active = Scenes.Load("Start");
        Scenes.Load("Main");
        // The dispatcher sits in Start, the active scene, although its user is the probe in Main,
        // so unloading Start takes it away from a living effect.
        Assert.Equal("Start", Scenes.FindFirst<FastUpdateMono>()?.SceneObject.Scene?.Name);
        Scenes.UnloadAsync("Start");
        Step(3);
        // Calls from the steps around the unload are dropped; after them exactly one call a frame
        // is expected.
        _calls = "";
        Step(2);
        Assert.Equal("mm", _calls);
    }

    private Probe Add(string name, UpdateExecutionOrder order = UpdateExecutionOrder.OnUpdate) =>
        new Probe(order) { Work = () => _calls += name }.PlaceIn();

    private sealed class Probe(UpdateExecutionOrder order) : UpdateInEditorCore
    {
        public required Action Work { get; set; }

        protected override UpdateExecutionOrder OnUpdateExecutionOrder => order;

        protected override void OnUpdate() => Work();
    }
}
