using System.Runtime.CompilerServices;

namespace Dudedu.Playtest;

/// <summary>Plays a headless game by doing only what a person can. What a person could not do throws a failure.</summary>
public sealed class Player(HeadlessGame game)
{
    /// <summary>The seconds that a player waits for something to come within reach, while a window eases in, say.</summary>
    private const double ReachPatience = 3;

    private const double DefaultPatience = 30;
    private const double PressSeconds = 0.05;

    public HeadlessGame Game => game;

    public OutsideWorld World => game.World;

    public Notes Notes { get; init; } = new();

    /// <summary>What every visible label says, from back to front.</summary>
    public IReadOnlyList<string> Texts => [.. Sight.Labels().Select(label => label.PlainText)];

    public bool Sees(Target target) => target.Visible().Any();

    /// <summary>Whether any visible label contains the text.</summary>
    public bool SeesText(string part) => Texts.Any(text => text.Contains(part, StringComparison.Ordinal));

    public bool CanTap(Target target) => target.IsReachable();

    public SceneObject Find(Target target) =>
        target.Visible().FirstOrDefault() ?? throw new OutOfReachFailure($"Cannot see {target}.");

    /// <summary>What the visible labels on and in the target say, joined by spaces.</summary>
    public string Read(Target target)
    {
        var place = Find(target).Transform;
        return string.Join(' ', Sight.Labels().Where(label => label.Transform.IsChildOf(place)).Select(label => label.PlainText));
    }

    public void Shot(string name) => game.SavePicture(name);

    public void Tap(Target target) => TapAt(Reach(target));

    /// <summary>Taps a screen point, y up, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        PressAt(point);
        Release();
    }

    public void Hover(Target target) => MoveTo(Reach(target), 0);

    public void Drag(Target from, Target to, double seconds = 0.25)
    {
        Press(from);
        MoveTo(to, seconds);
        Release();
    }

    /// <summary>Drags from the target by a distance in screen units, y up.</summary>
    public void Swipe(Target from, Vector2 distance, double seconds = 0.25)
    {
        Press(from);
        MoveTo(Pointer.Position + distance, seconds);
        Release();
    }

    /// <summary>Presses and holds, until <see cref="Release"/>.</summary>
    public void Press(Target target) => PressAt(Reach(target));

    public void PressAt(Vector2 point)
    {
        if (App.IsPaused)
        {
            throw new PlaytestFailure("Cannot press anything: the game is minimised.");
        }

        Pointer.Move(point);
        Pointer.Down(point);
        Wait(PressSeconds);
    }

    public void MoveTo(Target target, double seconds = 0.25) =>
        MoveTo(target.TryReach(out var point, out _) ? point : Sight.PlacesOn(Find(target)).First(), seconds);

    public void MoveTo(Vector2 point, double seconds = 0.25)
    {
        var start = Pointer.Position;
        var frames = Math.Max(1, FramesIn(seconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Pointer.Move(Vector2.Lerp(start, point, (float)frame / frames));
            game.Step();
        }
    }

    public void Release()
    {
        Pointer.Up(Pointer.Position);
        Wait(PressSeconds);
    }

    /// <summary>Turns the wheel over the target; positive notches go down a list.</summary>
    public void Scroll(Target over, float notches)
    {
        Pointer.Wheel(Sight.PlacesOn(Find(over)).First(), new Vector2(0, -notches));
        Wait(0.5);
    }

    public void PressBack()
    {
        App.PressBack();
        Wait(PressSeconds);
    }

    public void PressKey(EditKey key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Keyboard.Press(key);
            game.Step();
        }
    }

    public void Type(string text)
    {
        if (!Keyboard.WantsText)
        {
            throw new PlaytestFailure($"Cannot type \"{text}\": no text field has the focus.");
        }

        Keyboard.Type(text);
        game.Step();
    }

    public void Wait(double seconds) => Wait(TimeSpan.FromSeconds(seconds));

    public void Wait(TimeSpan time)
    {
        if (App.IsPaused)
        {
            game.Pass(time);
            return;
        }

        for (var frames = FramesIn(time.TotalSeconds); frames > 0; frames--)
        {
            game.Step();
        }
    }

    /// <summary>
    /// Plays on until what the game saved so far has reached the disk, which it does at most once a second: a kill before
    /// then would lose it.
    /// </summary>
    public void WaitForSaves() => Wait(SaveJournal.GroupSeconds + PressSeconds);

    public void WaitUntil(
        Func<bool> condition, double seconds = DefaultPatience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
        {
            throw new PlaytestFailure($"Waited {seconds} s in vain for {what}. On screen: {string.Join(" | ", Texts)}");
        }
    }

    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        for (var frames = FramesIn(seconds); !condition(); frames--)
        {
            if (frames <= 0)
            {
                return false;
            }

            game.Step();
        }

        return true;
    }

    public void WaitFor(Target target, double seconds = DefaultPatience) => WaitUntil(() => Sees(target), seconds, $"{target}");

    /// <summary>Minimises the game, and comes back after a time.</summary>
    public void Leave(TimeSpan absence)
    {
        Minimise();
        Wait(absence);
        Restore();
    }

    public void Minimise() => game.Minimise();

    public void Restore()
    {
        game.Restore();
        game.Step();
    }

    /// <summary>Clicks a notification that was shown, which brings the game back.</summary>
    public void Click(Notification notification)
    {
        Assert.Contains(notification, World.ShownNotifications);
        World.Schedule.ReportClick(notification);
        Restore();
    }

    /// <summary>Moves the calendar under the running game, as a sleeping computer or a changed clock does.</summary>
    public void JumpClock(TimeSpan difference)
    {
        game.Clock.Jump(difference);
        game.Step();
    }

    private long FramesIn(double seconds) => (long)Math.Ceiling(seconds / game.FrameLength.TotalSeconds - 0.01);

    /// <summary>Waits until a press would reach the target and it has stopped sliding about.</summary>
    private Vector2 Reach(Target target)
    {
        const float StillDistance = 2;
        Vector2? before = null;
        for (var frames = FramesIn(ReachPatience); ; frames--, game.Step())
        {
            var isReachable = target.TryReach(out var point, out var obstacle);
            if (isReachable && (frames <= 0 || (before - point)?.Length() < StillDistance))
            {
                return point;
            }

            if (frames <= 0)
            {
                throw new OutOfReachFailure($"Cannot press {target}: {obstacle}.");
            }

            before = isReachable ? point : null;
        }
    }
}
