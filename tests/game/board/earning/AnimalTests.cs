/*
 * Follows one animal through three payments in an area without a track, with its skin changed
 * after the first. Look builds each figure with an animator that records a cheer under the skin's
 * name. The order of that list therefore shows which figure was on the pillow at each payment.
 */
namespace Dudedu.Game.Tests.Board;

public sealed class AnimalTests : EarningTest
{
    [Fact]
    public void WithoutATrackAnAnimalEarnsOnItsPillowAndCheersEachTime()
    {
        var cheers = new List<string>();
        var area = OpenTrackless();
        var den = new SceneObject();
        var animal = new AnimalSlotUnitController
        {
            Image = new Image(),
            GhostImage = new Image(),
            TemplateParent = den.Transform,
            AnimatorTriggerOnEarned = "Earned",
        }.Holding(den).PlaceIn();
        // The animal must count as on the road and be paid although IsEarning is false.
        animal.Initialize(new UnitSO { Level = 1, IsEarning = false }, Mode, isOnLoad: false);

        animal.ApplySkin(Look("mouse", Color.White));
        Run(Lap * 0.5f);
        animal.ApplySkin(Look("frog", Color.Green));
        // Payments fall at 0.25, 1.25 and 2.25 laps, as the first half lap runs at double speed:
        // one for the mouse, two for the frog.
        Run(Lap * 2);

        Assert.Equal(1, area.GetNumberOfUnitsOnRoad());
        Assert.Equal(Enumerable.Repeat(Rate * Lap, 3), Paid);
        Assert.Equal(["mouse", "frog", "frog"], cheers);
        var figure = Assert.Single(den.GetAllInChildren<AnimalView>(includeInactive: true));
        Assert.Equal(Color.Green, figure.Pillow!.Color);
        Assert.Equal((Vector3.Zero, Vector3.One), (figure.Transform.LocalPosition, figure.Transform.LocalScale));

        AnimalSkinDefinition Look(string name, Color pillow) => new()
        {
            PillowColor = new UnitMaterial(pillow),
            ViewTemplate = new Template<AnimalView>(() =>
            {
                var view = new AnimalView { Pillow = new Image() };
                // ApplySkin must undo this offset and scale, as the last assertion wants zero and
                // one.
                return view.Holding(view.Pillow).At(30, 30).Scaled(2).And(new Animator(a =>
                {
                    a.State("Resting").To("Cheering").On("Earned");
                    a.State("Cheering", new Clip(0.2f)).OnEnter(() => cheers.Add(name)).Then("Resting");
                }));
            }),
        };
    }
}
