namespace Quor.Adverts.MockAds;

/// <summary>What a mock ad source can show in place of an ad.</summary>
public static class MockUtils
{
    public static SceneObject ShowBlockingOverlay(Color backgroundColor)
    {
        var blocker = new Canvas().Named("ScreenBlocker").And(new PointerRaycaster())
            .Holding(new Image { Color = backgroundColor }.Named("Image").Stretched()).PlaceIn().SceneObject;
        blocker.KeepAcrossScenes();
        return blocker;
    }
}
