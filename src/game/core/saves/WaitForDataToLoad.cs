namespace Assets.Scripts.Core.Saves;

/// <summary>Holds the start-up loader until the app-wide saves are loaded and the fetch has ended.</summary>
public sealed class WaitForDataToLoad : Component, IHasLoadingRoutine
{
    private const float FetchShare = 0.4f;

    public IEnumerator LoadingRoutine()
    {
        while (!SaveData.IsLoaded || RemoteConfigFetcher.CurrentState == RemoteConfigFetcher.FetchState.Fetching)
        {
            yield return null;
        }
    }

    public float GetLoadingProgress() =>
        Maths.Lerp(SaveData.LoadingProgress, RemoteConfigFetcher.HasFetchEnded ? 1 : 0, FetchShare);
}
