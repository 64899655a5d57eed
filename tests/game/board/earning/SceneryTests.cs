/*
 * Checks two moving pieces of scenery, a strip of repeated sections and a vehicle that bobs, each
 * driven by a fixed speed. Both tests also feed in zeros, where a width or length could no longer
 * bound a loop or a division.
 */
namespace Dudedu.Game.Tests.Board;

public sealed class SceneryTests : EarningTest
{
    [Theory]
    [InlineData(100, 4, 6)]
    [InlineData(0, 1, 2)]
    public void AStripReusesAFewSectionsEvenIfTheyHaveNoWidth(float width, int fewest, int most)
    {
        var view = new SceneObject().Sized(350, 100);
        view.With(new ProceduralStripController
        {
            VisibleRect = view.LayoutRect,
            SpeedSource = new ReferencedFloat(500),
            SectionTemplate = new Template<ProceduralStripSection>(() => new ProceduralStripSection().Sized(width, 100)),
            Skin = new ProceduralTextureStripSkin { Sections = [new(null, 0, 0)], GapSize = new MinMaxPair(0, 0) },
        }).PlaceIn();

        // Five seconds at 500 move the strip by 2500, or 25 sections of 100. A view of 350 needs
        // four to cover it, so a count of at most six shows that sections are reused.
        Run(5);

        Assert.InRange(view.Children.Count, fewest, most);
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 0, false)]
    public void BumpsNeedASpeedAndALength(float speed, float length, bool bobs)
    {
        var vehicle = new SceneObject().At(100, 0).PlaceIn().LayoutRect;
        // ModeOf leaves SlotManager unset, so one is placed here.
        Mode.SlotManager = new SlotManager
        {
            SlotTemplate = null!,
            SlotArrivalAnimTemplate = null!,
            MergeAnimTemplate = null!,
            SlotsParent = null!,
            SlotGridCalculator = null!,
            SlotConstructionTimer = null!,
        }.PlaceIn();
        new FakeTerrainBumpsAnimator
        {
            Root = vehicle,
            TargetTransform = vehicle,
            SpeedSource = new ReferencedFloat(speed),
            TerrainBumpsCurve = Curve.Linear((0, 0), (length, 1)),
        }.PlaceIn();

        Run(1);

        // When nothing should bob, both bounds are 0 and the height must be exactly 0.
        Assert.InRange(vehicle.AnchoredPosition.Y, bobs ? 2 : 0, bobs ? 3 : 0);
    }
}
