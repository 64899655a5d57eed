namespace Dudedu.Content.Stage;

/// <summary>The places of the main screen, back to front, for its features to stand on. Each fills the screen.</summary>
public sealed class MainStage
{
    public MainStage()
    {
        MainCanvas.Holding(Logic, Background, EarningArea, RoadSlots, Board, Effects, Hud);
        Hud.Holding(MainCurrency, UnitProgress, SideButtons, MainButtons);
    }

    public Canvas MainCanvas { get; } = NewCanvas(Layer.Main).And(new ScreenRootCanvasBehaviour());

    /// <summary>In front of the HUD: the dragged unit, the hands, hint messages.</summary>
    public Canvas OverlayCanvas { get; } = NewCanvas(Layer.MainOverlay).And(new ScreenRootCanvasBehaviour());

    /// <summary>For managers, which show nothing themselves.</summary>
    public SceneObject Logic { get; } = Sheet(nameof(Logic));

    public TemplateSwitcher Background { get; } = Switcher(nameof(Background));

    public TemplateSwitcher EarningArea { get; } = Switcher(nameof(EarningArea));

    public TemplateSwitcher RoadSlots { get; } = Switcher(nameof(RoadSlots));

    public TemplateSwitcher Board { get; } = Switcher(nameof(Board));

    /// <summary>Over the board and under the HUD.</summary>
    public SceneObject Effects { get; } = Sheet(nameof(Effects));

    public SceneObject Hud { get; } = Sheet(nameof(Hud));

    public TemplateSwitcher MainCurrency { get; } = Switcher(nameof(MainCurrency));

    public TemplateSwitcher UnitProgress { get; } = Switcher(nameof(UnitProgress));

    public TemplateSwitcher SideButtons { get; } = Switcher(nameof(SideButtons));

    public TemplateSwitcher MainButtons { get; } = Switcher(nameof(MainButtons));

    private static TemplateSwitcher Switcher(string name) => Sheet(name).With(new TemplateSwitcher());
}
