using Assets.Scripts.Features.Quests;

namespace Dudedu.Game.Tests.Board;

public sealed class TurboQuestTests : EarningTest
{
    /// <summary>
    /// A quest starts from the moment saved with its count, which may lie before the turbo that runs now or ran last: when
    /// the turbo's start was never written with the quest, as after a kill between the two, or the turbo started before the
    /// quest's first count, only the turbo's own seconds count.
    /// </summary>
    [Theory]
    [InlineData(10, 600, 1200, 10)] // the turbo ran across the close: the seconds since the saved moment
    [InlineData(3600, 30, 600, 30)] // it started after the saved moment, and runs
    [InlineData(3600, 1200, 100, 100)] // it started after the saved moment, and has ended
    public void ATurboQuestCountsNoTimeBeforeTheTurbo(int savedSecondsAgo, int turboSecondsAgo, int turboSeconds, int expected)
    {
        var area = OpenTrackless();
        area.DoubleSpeed.StartTimer(turboSeconds);
        FakeClock.Advance(TimeSpan.FromSeconds(turboSecondsAgo));

        var definition = new QuestUseTurboDefinition { RequiredCount = 10_000 };
        var now = TimerManager.Instance!.tm.GetCurrentTicks();
        var state = new QuestStateSO(definition) { CountedUntil = now - (savedSecondsAgo * TimeSpan.TicksPerSecond) };
        var quest = new Quest(definition, state);
        quest.Initialize(isNewQuest: false);
        Step(2);

        Assert.Equal(expected, quest.CurrentCount);
        quest.Terminate();
    }
}
