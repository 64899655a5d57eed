using Dudedu.Desktop;

return Options.Run(args, options =>
{
    try
    {
        DesktopGame.Play(options);
        return 0;
    }
    catch (StartupException reason)
    {
        Console.Error.WriteLine(reason.Message);
        return 1;
    }
});
