/*
 * Checks separate interface components one by one: toggles, a button, a growing button list and an
 * image that moves its picture. Each test builds its component in code, places it in the scene
 * where it needs that, and calls its members directly in place of a player's input.
 */
using Quor.CustomUI;
using Quor.CustomUI.Switches;

namespace Quor.View;

public sealed class CustomUiTests : EngineTest
{
    /// <summary>
    /// A count of -1 reaches to the last item, and a count that is too large is cut off there:
    /// start 3 with 9 lights only the items 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "00100")]
    [InlineData(2, -1, "00111")]
    [InlineData(3, 9, "00011")]
    public void AGroupTurnsOnItsRangeOnlyWhenItsStateChanges(int start, int count, string expected)
    {
        var group = new ToggleItemsGroup { Items = [.. expected.Select(_ => new ToggleComponent())] };
        group.Setup(true, start, count);
        // The state is already true, so this other range must be ignored and the first one stays.
        group.Setup(true, 0, 1);
        Assert.Equal(expected, string.Concat(group.Items.Select(item => item.State ? '1' : '0')));
    }

    [Fact]
    public void AToggleAppliesItsStateAtTheStartAndAHiddenImageKeepsItsColour()
    {
        var image = new Image { Color = Color.Blue };
        var toggle =
            image.With(new ToggleImage { VisibleOffState = false, ChangeColor = true, OnStateColor = Color.Red }).PlaceIn();
        Step();
        // The off state hides the image and leaves its blue alone, since a colour is set only for
        // the on state.
        Assert.Equal((false, Color.Blue), (image.Enabled, image.Color));
        toggle.State = true;
        Assert.Equal((true, Color.Red), (image.Enabled, image.Color));
    }

    [Fact]
    public void ARectButtonAnswersOnlyThePrimaryButtonWhileEnabled()
    {
        var (button, clicks) = (new RectButton().PlaceIn(), 0);
        button.OnClick.AddListener(() => clicks++);
        // An event with no button given counts as the primary one, so of the three clicks only
        // this one is counted.
        button.OnPointerClick(new PointerEvent());
        button.OnPointerClick(new PointerEvent { Button = PointerButton.Secondary });
        button.Enabled = false;
        button.OnPointerClick(new PointerEvent());
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AListGrowsOnDemandAndReportsClicksUntilDisposed()
    {
        var list = new DynamicButtonList<Item>(new Template<Item>(() => new Item()));
        List<int> clicked = [];
        list.OnButtonClickedIndex.AddListener((index, _) => clicked.Add(index));
        // Asking for index 2 creates the items up to it. Activating five without creating leaves
        // three, and DeactivateRest(1) keeps only the first active.
        var third = list[2]!;
        list.ActivateFirstXItems(5, createMissing: false);
        list.DeactivateRest(1);
        Assert.Equal([true, false, false], list.Controllers.Select(item => item.SceneObject.ActiveSelf));
        Assert.Null(list[-1]);

        // The item is inactive but still reports its click. After the disposal the same click must
        // go unheard.
        third.Click();
        list.Dispose();
        third.Click();
        Assert.Equal([2], clicked);
    }

    /// <summary>
    /// The values are the texture position of the first corner. Scale 2 shows half of the picture
    /// around its centre, so the corner lies at 0.5 - 0.25 = 0.25. A frame of 200 around a picture
    /// of 100 gives 0.5 - 1 = -0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100, 0, 0)]
    [InlineData(90, 1, 100, 1, 0)]
    [InlineData(0, 2, 100, 0.25, 0.25)]
    [InlineData(0, 1, 200, -0.5, -0.5)]
    public void AnAdvancedImageMovesItsPicture(float angle, float scale, float size, float u, float v)
    {
        var image = new AdvancedImage { Sprite = new Sprite(new PixelTexture(100, 100)) }.Sized(size, size)
            .And(new AdvancedImageData()).PlaceIn();
        // The mesh is read before the change, so the position checked below must come from a mesh
        // updated afterwards.
        Assert.Equal(4, image.Mesh.VertexCount);
        (image.AdvancedImageData.Angle, image.AdvancedImageData.Scale) = (angle, new Vector2(scale));
        Assert.InRange(Vector2.Distance(new Vector2(u, v), image.Mesh[0].Uv), 0, 1e-4f);
    }

    private sealed class Item : Component, IClickableComponent
    {
        public event Action<object, EventArgs>? OnClicked;

        public void Click() => OnClicked?.Invoke(this, EventArgs.Empty);
    }
}
