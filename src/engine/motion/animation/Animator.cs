namespace Dudedu.Engine.Motion;

/// <summary>States and transitions that can be handed to any animator; they are built anew for each one's objects.</summary>
public sealed record AnimatorController(Action<Animator> Build);

/// <summary>Plays clips by a state machine that game code steers through named parameters.</summary>
/// <remarks>
/// What a state animates goes back to rest when a state that does not animate it is entered. Disabling the animator freezes
/// it; deactivating its object forgets state and parameters and puts everything back to rest.
/// </remarks>
/// <example><code>
/// new Animator(a =>
/// {
///     a.State("Idle", new Clip().MoveY(box, (0, 0), (0.5f, 6), (1, 0)).Looping());
///     a.State("Open", new Clip().Scale(box, (0, 1), (0.3f, 0, Ease.InBack)).Call(0.3f, Reveal));
///     a.FromAny.To("Open").On("Open");
/// })
/// </code></example>
public sealed class Animator : Component, IAnimated
{
    private readonly List<AnimatorLayer> _layers = [];
    private readonly Dictionary<int, AnimatorValue> _values = [];
    private readonly List<string> _parameters = [];
    private bool _mustReset;

    public Animator(Action<Animator>? build = null)
    {
        AddLayer();
        build?.Invoke(this);
    }

    public float Speed { get; set; } = 1;

    public bool UsesRealTime { get; set; }

    /// <summary>Setting it replaces all states and parameters.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            ResetLayers();
            _layers.Clear();
            _values.Clear();
            _parameters.Clear();
            AddLayer();
            value?.Build(this);
        }
    }

    /// <summary>The names of the parameters that the states and transitions use.</summary>
    public IReadOnlyList<string> Parameters => _parameters;

    /// <summary>The clips of all states, in the order in which they were declared.</summary>
    public IEnumerable<Clip> Clips => _layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<Clip>();

    /// <summary>The state of the first layer; null before the animator has started.</summary>
    public AnimatorState? CurrentState => _layers[0].Current;

    public float CurrentLength => CurrentState?.Length ?? 0;

    /// <inheritdoc cref="AnimatorLayer.FromAny"/>
    public AnimatorState FromAny => _layers[0].FromAny;

    /// <summary>The number that stands for a parameter's name, the same on every run.</summary>
    public static int Id(string name) => Rng.SeedFrom(name);

    /// <summary>Declares a state of the first layer.</summary>
    public AnimatorState State(string name, Clip? clip = null) => _layers[0].State(name, clip);

    /// <summary>Adds a state machine that runs beside the others, for properties that they leave alone.</summary>
    public AnimatorLayer AddLayer()
    {
        _layers.Add(new AnimatorLayer(this, _layers.Count));
        return _layers[^1];
    }

    public bool HasParameter(string name) => _parameters.Contains(name);

    public void SetTrigger(int id) => SetFloat(id, 1);

    public void SetTrigger(string name) => SetTrigger(Id(name));

    public void ResetTrigger(int id) => SetFloat(id, 0);

    public void ResetTrigger(string name) => ResetTrigger(Id(name));

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1 : 0);

    public void SetBool(string name, bool value) => SetBool(Id(name), value);

    public void SetInt(int id, int value) => SetFloat(id, value);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value) => SetFloat(Id(name), value);

    /// <summary>A parameter that no state uses is only stored.</summary>
    public void SetFloat(int id, float value)
    {
        var parameter = ValueOf(id);
        (parameter.Value, parameter.UsedByLayers) = (value, 0);
    }

    public float GetFloat(int id) => ValueOf(id).Value;

    public float GetFloat(string name) => GetFloat(Id(name));

    public bool GetBool(int id) => GetFloat(id) != 0;

    public bool GetBool(string name) => GetBool(Id(name));

    public int GetInt(int id) => (int)GetFloat(id);

    public int GetInt(string name) => GetInt(Id(name));

    /// <summary>Cuts to the start of the named state and shows it at once.</summary>
    public void Play(string state)
    {
        ResetIfDue();
        foreach (var layer in _layers)
        {
            if (layer.Find(state) is { } found)
            {
                layer.Enter(found);
                return;
            }
        }

        Log.Warning($"The animator of {SceneObject.Path} has no state \"{state}\".");
    }

    /// <summary>Puts everything back to rest and switches the animator off.</summary>
    public void Stop()
    {
        ResetLayers();
        Enabled = false;
    }

    /// <summary>Plays on by <paramref name="seconds"/> at once, through every transition and call on the way.</summary>
    public void Advance(float seconds)
    {
        ResetIfDue();
        var wasActive = SceneObject.ActiveInHierarchy;
        for (var i = 0; i < _layers.Count && SceneObject.ActiveInHierarchy == wasActive; i++)
        {
            _layers[i].Start();
            _layers[i].Advance(seconds * Speed);
        }

        foreach (var parameter in _values.Values)
        {
            if (parameter.UsedByLayers != 0)
            {
                (parameter.Value, parameter.UsedByLayers) = (0, 0);
            }
        }
    }

    internal AnimatorValue Declare(string name, float initial = 0)
    {
        var parameter = ValueOf(Id(name));
        if (!HasParameter(name))
        {
            _parameters.Add(name);
            parameter.Value = parameter.Initial = initial;
        }

        return parameter;
    }

    protected override void OnCreate() => SceneObject.With(new DeactivationWatch(this));

    protected override void OnEnable()
    {
        MotionSystem.Add(this);
        ResetIfDue();
        for (var i = 0; i < _layers.Count; i++)
        {
            _layers[i].Start();
        }
    }

    protected override void OnDisable() => MotionSystem.Remove(this);

    private AnimatorValue ValueOf(int id) => _values.TryGetValue(id, out var value) ? value : _values[id] = new AnimatorValue();

    private void Forget()
    {
        foreach (var parameter in _values.Values)
        {
            (parameter.Value, parameter.UsedByLayers) = (parameter.Initial, 0);
        }

        // A disabled animator was switched off to hold its pose, so it keeps the pose until it is used again.
        _mustReset = true;
        if (Enabled)
        {
            ResetIfDue();
        }
    }

    private void ResetIfDue()
    {
        if (_mustReset)
        {
            ResetLayers();
        }
    }

    private void ResetLayers()
    {
        _mustReset = false;
        for (var i = _layers.Count - 1; i >= 0; i--)
        {
            _layers[i].Reset();
        }
    }

    /// <summary>Sees the object being deactivated, which a disabled animator is not told.</summary>
    private sealed class DeactivationWatch(Animator animator) : Component
    {
        protected override void OnDisable() => animator.Forget();
    }
}
