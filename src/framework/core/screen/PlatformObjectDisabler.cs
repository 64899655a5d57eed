namespace Assets.Quor.Utils;

/// <summary>Switches its object off in some builds; the desktop game counts as a release build for Android.</summary>
public sealed class PlatformObjectDisabler : Component
{
    public bool DisableInIos { get; set; }

    public bool DisableInAndroid { get; set; }

    public bool DisableInRelease { get; set; }

    protected override void OnFirstFrame()
    {
        if (DisableInRelease || DisableInAndroid)
        {
            SceneObject.SetActive(false);
        }
    }
}
