namespace Quor.Utils;

/// <summary>A manager that a scene holds: once alive it is the one instance of its type and outlives that scene.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private const string NameMark = "(singleton)";

    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool _applicationIsQuitting;
    private static bool _temporaryDestroy;

    static Singleton() =>
        Runtime.OnStop(static () => (_instance, _applicationIsQuitting, _temporaryDestroy) = (null, false, false));

    /// <summary>The live instance or null; it neither searches nor creates.</summary>
    public static T? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Finds the instance in the loaded scenes or makes one; null once one has been destroyed for good.</summary>
    public static T? GetInstance()
    {
        if (_applicationIsQuitting)
        {
            return null;
        }

        lock (_lock)
        {
            if (Instance is null)
            {
                var found = Scenes.FindAll<T>();
                _instance = found.Count > 0 ? found[0] : Activator.CreateInstance<T>().PlaceIn();
                if (found.Count < 2)
                {
                    _instance.MarkAndKeep();
                }
            }

            return _instance;
        }
    }

    /// <summary>Destroys this component while leaving room for a later instance.</summary>
    public void DestroyTemporarily()
    {
        _temporaryDestroy = true;
        Destroy();
    }

    protected override void OnCreate()
    {
        if (Instance is { } other && other != this)
        {
            other.Destroy();
        }

        MarkAndKeep();
        _instance = (T)this;
        Initialize();
    }

    protected virtual void Initialize()
    {
    }

    protected override void OnDestroy()
    {
        _applicationIsQuitting |= !_temporaryDestroy;
        _temporaryDestroy = false;
    }

    private void MarkAndKeep()
    {
        if (!SceneObject.Name.Contains(NameMark))
        {
            SceneObject.Name = $"{NameMark} {SceneObject.Name}";
        }

        SceneObject.KeepAcrossScenes();
    }
}
