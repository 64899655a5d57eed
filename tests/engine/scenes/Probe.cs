/*
 * Turns each engine hook into a "name.hook" entry, so that probes sharing a list show the order of
 * calls between them. All the overrides go through Note.
 */
namespace Dudedu.Engine.Tests;

/// <summary>Writes each of its hooks to a shared list, and lets a test act from inside one.</summary>
internal sealed class Probe(string name, List<string> calls) : Component
{
    public Action<Probe, string>? During { get; init; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnQuit() => Note("quit");

    private void Note(string hook)
    {
        // Added before During runs, so hooks that During sets off are listed after their cause,
        // and a throwing During still leaves its entry.
        calls.Add($"{name}.{hook}");
        During?.Invoke(this, hook);
    }
}
