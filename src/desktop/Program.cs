/*
 * Plays the game with the parsed options; a fault or a refused start exits with 1.
 */
using Dudedu.Desktop;

return Options.Run(args, options =>
{
    ConsoleWindow.CloseIfOwnOnly();
    try
    {
        return DesktopGame.Play(options) ? 0 : 1;
    }
    catch (StartupException reason)
    {
        Console.Error.WriteLine(reason.Message);
        RefusalBox.Show(reason.Message);
        return 1;
    }
});
