namespace Dudedu.Engine;

/// <summary>A scene load or unload that happens at the start of a later frame. A routine can yield it.</summary>
public sealed class SceneOperation : Wait
{
    private readonly Action _work;
    private bool _isDone;

    internal SceneOperation(Action work) => _work = work;

    public override bool IsDone => _isDone;

    public float Progress => _isDone ? 1 : 0;

    public Signal Completed { get; } = new();

    internal void Run()
    {
        Log.Guard(_work);
        _isDone = true;
        Log.Guard(Completed.Dispatch);
    }
}
