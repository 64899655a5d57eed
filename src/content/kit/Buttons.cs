namespace Dudedu.Content.Kit;

/// <summary>
/// Buttons that swell, sink, click and turn grey by themselves. Their <c>TargetGraphic</c> is the coloured face.
/// </summary>
public static class Buttons
{
    private const float TextSize = 32;

    /// <summary>Squares smaller than this scale their corners and lip down with them.</summary>
    private const float FullDetailSize = 84;

    /// <summary>A button with a translated caption, named after its term.</summary>
    public static Button Button(Tone tone, string term) => Button(tone, term, out _);

    /// <inheritdoc cref="Button(Tone, string)"/>
    public static Button Button(Tone tone, string? term, out Label label) =>
        Button(tone, ButtonText(tone, term).As(out label)).Named(term ?? "Button");

    /// <summary>A button around a row of anything.</summary>
    public static Button Button(Tone tone, params IEnumerable<SceneObject?> content) => new Button().Dressed(tone, content);

    /// <summary>A caption in the colour that reads on this tone.</summary>
    public static Label ButtonText(Tone tone, string? term = null, float size = TextSize) =>
        (tone == Tone.Cream ? Heading(term, size - 2) : Outlined(term, size)).OneLine();

    /// <summary>The green button that plays a video, with the video sign before its content.</summary>
    public static Button WatchButton(params IEnumerable<SceneObject?> content) =>
        Button(Tone.Green, [Icon(Icons.Video, 54), .. content]).Named("Watch");

    public static Button WatchButton(string term) => WatchButton(ButtonText(Tone.Green, term));

    /// <summary>A button with a caption above a <see cref="Widgets.Price(Sprite?, out Label, float)"/>.</summary>
    public static Button PriceButton(Tone tone, SceneObject caption, SceneObject price) =>
        Button(tone, Column(caption, price).Spaced(0)).Named("Buy");

    /// <summary>A square button with a picture.</summary>
    public static Button IconButton(Tone tone, Sprite icon, float size = 76)
    {
        var detail = MathF.Min(1, size / FullDetailSize);
        var button = Button(tone, Icon(icon, size * 0.66f)).Named(icon.Name).Sized(size, size + 8 * detail);
        button.Face.Padded(0, 3, 0, 17 * detail).Require<Image>().SliceScale = detail;
        return button;
    }

    /// <summary>The red cross that sits on the top right corner of a panel.</summary>
    public static Button CloseButton() => IconButton(Tone.Red, Icons.Cross, 74).Named("Close").Pinned(1, 1, -23, -11);

    /// <summary>A square at the side of the main screen.</summary>
    public static Button HudButton(Tone tone, Sprite icon) => IconButton(tone, icon, 80);

    /// <summary>A large button of the main screen's bottom row, with its caption under the picture.</summary>
    public static Button HudButton(Tone tone, Sprite icon, string term) =>
        Button(tone, Column(Icon(icon, 62), ButtonText(tone, term, 26)).Spaced(0)).Named(term).Sized(164, 132);

    /// <summary>Makes any sized picture or stack behave as a button, with no face of its own.</summary>
    public static Button Tappable(SceneObject content) =>
        new Button { TargetGraphic = content.GetInChildren<Graphic>() }.Pressable(content, disabledFace: null);

    /// <summary>One of a row of tabs. Activate <paramref name="selected"/> to show it as the current one.</summary>
    public static Button Tab(string term, out SceneObject selected)
    {
        var tab = Button(Tone.Cream, ButtonText(Tone.Cream, term, 30)).Named(term).Sized(0, 78).Wide();
        selected = Shape(Surfaces.Raised(Tone.Orange), 0, 0).Named("Selected").Floating().Stretched().Inactive()
            .Holding(ButtonText(Tone.Orange, term, 28).Stretched(16, 4, 16, 18));
        tab.Face.Holding(selected);
        return tab;
    }

    /// <summary>An on/off switch that keeps its own state.</summary>
    public static Toggle Switch()
    {
        var toggle = new Toggle().Pressable(SwitchFaces(out var on, out _), disabledFace: null).Named("Switch");
        toggle.Changed.AddListener(on.SetActive);
        return toggle;
    }

    /// <summary>An on/off switch for a controller that shows the state itself, by activating one of the two objects.</summary>
    public static Button Switch(out SceneObject on, out SceneObject off) =>
        Tappable(SwitchFaces(out on, out off)).Named("Switch");

    extension<T>(T button) where T : Button
    {
        /// <summary>The part that moves, and the row that holds the content: what is pinned to it moves along.</summary>
        public RowLayout Face => button.Transform.GetChild(0).SceneObject.Require<RowLayout>();

        /// <summary>Gives the kit's look to a button of any class.</summary>
        public T Dressed(Tone tone, params IEnumerable<SceneObject?> content)
        {
            var face = Row(content).Named("Face").Backed(Surfaces.Raised(tone)).AtLeast(220, 88).Padded(18, 6, 18, 20).Spaced(10);
            button.TargetGraphic = face.Require<Image>();
            return button.Pressable(face, Surfaces.Raised(Tone.Grey));
        }

        /// <summary>Only the face moves, so the area to hit stays put and the button's own scale is free for tweens.</summary>
        private T Pressable(SceneObject face, Sprite? disabledFace) => button.Holding(face).Hugging().And(
            new TouchArea(),
            new PlayClickSFXOnClick(),
            new RowLayout { ExpandWidth = true, ExpandHeight = true },
            new LayoutElement { FlexibleSize = Vector2.Zero },
            new ButtonFeedback { Button = button, Face = face.Transform, DisabledFace = disabledFace });
    }

    private static SceneObject SwitchFaces(out SceneObject on, out SceneObject off)
    {
        off = SwitchFace(Tone.Grey, knobX: -24).Named("Off");
        on = SwitchFace(Tone.Green, knobX: 24).Named("On").Inactive();
        return Box(104, 56, off, on);
    }

    private static Image SwitchFace(Tone tone, float knobX) =>
        Shape(tone.Paint("ui/switch"), 104, 56).Holding(Icon(Art.Sprite("ui/knob"), 44).At(knobX, 0));
}
