namespace Dudedu.Game.Tests.Board;

public sealed class SceneryTests : EngineTest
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

        Run(5);

        Assert.InRange(view.Children.Count, fewest, most);
    }
}
