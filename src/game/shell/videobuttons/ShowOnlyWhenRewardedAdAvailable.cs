namespace Assets.Scripts.Objects;

/// <summary>Keeps its object active only while a rewarded video is ready.</summary>
public sealed class ShowOnlyWhenRewardedAdAvailable : Component
{
    protected override void OnCreate()
    {
        var ads = AGame.Service<IAds>();
        ads?.OnRewardedVideoAvailabilityChangeSignal.AddListener(SceneObject.SetActive);
        SceneObject.SetActive(ads?.IsRewardedVideoReady == true);
    }

    protected override void OnDestroy() =>
        AGame.Service<IAds>()?.OnRewardedVideoAvailabilityChangeSignal.RemoveListener(SceneObject.SetActive);
}
