/*
 * Checks how a Player finds, taps, drags and reads objects in a headless game, and how it reports
 * what goes wrong. The test framework makes a new instance for each test, so each starts with its
 * own game, a Shop canvas holding one Buy button, and no clicks. The tests act through the player
 * and then look at the click count, the failure's message or the game's world.
 */
namespace Dudedu.Playtest.Tests;

public sealed class PlayerTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("dudedu-test-");
    private readonly Player _player;
    private readonly Canvas _canvas;
    private readonly Button _buy;
    private int _clicks;

    public PlayerTests()
    {
        _player = new Player(new HeadlessGame(new GameSetup(_folder.FullName)));
        // The label is a child of the button and holds markup, so the tests can show that Buy is
        // read through its child and that text is matched without tags.
        _buy = new Button().And(new Image()).Named("Buy").Sized(200, 100).At(100, -300)
            .Holding(new Label { Text = "<b>Buy</b> one" }.Stretched());
        _buy.Clicked.AddListener(() => _clicks++);
        _canvas = new Canvas().Named("Shop").Holding(_buy).PlaceIn();
        _player.Wait(0.1);
    }

    public void Dispose()
    {
        _player.Game.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void TapsByNamePathTextAndObject()
    {
        _player.Tap("Buy");
        _player.Tap("Shop/Buy");
        _player.Tap(Target.Text("Buy one"));
        _player.Tap(_buy);

        Assert.Equal(4, _clicks);
        // The last part of the path exists, but under Shop: a path has to match its parents too.
        Assert.False(_player.CanTap("Quests/Buy"));
        Assert.Equal("Buy one", _player.Read("Buy"));
    }

    [Theory]
    [InlineData("covered", "Shop/Buy is covered by Shop/Veil")]
    [InlineData("disabled", "Shop/Buy is disabled")]
    [InlineData("inactive", "Shop/Buy is hidden")]
    [InlineData("faded", "Shop/Buy is hidden")]
    [InlineData("off screen", "Shop/Buy is hidden")]
    [InlineData("renamed", "Within reach: Sell")]
    public void AFailedTapSaysWhy(string how, string reason)
    {
        // Each case spoils one condition of a tap. The fade is set on the canvas, not the button,
        // so it also shows that a parent's transparency hides its children. After the renaming
        // nothing is called Buy, and the message lists what can be tapped instead.
        Action spoil = how switch
        {
            "covered" => () => new Image().Named("Veil").Stretched().PlaceIn(_canvas.Transform),
            "disabled" => () => _buy.Interactable = false,
            "inactive" => () => _buy.Inactive(),
            "faded" => () => _canvas.With(new CanvasGroup { Alpha = 0 }),
            "off screen" => () => _buy.At(2000, 0),
            _ => () => _buy.Named("Sell"),
        };
        spoil();

        Assert.Contains(reason, Assert.Throws<OutOfReachFailure>(() => _player.Tap("Buy")).Message);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void ADragEndsOverItsGoal()
    {
        var card = new Card().And(new Image()).Named("Card").Sized(80, 80).At(-200, 400).PlaceIn(_canvas.Transform);

        _player.Drag("Card", "Buy");

        Assert.Same(_buy.SceneObject, card.DroppedOn);
    }

    [Fact]
    public void ALoggedErrorFailsUnlessForgiven()
    {
        // Forgiving comes before the error is logged; the wait then has to pass without a failure.
        _player.Game.ForgiveErrors("expected");
        Log.Error("an expected one");
        _player.Wait(0.1);

        // An exception thrown by a listener surfaces from the Tap that caused it, as a
        // PlaytestFailure that keeps its text.
        _buy.Clicked.AddListener(() => throw new InvalidOperationException("no coins"));
        Assert.Contains("no coins", Assert.Throws<PlaytestFailure>(() => _player.Tap("Buy")).Message);
    }

    [Fact]
    public void NotificationsAreShownOnlyWhileAway()
    {
        var notifications = Host.Get<INotifications>();
        notifications.Initialize();
        // Due after 1 second, this one passes during the 2 second wait; the other, due after 3600,
        // falls within the two hours away.
        notifications.Schedule(new Notification(1, "while playing", ""), 1);
        notifications.Schedule(new Notification(2, "while away", ""), 3600);
        _player.Wait(2);
        var frames = Time.FrameCount;

        _player.Leave(TimeSpan.FromHours(2));

        Assert.Equal("while away", Assert.Single(_player.World.ShownNotifications).Title);
        // However long the absence, it takes one frame: the two hours are not played through.
        Assert.Equal(frames + 1, Time.FrameCount);
    }

    private sealed class Card : Component, IDragHandler, IEndDragHandler
    {
        public SceneObject? DroppedOn { get; private set; }

        public void OnDrag(PointerEvent pointer)
        {
        }

        /// <summary>
        /// Looks up what lies under the pointer at the moment of release, which the test compares
        /// with the button.
        /// </summary>
        public void OnEndDrag(PointerEvent pointer) => DroppedOn = Pointer.HitAt(pointer.Position);
    }
}
