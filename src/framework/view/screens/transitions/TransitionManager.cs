using Quor.Core;

namespace Quor.View.Screen.Transitions;

/// <summary>Chooses how the game gets from one screen to another.</summary>
public interface IScreenTransitionManager
{
    bool WaitForUnloadBeforeLoad { get; }

    /// <summary>Gets ready for a change; false when the pair has no transition.</summary>
    bool PrepareTransition(string? oldScreen, string newScreen);
}

/// <summary>The transition between one pair of screens. Without a transition asset it is a plain cut.</summary>
public readonly record struct TransitionPreset(
    string FromScreen, string ToScreen, AScreenTransition? Transition, bool WaitForUnloadBeforeLoad = false);

/// <summary>The transition service, which looks each change up in a table.</summary>
public sealed class TransitionManager
    : AServiceManager<IScreenTransitionManager>, IScreenTransitionManager, IScreenChangeControllerProvider, IScreenTransition
{
    private AScreenTransition? _currentTransition;
    private TransitionPreset _currentTransitionPreset;
    private DefaultTransitionScreenChangeController? _defaultController;

    /// <summary>The first preset that names both screens is used.</summary>
    public TransitionPreset[] TransitionPresets { get; init; } = [];

    public bool WaitForUnloadBeforeLoad => _currentTransitionPreset.WaitForUnloadBeforeLoad;

    public bool DisposeOldScreenBeforeAnimation => _currentTransition?.DisposeOldScreenBeforeAnimation ?? false;

    public bool PrepareTransition(string? oldScreen, string newScreen)
    {
        var index = Array.FindIndex(TransitionPresets, preset => preset.FromScreen == oldScreen && preset.ToScreen == newScreen);
        _currentTransitionPreset = index < 0 ? default : TransitionPresets[index];
        _currentTransition = _currentTransitionPreset.Transition?.Copy();
        return index >= 0;
    }

    public AScreenChangeController? GetCustomController(ScreenManager screenManager)
    {
        if (_currentTransition is null)
        {
            return null;
        }

        _defaultController ??= new DefaultTransitionScreenChangeController(screenManager);
        _defaultController.ScreenTransition = _currentTransition;
        _defaultController.WaitForUnloadBeforeLoad = WaitForUnloadBeforeLoad;
        return _defaultController;
    }

    public IEnumerator OnOldScreenClosing(ScreenDetail? screenDetail)
    {
        yield return _currentTransition?.OnOldScreenClosing(screenDetail);
    }

    public void EnableTransitionOverlay() => _currentTransition?.EnableTransitionOverlay();

    public IEnumerator OnNewScreenLoaded(ScreenDetail? screenDetail)
    {
        yield return _currentTransition?.OnNewScreenLoaded(screenDetail);
    }

    public IEnumerator Animate(bool deactivateOnComplete)
    {
        yield return _currentTransition?.Animate(deactivateOnComplete);
        _currentTransition = null;
    }
}
