/*
 * Checks the animations that build a unit step by step: tank parts, food layers and a timed build.
 * Start adds a listener that counts completions and then initializes the build for a skin and a
 * view. The tests attach parts or step frames, and compare the count with what the build reports,
 * as a completion must come exactly once and belong to the current unit.
 */
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Windows;

public sealed class BuildAnimationTests : RulesTest
{
    private readonly Animator _animator = new Animator().PlaceIn();
    private int _completions;

    /// <summary>
    /// The skin has no tower, so that part is never a step. The angle -30 is 330, which lies in the
    /// range shared by tower and exhaust, so the exhaust goes on ahead of the bumper listed before
    /// it. The bumper is then the last part and completes the build.
    /// </summary>
    [Fact]
    public void ASwipeAttachesTheFirstRemainingPartFromItsSideAndTheLastCompletesOnce()
    {
        var build = Start(TankBuild(), new TankSkinDefinition { Bumper = new(), Exhaust = new() }, new TankView());

        Assert.False(build.TryAttachComponentAtAngle(180));
        Assert.True(build.TryAttachComponentAtAngle(-30));
        Assert.Equal((false, true, 0), (_animator.GetBool("Bumper"), _animator.GetBool("Exhaust"), _completions));
        Assert.True(build.AttachNextComponent());
        Assert.False(build.AttachNextComponent());
        build.DoBeforeFirstAttach();
        Assert.Equal((false, 1), (_animator.GetBool("Tower"), _completions));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABuildWithoutStepsCompletesOnceTheWindowListens(bool isFood)
    {
        var build = isFood
            ? Start(new FoodBuildAnimation(), new BurgerSkinDefinition(), Burger(layers: 0))
            : Start(TankBuild(), new TankSkinDefinition(), new TankView());

        // Initializing must not complete an empty build by itself; the first DoBeforeFirstAttach
        // does, and the second adds nothing.
        Assert.Equal(0, _completions);
        build.DoBeforeFirstAttach();
        build.DoBeforeFirstAttach();
        Assert.Equal((true, 1), (build.IsFinished(), _completions));
    }

    [Fact]
    public void TheDelayedEndOfAnEarlierDishDoesNotCompleteTheNext()
    {
        var build = Start(new FoodBuildAnimation(), new BurgerSkinDefinition(), Burger(layers: 1));
        build.AttachNextComponent();
        // The first dish has its only layer, but its end is still pending when the next dish
        // begins.
        build.InitializeForUnit(new BurgerSkinDefinition(), Burger(layers: 1), _animator);
        Step(60);
        Assert.Equal((false, 0), (build.IsFinished(), _completions));

        build.AttachNextComponent();
        // The same 60 steps do complete this dish, which proves that the wait above was long
        // enough to expose a leftover end.
        Step(60);
        Assert.Equal((true, 1), (build.IsFinished(), _completions));
    }

    [Fact]
    public void ATimedBuildCountsRealTimeFromItsOwnStart()
    {
        Time.Scale = 0;
        var build = Start(new BasicBuildAnimation(), new GemSkinDefinition(), new GemView());
        Step(60);
        build.InitializeForUnit(new GemSkinDefinition(), new GemView(), _animator);
        // By now 120 steps have passed since the first start but 60 since the second. The build
        // takes between 60 and 100 steps, so a timer kept from the first start would have
        // completed already.
        Step(60);
        Assert.Equal(0, _completions);
        Step(40);
        Assert.Equal(1, _completions);
    }

    private static TankBuildAnimation TankBuild() => new()
    {
        Components =
        [
            new() { AnimatorBool = "Tower", RequiredComponent = TankPartType.Tower, AngleRange = new(300, 60) },
            new() { AnimatorBool = "Bumper", RequiredComponent = TankPartType.Bumper, AngleRange = new(70, 110) },
            new() { AnimatorBool = "Exhaust", RequiredComponent = TankPartType.Exhaust, AngleRange = new(300, 60) },
        ],
    };

    /// <summary>
    /// Each content layer is one step of the build, so zero layers leave nothing to attach.
    /// </summary>
    private static BurgerView Burger(int layers)
    {
        var view = new BurgerView { ContentLayersParent = new SceneObject().Transform };
        view.ContentLayers.AddRange(Enumerable.Range(0, layers).Select(_ => new FoodLayer()));
        return view;
    }

    private AUnitBuildAnimation Start(AUnitBuildAnimation build, AUnitSkinDefinition look, AUnitView view)
    {
        // The listener goes on before initializing, so a completion raised too early would be
        // counted.
        build.SignalOnComplete.AddListener(() => _completions++);
        build.InitializeForUnit(look, view, _animator);
        return build;
    }
}
