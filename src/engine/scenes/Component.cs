namespace Dudedu.Engine;

/// <summary>A piece of behaviour on a scene object, driven through its virtual hooks.</summary>
public abstract class Component : SceneNode
{
    private SceneObject? _owner;
    private List<Routine>? _routines;
    private Stage _stage;

    private enum Stage
    {
        Built,
        Creating,
        Created,
        Destroying,
    }

    /// <summary>The object that holds this component. One that was never added to an object gets its own.</summary>
    public SceneObject SceneObject => Owner;

    public string Name => Owner.Name;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Synchronise();
        }
    } = true;

    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && _owner is { ActiveInHierarchy: true };

    /// <summary>False while a tree is being built; unlike <see cref="SceneObject"/>, asking makes no object.</summary>
    public bool IsInScene => _owner?.Scene is not null;

    /// <summary>The place in the frame list while the component is running, else -1.</summary>
    internal int RunningIndex { get; set; } = -1;

    internal bool HadFirstFrame { get; set; }

    internal override SceneObject Owner
    {
        get
        {
            if (_owner is null)
            {
                new SceneObject(GetType().Name).Attach(this);
            }

            return _owner!;
        }
    }

    /// <summary>Runs the routine's first step at once. It ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Owner.ActiveInHierarchy)
        {
            Log.Error($"A routine cannot start on the inactive object {Path}");
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        routine.Start();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (_routines is { Count: > 0 })
        {
            _routines[^1].Stop();
        }
    }

    public override void DestroyNow()
    {
        RunDestroyHook();
        _owner?.ComponentList.Remove(this);
        SceneObject.TouchTree();
        MarkDestroyed();
    }

    internal void BindTo(SceneObject owner)
    {
        if (_owner is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} already belongs to {Path}");
        }

        _owner = owner;
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Runs whichever hooks bring the component in line with its flags. Safe to re-enter from a hook.</summary>
    internal void Synchronise()
    {
        if (_stage == Stage.Built && !IsDestroyed && _owner is { ActiveInHierarchy: true })
        {
            _stage = Stage.Creating;
            Call(Hook.Create);
            if (_stage == Stage.Creating)
            {
                _stage = Stage.Created;
            }
        }

        var shouldRun = _stage == Stage.Created && IsActiveAndEnabled;
        if (shouldRun && RunningIndex < 0)
        {
            RunningComponents.Add(this);
            Call(Hook.Enable);
        }
        else if (!shouldRun && RunningIndex >= 0)
        {
            RunningComponents.Remove(this);
            Call(Hook.Disable);
        }
    }

    internal void RunDestroyHook()
    {
        if (_stage is Stage.Built or Stage.Destroying)
        {
            return;
        }

        _stage = Stage.Destroying;
        Synchronise();
        Call(Hook.Destroy);
        StopAllRoutines();
    }

    internal void Call(Hook hook, bool flag = false)
    {
        if (_stage == Stage.Built || IsDestroyed)
        {
            return;
        }

        try
        {
            switch (hook)
            {
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.FirstFrame: OnFirstFrame(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Focus: OnFocus(flag); break;
                case Hook.Pause: OnPause(flag); break;
                case Hook.Quit: OnQuit(); break;
                case Hook.RectChanged: OnRectChanged(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>Once, when the object first becomes active, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    /// <summary>Every frame, after routines, tweens and animators.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>The size or pivot of the object's rectangle changed.</summary>
    protected virtual void OnRectChanged() { }

    /// <summary>The object or one of its ancestors got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child was added, removed or reordered.</summary>
    protected virtual void OnChildrenChanged() { }
}

internal enum Hook
{
    Frame,
    LateFrame,
    Create,
    Enable,
    FirstFrame,
    Disable,
    Destroy,
    Focus,
    Pause,
    Quit,
    RectChanged,
    ParentChanged,
    ChildrenChanged,
}
