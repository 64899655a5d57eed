/*
 * Keeps a static count of running loads, so overlapping loads share one overlay: with two started,
 * it stays until both have called FinishLoading.
 */
namespace Assets.Scripts.Shell.Screens;

/// <summary>Covers the game and blocks input for as long as any load is counted.</summary>
public sealed class LoadingOverlay : Component
{
    private static LoadingOverlay? _instance;
    private static int _semaphore;

    public required CanvasGroup CanvasGroup { get; init; }

    public static void StartLoading() => SetCount(_semaphore + 1);

    public static void FinishLoading() => SetCount(Math.Max(_semaphore - 1, 0));

    protected override void OnCreate() => _instance = this;

    private static void SetCount(int count)
    {
        _semaphore = count;
        // Without a live overlay the count is still kept for the next call.
        if (_instance.IsAlive())
        {
            _instance.CanvasGroup.Alpha = count > 0 ? 1 : 0;
            _instance.CanvasGroup.BlocksRaycasts = count > 0;
        }
    }
}
