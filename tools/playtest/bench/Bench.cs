using System.Diagnostics;
using Dudedu.Content.Theming;

namespace Dudedu.Playtest;

/// <summary>The measurements that are taken in a running game, on its busiest main screen.</summary>
internal sealed class Bench(Player player, FrameMeter meter)
{
    private const int BusySeconds = 20;
    private const int HeadlessSeconds = 120;

    private static readonly string[] WindowButtons =
        ["Shop", "Turbo", "Quests", "Profile", "TimePotions", "Wheel", "Leaderboards", "RareCurrency"];

    private static readonly SavedGame FullBoard = new()
    {
        UnitLevel = 24,
        PlayerLevel = 40,
        Coins = 1e12,
        Diamonds = 1e6,
        Board = [23, 22, 21, 20, 19, 18, 17, 16, 15, 14, 13, 12, 11, 24, 24],
        OnTrack = 10,
    };

    public static SavedGame Save { get; } = FullBoard with { Event = (Themes.Events[0].Id, FullBoard) };

    public static double ResidentMegabytes => Environment.WorkingSet / 1e6;

    public List<FrameCost> BusyFrames()
    {
        BuyTurbo();
        player.Wait(8);
        return meter.Measure(() => player.Wait(BusySeconds));
    }

    /// <summary>The longest frame of each of the moments at which much appears at once.</summary>
    public IEnumerable<(string Moment, FrameCost Worst)> Stalls()
    {
        foreach (var button in WindowButtons.Where(name => player.CanTap(name)))
        {
            yield return (button, Worst(() => player.Tap(button)));
            player.PressBack();
            Settle();
        }

        yield return ("Steady write", LongestWrite(() => player.Wait(SavingManager.SteadyWriteSeconds + 1)));
        player.Tap("Turbo");
        player.WaitForWindow(WindowID.SpeedUp);
        yield return ("Bought turbo", LongestWrite(() => player.Tap("TurboDiamonds")));
        player.PressBack();
        Settle();
        yield return ("Discovery", Worst(() => player.DragSlot(14, 13), seconds: 5));
        Settle();
        yield return ("To the event", Worst(() => player.ChangeMode()));
        Settle();
        yield return ("Back from it", Worst(() => player.ChangeMode()));
        Settle();
    }

    /// <summary>How many times faster than real time the game runs when nothing is drawn.</summary>
    public double HeadlessSpeed()
    {
        BuyTurbo();
        meter.IsDrawing = false;
        var watch = Stopwatch.StartNew();
        player.Wait(HeadlessSeconds);
        meter.IsDrawing = true;
        return HeadlessSeconds / watch.Elapsed.TotalSeconds;
    }

    /// <summary>An hour with a look at the shop, turbo and a change of theme, in long frames of which some are drawn.</summary>
    public void PlayAnHour()
    {
        const int FramesPerPicture = 6;
        var (frameLength, end) = (player.Game.FrameLength, Time.RealSinceStart + 3600);
        player.Tap("Shop");
        player.Wait(1);
        Settle();
        BuyTurbo();
        player.Game.FrameLength = TimeSpan.FromSeconds(Time.MaxDelta);
        for (var frame = 0; Time.RealSinceStart < end; frame++)
        {
            meter.IsDrawing = frame % FramesPerPicture == 0;
            player.Game.Step();
        }

        player.Game.FrameLength = frameLength;
        Settle();
        player.ChangeMode();
        Settle();
        player.World.Sounds.Clear();
    }

    private FrameCost Worst(Action action, double seconds = 1.5) => meter.Measure(() =>
    {
        action();
        player.Wait(seconds);
    }).MaxBy(frame => frame.Busy);

    /// <summary>The longest on the wall, which waits for the disk, of the frames that wrote a save in the time.</summary>
    private FrameCost LongestWrite(Action action)
    {
        meter.WatchedFolder = Host.Current.DataFolder;
        var frames = meter.Measure(() =>
        {
            action();
            player.Wait(1);
        });
        meter.WatchedFolder = null;
        return frames.Where(frame => frame.Wrote).DefaultIfEmpty().MaxBy(frame => frame.Whole);
    }

    private void BuyTurbo()
    {
        Settle();
        player.Tap("Turbo");
        player.WaitForWindow(WindowID.SpeedUp);
        for (var i = 0; i < 8 && player.CanTap("TurboDiamonds"); i++)
        {
            player.Tap("TurboDiamonds");
        }

        Settle();
    }

    private void Settle()
    {
        meter.IsDrawing = false;
        player.Settle();
        meter.IsDrawing = true;
        player.Game.Step();
    }
}
