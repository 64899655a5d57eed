/*
 * Keeps one root object with a table of services by type, and static methods that forward to it
 * while it is available. Registering a service stores it, adds it to the pause, update,
 * end-of-frame and quit lists whose interfaces it implements, and resolves a promise waiting for
 * its type; unregistering takes it off those lists. OnPause, OnFrame and OnQuit walk the lists,
 * while the end of the frame arrives through a Runtime system added in the static constructor.
 * One-off signals and callbacks wait in a queue that is itself an end-of-frame handler. OnDestroy
 * closes the static side until the runtime stops.
 */
using Quor.Data;
using Quor.Utils.FrameRateSetting;

namespace Quor.Core;

/// <summary>The one root of the game: it keeps the services by type and passes frames, pauses and the quit on to them.</summary>
public abstract class AGame : Component
{
    private static AGame? _instance;
    /// <summary>
    /// Set when a root is destroyed and cleared when the runtime stops. In between, Root is null,
    /// so late calls from services that are being torn down do nothing.
    /// </summary>
    private static bool _applicationIsQuitting;

    private readonly HandlerList<IApplicationPauseHandler> _onPauseHandlers = new();
    private readonly HandlerList<IApplicationQuitHandler> _onQuitHandlers = new();
    private readonly HandlerList<IUpdateHandler> _onUpdateHandlers = new();
    /// <summary>
    /// Holds just the handlers whose callback is switched on at the moment; the others stay
    /// subscribed through their change event and join when they enable it.
    /// </summary>
    private readonly HandlerList<IOnEndOfFrameHandler> _onEndOfFrameActiveHandlers = new();
    private readonly Dictionary<Type, object> _services = [];
    /// <summary>
    /// One entry per type that was asked for before its service came; registering a service under
    /// the type takes the entry out.
    /// </summary>
    private readonly Dictionary<Type, PromiseCaster> _promises = [];
    private EOFCallbacks? _eofCallbacks;

    static AGame()
    {
        // The system looks Root up anew each frame instead of capturing an instance, so it needs
        // adding just once for whichever root is current.
        Runtime.AddSystem(FramePhase.EndOfFrame, static () => Root?.RunEndOfFrameHandlers());
        Runtime.OnStop(static () => (_instance, _applicationIsQuitting) = (null, false));
    }

    /// <summary>
    /// Set in the constructor, so the instance can already be reached when OnCreate runs; the root
    /// constructed last takes the place.
    /// </summary>
    protected AGame() => _instance = this;

    public static AGame? Instance => _instance;

    public static bool HasInstance => Root is not null;

    public GameVersion GameVersion { get; init; } = new();

    protected abstract bool UseSurviveSceneLoads { get; }

    /// <summary>
    /// The gate for the static calls: null before a root exists and after one was destroyed, which
    /// callers turn into null, false or no action.
    /// </summary>
    private static AGame? Root => _applicationIsQuitting ? null : _instance;

    /// <summary>The service registered under exactly this type, never one registered under a related type.</summary>
    public static T? Service<T>() where T : class => Root?.GetService<T>();

    public static object? Service(Type type) => Root?.GetService(type);

    public static void RegisterService<T>(T service) where T : class => RegisterService(typeof(T), service);

    public static void RegisterService(Type type, object service)
    {
        // Checked before the null test, so during shutdown even a null service is ignored without
        // an exception.
        if (_applicationIsQuitting)
        {
            return;
        }

        if (service is null)
        {
            throw new ArgumentException("[AGame] RegisterService<>() - Service is null");
        }

        // Without a root the registration is dropped, not kept for a later one, so the root has to
        // be constructed before its services register.
        _instance?.RegisterGameService(type, service);
    }

    /// <summary>Unregisters the service only if it is the one that holds the type.</summary>
    public static bool UnregisterService<T>(T service) where T : class => UnregisterService(typeof(T), service);

    public static bool UnregisterService(Type type, object service) => Root?.UnregisterGameService(type, service) ?? false;

    public static T? UnregisterService<T>() where T : class => Root?.UnregisterGameService<T>();

    public static object? UnregisterService(Type type) => Root?.UnregisterGameService(type);

    public static bool IsServiceRegistered<T>() => IsServiceRegistered(typeof(T));

    public static bool IsServiceRegistered(Type type) => Root?.IsGameServiceRegistered(type) ?? false;

    public static bool IsServiceRegisteredWith<T>(T service) where T : class => IsServiceRegisteredWith(typeof(T), service);

    public static bool IsServiceRegisteredWith(Type type, object service) =>
        Root?.IsGameServiceRegisteredWith(type, service) ?? false;

    /// <summary>Resolves with the service as soon as there is one.</summary>
    public static Promise<T> WhenService<T>() where T : class => Root?.WhenGameService<T>() ?? new Promise<T>();

    /// <summary>Dispatches the signal at the end of this frame, once however often it is queued.</summary>
    public static void AddEOFSignal(Signal signal) => Root?.GameAddEOFSignal(signal);

    public static bool RemoveEOFSignal(Signal signal) => Root?.GameRemoveEOFSignal(signal) ?? false;

    public static bool ContainsEOFSignal(Signal signal) => Root?.GameContainsEOFSignal(signal) ?? false;

    /// <summary>Calls back at the end of this frame, once for each object that the callback is queued for.</summary>
    public static void AddEOFCallback(Action? callback, object? linkedObject = null) =>
        Root?.GameAddEOFCallback(callback, linkedObject);

    public static bool RemoveEOFCallback(Action? callback, object? linkedObject = null) =>
        Root?.GameRemoveEOFCallback(callback, linkedObject) ?? false;

    public static bool ContainsEOFCallback(Action? callback, object? linkedObject = null) =>
        Root?.GameContainsEOFCallback(callback, linkedObject) ?? false;

    /// <summary>The point of a canvas that lies on screen where a camera shows a point of the world.</summary>
    public static Vector3 TransformPositionToUISpace(Vector3 worldPosition, Camera worldCamera, Canvas canvas)
    {
        // The screen point is what both cameras share: the world camera projects onto it, and the
        // camera of the canvas projects back from it into its own view.
        var position = Projection.ScreenToWorld(canvas.ViewCamera, worldCamera.WorldToScreen(worldPosition));
        // The z that comes out of the projection is replaced by the local z of the canvas, so the
        // point takes the depth of the canvas.
        return position with { Z = canvas.Transform.LocalPosition.Z };
    }

    public void RegisterGameService<T>(T service) where T : class => RegisterGameService(typeof(T), service);

    public void RegisterGameService(Type type, object service)
    {
        // A service already held under this type is taken off the handler lists first, or it would
        // go on being called after its replacement. Registering the same object again therefore
        // moves it to the end of the lists instead of doubling it. OnServiceUnregistered is not
        // called for the one replaced.
        RemoveHandlers(_services.GetValueOrDefault(type));
        _services[type] = service;
        AddHandlers(service);
        // The entry leaves the table before it resolves, and the service is stored by then, so
        // code that reacts to the promise can already look the service up.
        if (_promises.Remove(type, out var waiting))
        {
            waiting.Dispatch(service);
        }

        OnServiceRegistered(type, service);
    }

    public bool UnregisterGameService<T>(T service) where T : class => UnregisterGameService(typeof(T), service);

    public bool UnregisterGameService(Type type, object service)
    {
        // Guards a successor: if A and then B register under one type, A's later unregistering
        // fails the reference test, returns false and leaves B in place.
        if (!IsGameServiceRegisteredWith(type, service))
        {
            return false;
        }

        RemoveHandlers(service);
        _services.Remove(type);
        OnServiceUnregistered(type, service);
        return true;
    }

    public T? UnregisterGameService<T>() where T : class => UnregisterGameService(typeof(T)) as T;

    /// <summary>
    /// GetService can be overridden, so its result counts only if that same object is in the table;
    /// otherwise nothing is removed and the result is null.
    /// </summary>
    public object? UnregisterGameService(Type type) =>
        GetService(type) is { } service && UnregisterGameService(type, service) ? service : null;

    public bool IsGameServiceRegistered<T>() => IsGameServiceRegistered(typeof(T));

    public bool IsGameServiceRegistered(Type type) => _services.ContainsKey(type);

    public bool IsGameServiceRegisteredWith<T>(T service) where T : class => IsGameServiceRegisteredWith(typeof(T), service);

    public bool IsGameServiceRegisteredWith(Type type, object service) =>
        _services.TryGetValue(type, out var registered) && ReferenceEquals(registered, service);

    public virtual T? GetService<T>() where T : class => GetService(typeof(T)) as T;

    /// <summary>
    /// Overriding this changes what the static Service methods return, but not the
    /// IsGameServiceRegistered checks, which read the table directly.
    /// </summary>
    public virtual object? GetService(Type type) => _services.GetValueOrDefault(type);

    public Promise<T> WhenGameService<T>() where T : class
    {
        // Callers that wait for the same type share one promise, so a single registration answers
        // them together.
        if (_promises.GetValueOrDefault(typeof(T)) is PromiseCaster<T> pending)
        {
            return pending.TargetPromise;
        }

        var caster = new PromiseCaster<T>();
        // Dispatch resolves at once if the service is there. It returns false for null, and only
        // then is the caster stored to wait for the registration.
        if (!caster.Dispatch(Service<T>()))
        {
            _promises[typeof(T)] = caster;
        }

        return caster.TargetPromise;
    }

    public void RegisterEndOfFrameHandler(IOnEndOfFrameHandler handler)
    {
        handler.OnEndOfFrameCallbackChange += OnEndOfFrameHandlerChanged;
        // The event tells only of later changes, so a handler that is already enabled has to be
        // put on the active list by hand.
        if (handler.EndOfFrameCallbackEnabled)
        {
            OnEndOfFrameHandlerChanged(handler, enabled: true);
        }
    }

    public void UnregisterEndOfFrameHandler(IOnEndOfFrameHandler handler)
    {
        _onEndOfFrameActiveHandlers.Remove(handler);
        // Without this, a handler that enables its callback after being unregistered would get
        // back on the active list.
        handler.OnEndOfFrameCallbackChange -= OnEndOfFrameHandlerChanged;
    }

    public void GameAddEOFSignal(Signal signal) => EnsureEndOfFrameQueue().Add(signal);

    public bool GameRemoveEOFSignal(Signal signal) => _eofCallbacks?.Remove(signal) ?? false;

    public bool GameContainsEOFSignal(Signal signal) => _eofCallbacks?.Contains(signal) ?? false;

    /// <summary>
    /// An entry is the pair of callback and linked object, compared by reference: one callback
    /// queued for a, b and a again runs twice. A null callback can be queued and does nothing when
    /// its turn comes.
    /// </summary>
    public void GameAddEOFCallback(Action? callback, object? linkedObject = null) =>
        EnsureEndOfFrameQueue().Add(new EOFCallback(linkedObject, callback));

    public bool GameRemoveEOFCallback(Action? callback, object? linkedObject = null) =>
        _eofCallbacks?.Remove(new EOFCallback(linkedObject, callback)) ?? false;

    public bool GameContainsEOFCallback(Action? callback, object? linkedObject = null) =>
        _eofCallbacks?.Contains(new EOFCallback(linkedObject, callback)) ?? false;

    protected override void OnCreate()
    {
        if (_instance != this && _instance.IsAlive())
        {
            _instance.Destroy();
        }

        if (UseSurviveSceneLoads)
        {
            SceneObject.KeepAcrossScenes();
        }

        // AddOnce limits this to the first scene load the root hears of; later scenes do not
        // repeat the setup.
        Scenes.SceneLoaded.AddOnce(OnFirstSceneLoaded);
        Initialize();
    }

    protected override void OnDestroy()
    {
        // From here on the static side finds no root, so an AService destroyed later can call
        // UnregisterService without touching the cleared table. The services cleared here get no
        // OnServiceUnregistered call.
        _applicationIsQuitting = true;
        _instance = null;
        _services.Clear();
    }

    protected override void OnPause(bool paused) => _onPauseHandlers.CallEach(handler => handler.OnApplicationPause(paused));

    protected override void OnQuit() => _onQuitHandlers.CallEach(static handler => handler.OnApplicationQuit());

    /// <summary>
    /// Handlers run in the order they were added. One added during the pass is still called in it,
    /// and one may remove itself, because HandlerList adjusts its position.
    /// </summary>
    protected override void OnFrame() => _onUpdateHandlers.CallEach(static handler => handler.OnUpdate());

    protected virtual string GetNameForInstanceCreation() => GetType().Name;

    protected virtual void Initialize()
    {
    }

    /// <summary>
    /// Called last, when the service is stored, its handlers are listed and a waiting promise has
    /// been resolved.
    /// </summary>
    protected virtual void OnServiceRegistered(Type type, object service)
    {
    }

    protected virtual void OnServiceUnregistered(Type type, object service)
    {
    }

    private static void OnFirstSceneLoaded(Scene scene)
    {
        // Global data is initialized only if the catalog lists its path; the saved frame rate is
        // applied either way.
        if (Catalog.Paths.Contains(GlobalData.CatalogPath))
        {
            GlobalData.InitializeSO();
        }

        FrameRateSetter.ApplySavedFrameRate();
    }

    // A handler that fails must not keep the ones behind it, such as saving, from running.
    private static void CallEndOfFrame(IOnEndOfFrameHandler handler)
    {
        try
        {
            handler.OnEndOfFrame();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private void RunEndOfFrameHandlers()
    {
        // While the root's object is inactive nothing runs, and queued signals and callbacks stay
        // queued until a frame ends with it active.
        if (SceneObject.ActiveInHierarchy)
        {
            _onEndOfFrameActiveHandlers.CallEach(CallEndOfFrame);
        }
    }

    /// <summary>
    /// The tests are independent, since one service may implement several of the interfaces.
    /// RemoveHandlers must mirror each of them, or an unregistered service would still be called.
    /// </summary>
    private void AddHandlers(object service)
    {
        if (service is IApplicationPauseHandler pause)
        {
            _onPauseHandlers.Add(pause);
        }

        if (service is IUpdateHandler update)
        {
            _onUpdateHandlers.Add(update);
        }

        if (service is IOnEndOfFrameHandler endOfFrame)
        {
            RegisterEndOfFrameHandler(endOfFrame);
        }

        if (service is IApplicationQuitHandler quit)
        {
            _onQuitHandlers.Add(quit);
        }
    }

    /// <summary>
    /// Null matches none of the patterns, so a type that had no service yet needs no check by the
    /// caller.
    /// </summary>
    private void RemoveHandlers(object? service)
    {
        if (service is IApplicationPauseHandler pause)
        {
            _onPauseHandlers.Remove(pause);
        }

        if (service is IUpdateHandler update)
        {
            _onUpdateHandlers.Remove(update);
        }

        if (service is IOnEndOfFrameHandler endOfFrame)
        {
            UnregisterEndOfFrameHandler(endOfFrame);
        }

        if (service is IApplicationQuitHandler quit)
        {
            _onQuitHandlers.Remove(quit);
        }
    }

    private EOFCallbacks EnsureEndOfFrameQueue()
    {
        if (_eofCallbacks is null)
        {
            _eofCallbacks = new EOFCallbacks();
            // Registered while still empty: the queue switches its own callback on when something
            // is added and off once it is drained, and the root must be listening by then.
            RegisterEndOfFrameHandler(_eofCallbacks);
        }

        return _eofCallbacks;
    }

    /// <summary>
    /// Enabling twice adds the handler once, and disabling one that is not listed has no effect.
    /// The sender must be the handler itself, as the cast relies on it.
    /// </summary>
    private void OnEndOfFrameHandlerChanged(object sender, bool enabled)
    {
        var handler = (IOnEndOfFrameHandler)sender;
        if (!enabled)
        {
            _onEndOfFrameActiveHandlers.Remove(handler);
        }
        else if (!_onEndOfFrameActiveHandlers.Contains(handler))
        {
            _onEndOfFrameActiveHandlers.Add(handler);
        }
    }

    /// <summary>
    /// The base without a type parameter lets one dictionary hold promises for different service
    /// types and resolve them from a plain object.
    /// </summary>
    private abstract class PromiseCaster
    {
        public abstract bool Dispatch(object? service);
    }

    private sealed class PromiseCaster<T> : PromiseCaster where T : class
    {
        public Promise<T> TargetPromise { get; } = new();

        public override bool Dispatch(object? service)
        {
            // Null or an object of another type leaves the promise open and makes the method
            // return false.
            if (service is T typed)
            {
                TargetPromise.Resolve(typed);
            }

            return service is T;
        }
    }
}
