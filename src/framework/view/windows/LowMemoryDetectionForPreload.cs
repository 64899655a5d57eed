using Quor.View.Screen;

namespace Quor.View;

/// <summary>Stops keeping unused windows and screens, in later runs too, once the device has run low on memory.</summary>
public sealed class LowMemoryDetectionForPreload : Component
{
    protected override void OnFirstFrame() => App.LowMemory.AddListener(OnLowMemory);

    protected override void OnDestroy() => App.LowMemory.RemoveListener(OnLowMemory);

    private void OnLowMemory()
    {
        WindowManager.PreloadUserTurnedOn = false;
        ScreenManager.PreloadUserTurnedOn = false;
    }
}
