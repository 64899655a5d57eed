using System.Diagnostics;
using Dudedu.Content.Services;
using Dudedu.Content.Theming;

namespace Dudedu.Playtest;

/// <summary>The measurements that are taken in a running game, on its busiest main screen.</summary>
internal sealed class Bench(Player player, FrameMeter meter)
{
    public const int BusySeconds = 20;
    private const int CostSeconds = 8;
    private const int HeadlessSeconds = 120;

    /// <summary>A window moves little, and evenly: it is measured for less time than the screens.</summary>
    private const int WindowCostSeconds = 3;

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

    /// <summary>The shipped values, with the first event open, whose button the busy screen shows.</summary>
    public static RemoteValues Remote => RemoteValues.Shipped.WithEvent(Themes.Events[0].Id);

    public static double ResidentMegabytes => Environment.WorkingSet / 1e6;

    public List<FrameCost> BusyFrames()
    {
        BuyTurbo();
        player.Wait(8);
        return meter.Measure(() => player.Wait(BusySeconds));
    }

    /// <summary>
    /// The cores that the whole process takes with its frames held to 60 and to 30 a second, by name: on the busy screen
    /// (<c>busy_cores_60fps</c>), under the tip card that stands for a video (<c>tip_card_cores_30fps</c>), in each window
    /// that the main screen opens (<c>shop_cores_60fps</c>, <c>time_potions_cores_30fps</c>) and in the window that
    /// welcomes the player back after an hour away (<c>welcome_back_cores_60fps</c>), each over its blurred backdrop.
    /// </summary>
    /// <param name="comparesInto">
    /// Instead of counting, compares each screen drawn the window's way with the same drawn on the CPU, with pictures into
    /// this folder.
    /// </param>
    public Dictionary<string, double> DrawingCosts(string? comparesInto = null)
    {
        var figures = new Dictionary<string, double>();
        BuyTurbo();
        player.Wait(8);
        Costs("busy", CostSeconds);
        Scenes.FindFirst<HouseAdScreen>()!.ShowCard(isVideo: false, _ => { });
        player.Wait(1);
        Costs("tip_card", CostSeconds);
        player.PressBack();
        Settle();
        foreach (var button in WindowButtons.Where(name => player.CanTap(name)))
        {
            player.Tap(button);
            player.Wait(1.5);
            Costs(SnakeCase(button), WindowCostSeconds);
            player.PressBack();
            Settle();
        }

        player.Leave(TimeSpan.FromHours(1));
        player.WaitForWindow(WindowID.OfflineEarnings);
        player.Wait(1.5);
        Costs("welcome_back", WindowCostSeconds);
        return figures;

        void Costs(string screen, int seconds)
        {
            if (comparesInto is not null)
            {
                Console.WriteLine(meter.Compare(screen, comparesInto));
                return;
            }

            foreach (var rate in (int[])[60, 30])
            {
                (meter.Rate, player.Game.FrameLength) = (rate, TimeSpan.FromSeconds(1.0 / rate));
                player.Wait(1);
                var (processor, wall) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
                player.Wait(seconds);
                figures[$"{screen}_cores_{rate}fps"] = (Environment.CpuUsage.TotalTime - processor) / wall.Elapsed;
            }

            Console.WriteLine($"{screen,-14} {figures[$"{screen}_cores_60fps"]:0.00} cores at 60 frames a second, "
                + $"{figures[$"{screen}_cores_30fps"]:0.00} at 30");
            (meter.Rate, player.Game.FrameLength) = (0, TimeSpan.FromSeconds(1.0 / 60));
        }
    }

    /// <summary>
    /// The longest frame of each of the moments at which much appears at once. For the moments that save, the longest of
    /// the frames that handed a group of saves to the disk, and the frame that handed over the moment's own group.
    /// </summary>
    public IEnumerable<Stall> Stalls()
    {
        foreach (var button in WindowButtons.Where(name => player.CanTap(name)))
        {
            yield return new(button, Worst(() => player.Tap(button)));
            player.PressBack();
            Settle();
        }

        yield return Writes("Steady write", () => player.Wait(SavingManager.SteadyWriteSeconds + 1));
        player.Tap("Turbo");
        player.WaitForWindow(WindowID.SpeedUp);
        yield return Writes("Bought turbo", () => player.Tap("TurboDiamonds"));
        player.PressBack();
        Settle();
        yield return new("Discovery", Worst(() => player.DragSlot(14, 13), seconds: 5));
        Settle();
        yield return new("To the event", Worst(() => player.ChangeMode()));
        Settle();
        yield return new("Back from it", Worst(() => player.ChangeMode()));
        Settle();
    }

    /// <summary>
    /// How many times faster than real time the game runs when nothing is drawn, writing its saves as a playtest does,
    /// without flushes and in the frame; and the groups of saves handed to the disk meanwhile.
    /// </summary>
    public (double Speed, int Groups, TimeSpan Wall) HeadlessSpeed()
    {
        BuyTurbo();
        meter.IsDrawing = false;
        meter.Flushes = false;
        var before = meter.DiskWork;
        var watch = Stopwatch.StartNew();
        player.Wait(HeadlessSeconds);
        var wall = watch.Elapsed;
        meter.Flushes = true;
        meter.IsDrawing = true;
        return (HeadlessSeconds / wall.TotalSeconds, meter.DiskWork.Groups - before.Groups, wall);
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

    /// <summary>A button's name as a figure's: <c>TimePotions</c> as <c>time_potions</c>.</summary>
    private static string SnakeCase(string name) => string.Concat(
        name.Select((letter, i) => (char.IsUpper(letter) && i > 0 ? "_" : "") + char.ToLowerInvariant(letter)));

    private FrameCost Worst(Action action, double seconds = 1.5) => meter.Measure(() =>
    {
        action();
        player.Wait(seconds);
    }).MaxBy(frame => frame.Busy);

    /// <summary>
    /// The frames that handed a group to the disk while the action ran and for a second after the interval between groups,
    /// within which the action's files reach the disk, and the longest of them on the wall. The action's own group is the
    /// first of those groups whose files differ from those most often written together in that time, which are the laps'
    /// (of two kinds as often, the fewer files, as a group that takes the laps' along holds theirs too); when there is
    /// none, every file that it changed went with them.
    /// </summary>
    private Stall Writes(string moment, Action action)
    {
        var acting = meter.Measure(action).Where(frame => frame.HandedOver).ToList();
        var after = meter.Measure(() => player.Wait(1 + SaveJournal.GroupSeconds)).Where(frame => frame.HandedOver);
        List<FrameCost> handedOver = [.. acting, .. after];
        var usual = handedOver.GroupBy(frame => string.Join(",", frame.Files))
            .OrderByDescending(kind => kind.Count()).ThenBy(kind => kind.First().Files.Length).FirstOrDefault()?.Key;
        var own = handedOver.Where(frame => string.Join(",", frame.Files) != usual).Select(frame => (FrameCost?)frame).FirstOrDefault();
        return new(moment, handedOver.DefaultIfEmpty().MaxBy(frame => frame.Whole), own, handedOver);
    }

    /// <summary>Buys turbo for diamonds eight times, or as often as the window lets, which runs it as nitro for minutes.</summary>
    public static void BuyTurbo(Player player, Action settle)
    {
        settle();
        player.Tap("Turbo");
        player.WaitForWindow(WindowID.SpeedUp);
        for (var i = 0; i < 8 && player.CanTap("TurboDiamonds"); i++)
        {
            player.Tap("TurboDiamonds");
        }

        settle();
    }

    private void BuyTurbo() => BuyTurbo(player, Settle);

    private void Settle()
    {
        meter.IsDrawing = false;
        player.Settle();
        meter.IsDrawing = true;
        player.Game.Step();
    }
}

/// <summary>
/// A moment's longest frame; for a moment that saves, the frame that handed its own group to the disk, and all that
/// handed one over.
/// </summary>
internal readonly record struct Stall(string Moment, FrameCost Worst, FrameCost? Group = null, List<FrameCost>? HandedOver = null);
