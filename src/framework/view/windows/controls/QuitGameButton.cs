/*
 * Quits the game on a click, either directly or through a confirmation window whose answer arrives
 * in a callback. The static methods let other code take the same two routes without a button.
 */
using Quor.Core;

namespace Quor.View;

/// <summary>Leaves the game, at once or after asking.</summary>
public sealed class QuitGameButton : AWindowButton
{
    public bool ShowConfirmationWindow { get; init; }

    public WindowDefinition? ConfirmationWindowDefinition { get; init; }

    public ConfirmationWindowSetup? ConfirmationWindowSetup { get; init; }

    public static void QuitGame() => App.Quit();

    public static void QuitGameWithConfirmation(
        WindowDefinition? windowDefinition, ConfirmationWindowSetup? confirmationWindowSetup) =>
        AGame.Service<WindowManager>()?.OpenWindowOnRoot(windowDefinition, confirmationWindowSetup, answer =>
        {
            // The result is an untyped object, so only a bool true quits; false, or null from a
            // window closed without a result, leaves the game running.
            if (answer.Result is true)
            {
                QuitGame();
            }
        });

    public override void OnClicked()
    {
        if (ShowConfirmationWindow)
        {
            QuitGameWithConfirmation(ConfirmationWindowDefinition, ConfirmationWindowSetup);
        }
        else
        {
            QuitGame();
        }
    }
}
