/*
 * Checks that vehicle, food and box views show just what their current skin asks for, above all
 * when a view is reused for another skin. Most tests call ApplySkin several times on one view and
 * then look for parts, sprites, listeners or borrowed objects left over from the earlier look. The
 * constructor places the pools and the paint materials that the views draw on, and
 * Pools.BuildTemplates counts what is still borrowed.
 */
namespace Dudedu.Game.Tests.Board;

public sealed class UnitViewTests : EngineTest
{
    /// <summary>
    /// The skins in the layer test need some build; its templates give empty views, as nothing
    /// there depends on them.
    /// </summary>
    private static readonly CarBuildDefinition AnyBuild = new()
    {
        TemplateInSlot = new Template<CarViewInSlot>(() => new()),
        TemplateOnTrack = new Template<CarViewOnTrack>(() => new()),
    };

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one and the spawn counts
    /// can be compared with absolute numbers.
    /// </summary>
    public UnitViewTests()
    {
        new Pools().PlaceIn();
        new PaintMaterialsManager().PlaceIn();
    }

    [Fact]
    public void DetailLayersGrowForOneLookAndSwitchOffForTheNext()
    {
        var (bare, flames, stripe) = (NewSprite(), NewSprite(), NewSprite());
        var paint = new PaintAnim { PaintParameter = 0 };
        var first = new Image().And(new LinkedPaintAnim { ParamSource = paint });
        // The view starts with a single layer image, followed by an object that is not a layer and
        // has to stay on top.
        var view = new CarViewInSlot { BodyDetail = first }.Holding(first, new SceneObject("Trim")).PlaceIn();
        BodyDetailLayer plain = new(new() { Sprites = new(stripe, null) }, new());
        BodyDetailLayer painted =
            new(new() { Sprites = new(flames, null), IsAffectedByPaintMask = true, UnpaintedState = bare }, new());

        // The painted layer takes two images, its unpainted state and the masked sprite above it,
        // and the plain one takes a third. Only the masked one gets the reveal shader.
        view.ApplySkin(new CarSkinDefinition { Build = AnyBuild, BodyDetailLayers = [painted, plain] }, null);
        var layers = view.GetAllInChildren<Image>();
        Assert.Equal([bare, flames, stripe], layers.Select(layer => layer.Sprite));
        Assert.Equal([false, true, false], layers.Select(layer => layer.Material?.Shader == PaintShaders.PaintReveal));
        // The added images went in beneath the trim, not at the end of the children.
        Assert.Equal("Trim", view.SceneObject.Children[^1].Name);

        view.ApplySkin(new CarSkinDefinition { Build = AnyBuild, BodyDetailLayers = [plain] }, null);
        // The list was taken under the previous look, so this shows that surplus images are
        // disabled and only the one still needed is drawn, now with the other sprite.
        Assert.Equal(stripe, Assert.Single(layers, layer => layer.Enabled).Sprite);
    }

    [Fact]
    public void AReusedPlaneLosesThePartsThatItsNextLookLacksAndGetsThemBack()
    {
        var wing = new Template<PlaneWingView>(() => new());
        var (left, right, tail) = (new SceneObject(), new SceneObject(), new Image());
        var view = new PlaneViewInSlot
        {
            WingParentLeft = left.Transform,
            WingParentRight = right.Transform,
            Tail = new(null, tail),
        }.Holding(left, right, tail).PlaceIn();
        var whole = new PlaneSkinDefinition
        {
            Wings = new() { LeftWingTemplate = wing, RightWingTemplate = wing },
            Tail = new() { MainSprite = NewSprite() },
        };

        // Goes from full to bare and back, then applies the same look twice. The last step would
        // give four wings if the old ones were not removed or reused.
        foreach (var (look, wings) in new[] { (whole, 2), (new PlaneSkinDefinition(), 0), (whole, 2), (whole, 2) })
        {
            view.ApplySkin(look, null);
            Step();
            Assert.Equal(wings, view.GetAllInChildren<PlaneWingView>().Count);
            Assert.Equal(look == whole, tail.IsActiveAndEnabled);
        }
    }

    [Fact]
    public void AReusedTankDoesNotRollWithThePicturesOfItsPreviousLook()
    {
        var (belt, rolling, wheels) = (NewSprite(), NewSprite(), NewSprite());
        var image = new Image();
        var tracks = new TankTracksView { BeltOrWheels = image, TanksSpeed = new ReferencedFloat(1000) }.Holding(image);
        var tank = new TankView { TracksFrontLeft = tracks }.Holding(tracks).PlaceIn();

        // A rolling sprite alternates with the main one, so both turn up. The second part has
        // none, and the picture must then rest on the wheels without a trace of the first look.
        Assert.Equal([belt, rolling], PicturesShownWith(new() { MainSprite = belt, AnimRollingSprite = rolling }));
        Assert.Equal([wheels], PicturesShownWith(new() { MainSprite = wheels }));

        // Gathers each picture shown over 30 frames. A set is enough, as only which sprites appear
        // matters, not their order or timing.
        HashSet<Sprite?> PicturesShownWith(TankTracksDefinition part)
        {
            tank.ApplySkin(new TankSkinDefinition { TracksFront = new() { Tracks = part } }, isFiring: true);
            HashSet<Sprite?> shown = [];
            for (var frame = 0; frame < 30; frame++)
            {
                Step();
                shown.Add(image.Sprite);
            }

            return shown;
        }
    }

    [Fact]
    public void AWeaponIsMountedOnItsSideOnlyAndLetsGoOfTheTankWhenReplaced()
    {
        var gun = new Template<TankAttachmentView>(() => new FullAutoWeaponView { WeaponAnimator = new Animator() });
        var armed = new TankTracksSkin { AttachmentTemplate = gun, AttachmentSide = TankAttachmentSides.LeftSideOnly };
        var state = new TankState { IsFiring = true };
        var (left, right) = (Side(isRight: false), Side(isRight: true));

        left.ApplySkin(state, armed, new(), null);
        right.ApplySkin(state, armed, new(), null);
        // The tank was already firing when the weapon was mounted, so the weapon must take over
        // the current state and not wait for the next change.
        Assert.True(left.GetInChildren<FullAutoWeaponView>()!.WeaponAnimator.GetBool("IsFiring"));
        Assert.Null(right.GetInChildren<FullAutoWeaponView>());

        left.ApplySkin(state, null, new(), null);
        // Taking the skin away has to undo both ties: the weapon's listener on the tank's state
        // and its loan from the pool. A listener left behind would keep driving a weapon that is
        // no longer mounted.
        Assert.Equal((0, 0), (state.SignalFiringStateChanged.ListenerCount, Pools.BuildTemplates!.SpawnedCount));

        static TankTracksView Side(bool isRight) =>
            new TankTracksView { IsRightSide = isRight, AttachmentParent = new SceneObject().As(out var mount).Transform }
                .Holding(mount).PlaceIn();
    }

    [Fact]
    public void OnlyAViewInASceneBorrowsItsLayersAndItGivesThemBack()
    {
        var layer = new Template<FoodLayer>(() => new());
        // The null entry is passed over, so three entries give two layers.
        var burger = new BurgerSkinDefinition { Bun = new(), Layers = [layer, null, layer] };
        var (live, pictured) = (NewBurger().PlaceIn(), NewBurger());

        live.ApplySkin(burger, null);
        // Applying the burger again must return the first two layers before taking new ones, or
        // four would be on loan.
        live.ApplySkin(burger, null);
        // A skin of another kind leaves the burger as it is, with its two layers in place.
        live.ApplySkin(new GemSkinDefinition(), null);
        pictured.ApplySkin(burger, null);

        Assert.Equal((2, 2), (live.ContentLayersParent.ChildCount, pictured.ContentLayersParent.ChildCount));
        // Both views show two layers, but only those of the view in the scene count as borrowed.
        // The other was never placed and gets copies outside the pool.
        Assert.Equal(2, Pools.BuildTemplates!.SpawnedCount);

        static BurgerView NewBurger() =>
            new BurgerView { ContentLayersParent = new SceneObject().As(out var stack).Transform }.Holding(stack);
    }

    [Fact]
    public void ABoxTakesTheFirstOverrideThatHoldsAtTheMoment()
    {
        var (usual, festive) = (NewSprite(), NewSprite());
        var season = new Switchable();
        var box = new BoxSkinDefinition(usual, null)
        {
            Overrides = [new(new(NewSprite(), null), null), new(new(null, festive), season)],
        };

        Assert.Equal(usual, box.ClosedSprite);
        // The box is not rebuilt in between: the condition is asked each time a sprite is read.
        season.Holds = true;
        Assert.Equal(festive, box.OpenSprite);
    }

    /// <summary>
    /// All sprites share one white texture, so the tests tell them apart as objects and not by
    /// their picture.
    /// </summary>
    private static Sprite NewSprite() => new(Texture.White);

    /// <summary>
    /// A condition that the test flips by hand; both forms of Evaluate give the same answer,
    /// whichever the caller uses.
    /// </summary>
    private sealed class Switchable : ICondition
    {
        public bool Holds { get; set; }

        public bool Evaluate(object? context) => Holds;

        public bool Evaluate() => Holds;
    }
}
