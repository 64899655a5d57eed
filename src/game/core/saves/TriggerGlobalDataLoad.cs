namespace Assets.Scripts.Core.Saves;

/// <summary>Starts the loading of the app-wide saves and the remote-configuration fetch that they wait for.</summary>
public sealed class TriggerGlobalDataLoad : Component
{
    protected override void OnFirstFrame()
    {
        SaveData.LoadAsync();
        RemoteConfigFetcher.Fetch();
    }
}
