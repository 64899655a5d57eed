namespace Quor.Timer;

/// <summary>A game root with a timer manager.</summary>
public abstract class TimerTest : GameRootTest
{
    protected TimerTest() => Timers.And(new TimerManager { TimerComponent = Timers }).PlaceIn();

    protected LocalTimerManager Timers { get; } = new();
}
