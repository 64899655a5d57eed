namespace Dudedu.Playtest.Tests;

public sealed class PlaythroughTests
{
    // Started together, so that they share the cores while the tests await them one by one.
    private static readonly Lazy<Dictionary<string, Task<Outcome>>> Runs = new(() => Playthrough.All.ToDictionary(
        playthrough => playthrough.Name, playthrough => Runner.RunAsync(playthrough, null, CancellationToken.None)));

    public static TheoryData<string> Names => [.. Playthrough.All.Select(playthrough => playthrough.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Plays(string name)
    {
        var outcome = await Runs.Value[name];
        Assert.True(outcome.Passed, outcome.Report);
    }
}
