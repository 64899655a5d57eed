namespace Dudedu.Playtest;

public sealed class StartPlaythrough : Playthrough
{
    private static readonly TimeSpan Night = TimeSpan.FromHours(8);

    public override string Summary => "The game starts afresh, after a quit, after a kill, and with no remote configuration";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(player => LookAround(player, "first")),
        new(ComeBack) { After = Night, Remote = RemoteValues.Showcase, IsKilled = true },
        new(player => LookAround(player, "after-kill")) { Remote = RemoteValues.Unreachable },
    ];

    private static void ComeBack(Player player)
    {
        Assert.Equal(player.Notes.Get<DateTime>("left") + Night, Clock.UtcNow);
        Assert.Equal(player.Notes.Get<string>("device"), App.DeviceId);
        LookAround(player, "second");
    }

    private static void LookAround(Player player, string picture)
    {
        player.WaitForGame();
        player.Wait(1);
        player.Shot(picture);
        player.Notes.Set("left", Clock.UtcNow);
        player.Notes.Set("device", App.DeviceId);
    }
}
