namespace Dudedu.Content.Stage;

/// <summary>The game's canvases, back to front. One camera draws them all.</summary>
public enum Layer
{
    Main,
    MainOverlay,
    BelowWindows,
    Windows,
    AboveWindows,
    Tutorial,
    Cover,

    /// <summary>What a phone would draw over the game: ads and the store.</summary>
    Outside,
}

/// <summary>Makes the canvases and the plain full-screen objects that scenes are built from.</summary>
public static class Layers
{
    /// <summary>The camera layer of everything in front of the windows, which their blurred backdrop leaves out.</summary>
    public const int InFrontOfWindows = 1;

    private const int OrdersPerLayer = 100;

    /// <summary>The sorting order of a layer; a nested canvas may add up to 99 to it.</summary>
    public static int Order(this Layer layer) => (int)layer * OrdersPerLayer;

    public static Canvas NewCanvas(Layer layer) =>
        new Canvas { SortingOrder = layer.Order(), WorldCamera = Camera.Main }
            .Named(layer.ToString()).OnLayer(layer > Layer.Windows ? InFrontOfWindows : 0);

    public static SceneObject Sheet(string name) => new SceneObject(name).Stretched();
}
