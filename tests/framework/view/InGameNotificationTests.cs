/*
 * Drives the notification manager through the event bus and checks where its pop-ups stand and
 * what they show. The constructor places a sequencer and a manager whose template calls Build, so
 * an event triggered on Bus ends in a pop-up that Build has recorded in _built. A test then ends a
 * pop-up by hand with Finish and steps frames to watch the others rise.
 */
using Quor.CustomUI.Notifications;
using Quor.LocUtils.UniversalTranslation;
using Quor.SequenceActions;

namespace Quor.View;

public sealed class InGameNotificationTests : GameRootTest
{
    /// <summary>
    /// Kept in order of creation, not of display: a reused pop-up keeps its index, so _built[0] may
    /// show the newest text.
    /// </summary>
    private readonly List<PopUp> _built = [];

    public InGameNotificationTests()
    {
        new RegisterISequencer().PlaceIn();
        var parent = SceneObject.Spawn("Stack").LayoutRect;
        new InGameNotificationManager { NotificationTemplate = new Template<PopUp>(Build), ParentTransform = parent }
            .PlaceIn().RegisterListeners(Bus);
        Step();
    }

    private IEnumerable<float> Heights => _built.Select(popUp => popUp.LayoutRect.AnchoredPosition.Y);

    [Fact]
    public void ThreeShowAtOnceAndTheNextTakesTheFreedPopUpWhileTheStackRises()
    {
        foreach (var text in "abcde")
        {
            Bus.Trigger(new CustomNotificationEvent(text.ToString(), null));
        }

        // Pop-ups 100 high stand 110 apart; d and e still wait for a free one.
        Assert.Equal([0, -110, -220], Heights);
        _built[0].Finish();
        Assert.Equal("dbc", string.Concat(_built.Select(popUp => popUp.View.InfoText.Text)));

        // d enters one slot under c, at -330, and the first step lifts all three by 6: -330 to
        // -324, -110 to -104, -220 to -214.
        Step();
        Assert.Equal([-324, -104, -214], Heights);
        Run(1);
        Assert.Equal([-220, 0, -110], Heights);
    }

    [Fact]
    public void TheStackRisesAgainAfterItHasBeenEmpty()
    {
        Bus.Trigger(new CustomNotificationEvent("a", null));
        _built[0].Finish();
        Step(3);

        Bus.Trigger(new CustomNotificationEvent("b", null));
        Bus.Trigger(new CustomNotificationEvent("c", null));
        _built[0].Finish();
        Step();

        // c stood at -110 and has risen by 6 in the one step since b ended.
        Assert.Equal(-104, Heights.Last());
    }

    [Fact]
    public void AReusedPopUpShowsOnlyWhatItsNewContentUses()
    {
        Localization.Define("Won", "Won {COUNT}");
        Bus.Trigger(new CustomNotificationEvent("Title", "Text", null, Color.Red));
        var view = _built[0].View;
        Assert.Equal(["Title", "Text"], view.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.Equal((Color.Red, false), (view.TitleText.Color, view.Icon.Enabled));
        _built[0].Finish();

        Bus.Trigger(new CustomUniversalNotificationEvent(new("Won", 0, new IntLocalizeParam("COUNT", 4)), null));

        Assert.Equal(["Won 4"], view.GetAllInChildren<Label>().Select(label => label.Text));
    }

    private PopUp Build()
    {
        var (title, description, info) = (new Label(), new Label(), new Label().And(new LocUniversalParamProvider()));
        var view = new InGameNotificationView
        {
            Icon = new Image(),
            IconBkg = new Image(),
            TitleText = title,
            DescriptionText = description,
            InfoText = info,
            InfoLocalize = info.With(new Localize()),
        };
        _built.Add(view.Sized(400, 100).Holding(title, description, info).With(new PopUp()));
        return _built[^1];
    }

    private sealed class PopUp : AInGameNotificationController
    {
        public override InGameNotificationView View => Require<InGameNotificationView>();

        /// <summary>
        /// The tween of 60 outlasts the runs here, so a pop-up ends only through Finish, whose
        /// Complete leads to OnSequenceComplete.
        /// </summary>
        public override void StartAnimation(ISequencer sequencer) =>
            sequencer.AddSingleImmediate(
                SequenceAction = new(Tweens.Between(0, 1, 60, _ => { })) { OnComplete = OnSequenceComplete });

        public void Finish() => SequenceAction?.Complete();
    }
}
