/*
 * Runs the inherited steps without any animation: the old screen is unloaded only once the new one
 * has proved valid, unless WaitForUnloadBeforeLoad or a reload removed it earlier.
 */
namespace Quor.View.Screen;

/// <summary>Changes screens with a plain cut.</summary>
public sealed class DefaultScreenChangeController(ScreenManager screenManager) : AScreenChangeController(screenManager)
{
    public override IEnumerator Run(string nextScreenName, object?[]? paramList)
    {
        InitializeController(nextScreenName);
        NotifyActiveScreenOfClosing();
        yield return BringInNewScreen();
        if (CheckNewScreenValid())
        {
            InitializeNewScreen(paramList);
            DispatchScreenChangingSignal();
            UnloadOldScreen();
            ActivateNewScreen();
        }

        Clear();
    }
}
