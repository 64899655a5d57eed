/*
 * Tests the service registry behind AGame: keys, replacement, frame, pause and quit callbacks,
 * promises, managers, and its behaviour once the root is destroyed. Recorder handlers write each
 * callback into the shared _calls list, so a test can compare both which handlers ran and in what
 * order. The test class is created anew for each test, so the list starts empty.
 */
namespace Quor.Core;

public sealed class ServiceRegistryTests : GameRootTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void AServiceIsFoundOnlyUnderItsOwnKeyAndType()
    {
        var service = Handler("a");
        // The key is the type inferred from the argument, here Recorder, so asking for an
        // interface that the service implements finds nothing.
        AGame.RegisterService(service);
        // This overload accepts an object that does not fit its key. The typed look-up then
        // answers null, while the untyped one returns the string.
        AGame.RegisterService(typeof(IDisposable), "not disposable");

        Assert.Same(service, AGame.Service<Recorder>());
        Assert.Null(AGame.Service<IUpdateHandler>());
        Assert.Null(AGame.Service<IDisposable>());
        Assert.Equal("not disposable", AGame.Service(typeof(IDisposable)));
        Assert.Contains("Service is null", Assert.Throws<ArgumentException>(() => AGame.RegisterService<string>(null!)).Message);
    }

    [Fact]
    public void AReplacedServiceIsNoLongerCalledAndCannotUnregisterItsSuccessor()
    {
        var (first, second) = (Handler("first"), Handler("second"));
        AGame.RegisterService(first);
        AGame.RegisterService(second);

        // Both handlers share the key Recorder, so second has displaced first. Unregistering
        // compares the instance, returns false and leaves second in place.
        Assert.False(AGame.UnregisterService(first));
        Step();
        Runtime.Quit();

        Assert.Equal(["second frame", "second paused", "second quit"], _calls);
    }

    [Fact]
    public void APassSurvivesHandlersThatComeAndGoDuringIt()
    {
        var leaver = Handler("leaver");
        leaver.Then = () =>
        {
            AGame.UnregisterService(leaver);
            // The three handlers go under different keys, as a shared key would make them replace
            // one another. The newcomer is still called in the frame that adds it, and the
            // leaver's going does not make the pass skip the stayer.
            AGame.RegisterService<object>(Handler("newcomer"));
        };
        AGame.RegisterService(leaver);
        AGame.RegisterService<IUpdateHandler>(Handler("stayer"));

        Step();

        Assert.Equal(["leaver frame", "stayer frame", "newcomer frame"], _calls);
    }

    [Fact]
    public void WaitersShareOnePromiseThatResolvesAtRegistration()
    {
        var promise = AGame.WhenService<string>().Then(_calls.Add);
        // Then returns the promise it was called on, so this compares the waiting promise itself
        // with the one a second caller gets.
        Assert.Same(promise, AGame.WhenService<string>());
        Assert.Empty(_calls);

        AGame.RegisterService("here");
        // The service is present by now, so this callback runs at once and adds the second "here".
        AGame.WhenService<string>().Then(_calls.Add);

        Assert.Equal(["here", "here"], _calls);
    }

    [Fact]
    public void AManagerMovesUnderTheRootAndOutlivesItsScene()
    {
        var manager = new Manager();
        Scenes.Register("Managers", () => [manager]);
        // The scene is unloaded straight after loading, so the manager survives only if it has
        // left that scene.
        Scenes.UnloadAsync(Scenes.Load("Managers"));
        Step(2);

        Assert.Same(manager, AGame.Service<Manager>());
        manager.SceneObject.DestroyNow();
        Assert.False(AGame.IsServiceRegistered<Manager>());
    }

    [Fact]
    public void EverythingIsInertOnceTheRootIsGone()
    {
        Root.SceneObject.DestroyNow();

        AGame.RegisterService("late");
        AGame.AddEOFCallback(() => _calls.Add("late"));
        Step();

        Assert.False(AGame.HasInstance);
        Assert.Null(AGame.Service<EventAggregator>());
        // The promise is still open although "late" was offered above, which shows that the
        // registration was ignored.
        Assert.False(AGame.WhenService<string>().IsDone);
        Assert.Empty(_calls);
    }

    [Fact]
    public void AQuietFrameAllocatesNothing()
    {
        AGame.RegisterService(new Idle());
        // The warm-up frames take the one-time allocations out of the measurement. Idle handles
        // both the update and the end of the frame, so both passes have something to call in the
        // measured frame.
        Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Runtime.RunFrame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Recorder Handler(string name) => new(name, _calls);

    private sealed class Manager : AServiceManager<Manager>;

    private sealed class Idle : AEndOfFrameHandler, IUpdateHandler
    {
        public void OnUpdate()
        {
        }

        public override void OnEndOfFrame()
        {
        }
    }

    private sealed class Recorder(string name, List<string> calls)
        : IUpdateHandler, IApplicationPauseHandler, IApplicationQuitHandler
    {
        public Action? Then { get; set; }

        public void OnUpdate()
        {
            // The entry is written before Then runs, so a handler's own line precedes anything its
            // action causes.
            calls.Add($"{name} frame");
            Then?.Invoke();
        }

        public void OnApplicationPause(bool paused) => calls.Add($"{name} {(paused ? "paused" : "resumed")}");

        public void OnApplicationQuit() => calls.Add($"{name} quit");
    }
}
