/*
 * Checks the event bus: the order of handlers, matching by type, and what happens when handlers
 * register, unregister, throw or stop delivery while an event is on its way. Handlers append
 * letters or words to one string, so it shows who ran and in what order. Several tests rely on the
 * newest handler running first within a priority to put a meddling handler ahead of the others.
 */
namespace Quor.Core;

public sealed class EventAggregatorTests : GameRootTest
{
    private string _heard = "";

    [Fact]
    public void HighPriorityComesFirstAndThenTheNewest()
    {
        Bus.Register<Ping>(_ => _heard += "A");
        Bus.Register<Ping>(_ => _heard += "D", HandlerPriority.High);
        Bus.RegisterOnce<Ping>(_ => _heard += "B");
        Bus.Register<Ping>(_ => _heard += "C");

        Bus.Trigger(new Ping());
        Bus.Trigger(typeof(Ping));

        // D leads by priority, then C, B and A from newest to oldest. B was registered for one
        // event and is missing from the second round.
        Assert.Equal("DCBA" + "DCA", _heard);
        Assert.Equal(3, Bus.GetNumberOfHandlers());
    }

    [Fact]
    public void ADerivedEventReachesBaseHandlersOnlyThroughTriggerAs()
    {
        Bus.Register<Ping>(_ => _heard += "base ");
        Bus.Register<LoudPing>(_ => _heard += "derived ");

        // Trigger goes by the event's runtime type despite the type argument, so this reaches just
        // the derived handler. TriggerAs goes by the type argument.
        Bus.Trigger<Ping>(new LoudPing());
        Bus.TriggerAs<Ping>(new LoudPing());

        Assert.Equal("derived base ", _heard);
    }

    [Fact]
    public void AHandlerRemovedDuringADeliveryHearsThatEventAndNoOther()
    {
        Bus.Register<Ping>(Hear);
        // Newer than Hear, so it runs first and removes Hear before its turn. The delivery works
        // from the handlers present when it began: Hear still runs and the new one does not.
        Bus.RegisterOnce<Ping>(_ =>
        {
            Bus.Unregister<Ping>(Hear);
            Bus.Register<Ping>(_ => _heard += "new");
        });

        Bus.Trigger(new Ping());
        Assert.Equal("x", _heard);
        Bus.Trigger(new Ping());
        Assert.Equal("xnew", _heard);
    }

    [Fact]
    public void ANestedDeliveryLeavesTheOuterOneUndisturbed()
    {
        Bus.Register<Ping>(Hear);
        Bus.Register<Ping>(Echo);

        Bus.Trigger(new Ping());

        Assert.Equal("xx", _heard);

        void Echo(Ping ping)
        {
            // Echo has to leave before it triggers again, or the nested event would call it
            // without end. Hear then runs once for the inner delivery and once for the outer.
            Bus.Unregister<Ping>(Echo);
            Bus.Trigger(ping);
        }
    }

    [Fact]
    public void AFailingHandlerReachesTheCallerAndLeavesTheBusUsable()
    {
        Bus.Register<Ping>(Hear);
        // Fail runs first and its exception cuts the delivery short, so the single x comes from
        // the second trigger.
        Bus.Register<Ping>(Fail);

        Assert.Throws<IOException>(() => Bus.Trigger(new Ping()));
        Bus.Trigger(new Ping());

        Assert.Equal("x", _heard);

        void Fail(Ping ping)
        {
            Bus.Unregister<Ping>(Fail);
            throw new IOException();
        }
    }

    /// <summary>
    /// The stopping handler is the newest of high priority and runs first. A plain stop lets the
    /// rest of its priority finish and skips lower ones; an immediate stop skips those too. It is
    /// registered once, so the second event reaches both handlers.
    /// </summary>
    [Theory]
    [InlineData(false, "high")]
    [InlineData(true, "")]
    public void AStopEndsOnlyItsOwnDelivery(bool immediately, string expected)
    {
        Bus.Register<Ping>(Hear);
        Bus.Register<Ping>(_ => _heard += "high", HandlerPriority.High);
        Bus.RegisterOnce<Ping>(immediately ? Bus.StopPropagationImmediately : Bus.StopPropagation, HandlerPriority.High);

        Bus.Trigger(new Ping());
        Assert.Equal(expected, _heard);
        Bus.Trigger(new Ping());
        Assert.Equal(expected + "highx", _heard);
    }

    [Fact]
    public void ARoutineSleepsUntilItsEvent()
    {
        var routine = Root.StartRoutine(new[] { new WaitForEvent<Ping>() }.GetEnumerator());
        Step(3);
        Assert.False(routine.IsDone);

        Bus.Trigger(new Ping());
        Step();

        Assert.True(routine.IsDone);
        // The wait removes its own handler from the bus once the event has come.
        Assert.Equal(0, Bus.GetNumberOfHandlers());
    }

    private void Hear(Ping ping) => _heard += "x";

    private class Ping : IEvent;

    private sealed class LoudPing : Ping;
}
