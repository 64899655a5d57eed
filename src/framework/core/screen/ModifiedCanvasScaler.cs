namespace Quor.Utils;

/// <summary>A canvas scaler whose factor can be changed for a moment, together with all others of its kind.</summary>
public class ModifiedCanvasScaler : CanvasScaler
{
    private static event Action<float>? OnChangeScaleFactor;

    private static event Action? OnRevertScaleFactor;

    public static void SetTemporaryScaleFactor(float scaleFactorModifier) => OnChangeScaleFactor?.Invoke(scaleFactorModifier);

    public static void RevertScaleFactor() => OnRevertScaleFactor?.Invoke();

    protected override void OnCreate()
    {
        base.OnCreate();
        OnChangeScaleFactor += ChangeScaleFactor;
        OnRevertScaleFactor += Apply;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnChangeScaleFactor -= ChangeScaleFactor;
        OnRevertScaleFactor -= Apply;
    }

    private void ChangeScaleFactor(float modifier) => Get<Canvas>()?.ScaleFactor = ScaleFactor * modifier;
}
