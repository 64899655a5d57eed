namespace Quor.Loader;

/// <summary>A root object of a start-up scene that has work of its own for the loader to wait for.</summary>
public interface IHasLoadingRoutine
{
    IEnumerator LoadingRoutine();

    /// <summary>From 0 to 1; the loader goes on only at 1.</summary>
    float GetLoadingProgress();
}
