using System.Text.RegularExpressions;

namespace Dudedu.Playtest;

/// <summary>Does at random whatever a person could do, and now and then proves that the game can still be played.</summary>
public sealed class Monkey
{
    private const double SecondsBetweenProofs = 400;
    private const int LongestIdleFrames = 1000;
    private const double LongestAbsenceSeconds = 10 * 24 * 3600;

    /// <summary>The construction's speed-up says with a minus how much time it takes off.</summary>
    private const string TimeTakenOff = "/HurryConstruction/";

    /// <summary>A discount is the only amount that is shown with a minus.</summary>
    private static readonly Regex Nonsense = new(@"NaN|Infinity|∞|(^|[\s+×:])-\d(?![\d.]*\s?%)");

    private static readonly string[] Typings = ["a", "Žofie", " ", "<b>", "{0}", "<sprite name=\"x\">", "😀", new('W', 80)];

    private readonly Player _player;
    private readonly Random _chance;
    private readonly Action[] _moves;

    public Monkey(Player player, int seed)
    {
        (_player, _chance) = (player, new Random(seed));
        (int Weight, Action Move)[] moves =
        [
            (60, () => player.TapAt(AnyControl())),
            (12, () => player.TapAt(AnyPoint())),
            (12, () => player.TapAt(AnySlot())),
            (8, TapInHaste),
            (10, () => Drag(AnySlot(), AnySlot())),
            (10, () => Drag(AnySlot(), AnyPoint())),
            (4, () => Drag(AnyPoint(), AnyPoint())),
            (16, Merge),
            (8, player.PressBack),
            (3, () => Pointer.Wheel(AnyPoint(), new Vector2(0, _chance.Next(-9, 10)))),
            (3, Type),
            (3, Interrupt),
            (2, InterruptGesture),
            (4, ChangeMode),
            (12, () => player.Wait(_chance.NextDouble() * 6)),
            (2, () => player.Wait(player.Game.FrameLength * _chance.Next(LongestIdleFrames))),
        ];
        _moves = [.. moves.SelectMany(move => Enumerable.Repeat(move.Move, move.Weight))];
    }

    /// <summary>From a second to ten days, each order of magnitude as likely as the next.</summary>
    public static TimeSpan AnyTime(Random chance) => TimeSpan.FromSeconds(Math.Pow(LongestAbsenceSeconds, chance.NextDouble()));

    public void Play(TimeSpan length)
    {
        // Unlike the clock, this time stands still while the game is minimised.
        var (end, nextProof) = (Time.UnscaledNow + length.TotalSeconds, Time.UnscaledNow + SecondsBetweenProofs);
        while (Time.UnscaledNow < end)
        {
            _player.Game.FrameLength = TimeSpan.FromSeconds(_chance.Next(20) switch { 0 => 1.0 / 60, < 5 => 0.1, _ => 0.3 });
            AnyOf(_moves)();
            _player.Wait(Math.Pow(_chance.NextDouble(), 2));
            CheckAmounts();
            if (Time.UnscaledNow > nextProof)
            {
                ComeToSenses();
                nextProof = Time.UnscaledNow + SecondsBetweenProofs;
            }
        }
    }

    /// <summary>Fails unless a sensible player could get from here to the board, buy a unit and merge two.</summary>
    public void ComeToSenses()
    {
        _player.Game.FrameLength = TimeSpan.FromSeconds(0.05);
        new Recovery(_player).BuyAndMerge();
    }

    private static Vector2 PlaceOf(SlotController slot) => Projection.WorldToScreen(Camera.Main, slot.Transform.Position);

    private static IReadOnlyList<SlotController> Slots => GameMode.Current?.SlotManager?.Slots ?? [];

    private void CheckAmounts()
    {
        if (Currency.Instance is { IsLoaded: true } purse)
        {
            foreach (var item in purse.SafeItems)
            {
                Assert.True(double.IsFinite(item.Value) && item.Value >= 0, $"{item.ID} stand at {(double)item.Value}.");
            }
        }

        if (_chance.Next(6) == 0 && Sight.Labels().FirstOrDefault(IsNonsense) is { } wrong)
        {
            throw new PlaytestFailure($"{wrong.Path} says \"{wrong.PlainText}\".");
        }
    }

    private static bool IsNonsense(Label label)
    {
        var text = label.PlainText;
        return Nonsense.IsMatch(label.Path.Contains(TimeTakenOff, StringComparison.Ordinal) && text.StartsWith('-') ? text[1..] : text);
    }

    private T AnyOf<T>(IReadOnlyList<T> things) => things[_chance.Next(things.Count)];

    private Vector2 AnyPoint() => new Vector2(_chance.NextSingle(), _chance.NextSingle()) * Screen.Size;

    private Vector2 AnySlot() => Slots.Count > 0 && AnyOf(Slots) is var slot && slot.IsAlive() ? PlaceOf(slot) : AnyPoint();

    private Vector2 AnyControl()
    {
        var controls = Scenes.FindAll<Selectable>().ToArray();
        _chance.Shuffle(controls);
        foreach (var control in controls)
        {
            // Only its middle is tried: hit tests are most of what a monkey costs.
            var point = Sight.PlacesOn(control.SceneObject).FirstOrDefault(Screen.Size / 2);
            if (Pointer.HitAt(point)?.Transform.IsChildOf(control.Transform) == true)
            {
                Log.Info($"[Monkey] {Time.RealSinceStart:0.0} {control.Path}");
                return point;
            }
        }

        return AnyPoint();
    }

    /// <summary>Several taps before the game has had time to answer the first.</summary>
    private void TapInHaste()
    {
        Vector2[] points = [AnyControl(), AnyControl()];
        for (var taps = _chance.Next(2, 6); taps > 0; taps--)
        {
            var point = AnyOf(points);
            Pointer.Down(point);
            Pointer.Up(point);
            _player.Game.Step();
        }
    }

    private void Drag(Vector2 from, Vector2 to) => _player.Copy((from, to));

    private void Merge()
    {
        if (GuideSteps.Tutorial is { CurrentStep.ShowBubble: true })
        {
            new Recovery(_player).CopyTutor();
        }
        else if (Recovery.FindPair(Slots) is var (from, to))
        {
            Drag(PlaceOf(from), PlaceOf(to));
        }
    }

    private void Type()
    {
        Keyboard.Type(AnyOf(Typings));
        _player.PressKey(AnyOf(Enum.GetValues<EditKey>()));
    }

    private void ChangeMode()
    {
        if (((Target)"Event").TryReach(out var point, out _))
        {
            _player.Game.FrameLength = TimeSpan.FromSeconds(1.0 / 30);
            _player.TapAt(point);

            // The mode is taken down and built again a step a frame, and any of the steps may be the last for a while.
            for (var frames = _chance.Next(2) * 40; frames > 0; frames--)
            {
                _player.Leave(TimeSpan.FromSeconds(_chance.Next(10)));
            }
        }
    }

    private void Interrupt()
    {
        var (kind, time) = (_chance.Next(5), AnyTime(_chance));
        Log.Info($"[Monkey] {Time.RealSinceStart:0.0} interruption {kind} of {time}");
        switch (kind)
        {
            case 0:
                _player.JumpClock(time);
                break;
            case 1:
                _player.JumpClock(-time);
                break;
            case 2:
                _player.Minimise();
                _player.JumpClock(-time);
                _player.Restore();
                break;
            default:
                _player.Leave(time);
                break;
        }
    }

    private void InterruptGesture()
    {
        _player.PressAt(_chance.Next(3) == 0 ? AnyControl() : AnySlot());
        _player.MoveTo(AnySlot());
        AnyOf<Action>([Interrupt, _player.PressBack, () => _player.Wait(15)])();
        _player.MoveTo(AnySlot());
        _player.Release();
    }
}
