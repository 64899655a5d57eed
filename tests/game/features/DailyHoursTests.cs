/*
 * Tests the wait until the next daily hour and which remote hour lists replace the current ones.
 */
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Features;

public sealed class DailyHoursTests : RulesTest
{
    /// <summary>
    /// At 08:00 the hour 8 has already begun, so the wait runs to 14; at 19:00 it crosses midnight,
    /// 5 + 8 = 13 hours.
    /// </summary>
    [Theory]
    [InlineData("07:59", "00:01")]
    [InlineData("08:00", "06:00")]
    [InlineData("19:00", "13:00")]
    public void TheNextHourIsTheFirstThatHasNotBegun(string now, string wait) =>
        Assert.Equal(TimeSpan.Parse(wait).TotalSeconds, DailyHours.SecondsUntilNext([8, 14, 18], TimeSpan.Parse(now)));

    [Theory]
    [InlineData("[6, 18]", true)]
    [InlineData("[]", false)]
    [InlineData("[6, 24]", false)]
    [InlineData("[-30]", false)]
    [InlineData("soon", false)]
    public void OnlyRealHoursAreTakenFromRemoteValues(string remote, bool isTaken)
    {
        Remote["hours"] = remote;
        StartUp();
        int[]? hours = null;
        DailyHours.ReadRemote("hours", read => hours = read);
        Assert.Equal(isTaken, hours is not null);
    }
}
