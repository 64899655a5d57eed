/*
 * Turns the command line into an Options record and hands it to the caller's play function, whose
 * exit code Run returns; a parse error ends the run before play is called.
 */
using System.CommandLine;

namespace Dudedu.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record Options(string? DataFolder, string? RemoteConfigFile)
{
    private const int BadUsage = 2;

    /// <summary>Plays with the given options, or answers --help, --version or a mistake; gives the exit code.</summary>
    public static int Run(string[] arguments, Func<Options, int> play)
    {
        var folder = PathOption("--data-dir", "DIR", "Keep saves and logs in this folder");
        var remoteConfig = PathOption("--remote-config", "FILE", "Take the tuning values from this JSON file");
        var command = new RootCommand("An idle merge game.") { folder, remoteConfig };
        // An option that was not given comes through as null.
        command.SetAction(given => play(new Options(given.GetValue(folder), given.GetValue(remoteConfig))));

        var result = command.Parse(arguments);
        // Only the first error is told, on standard error.
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine($"{result.Errors[0].Message} Try --help.");
            return BadUsage;
        }

        // With the default handler off, an exception thrown in play reaches Run's caller instead
        // of becoming an exit code here.
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static Option<string> PathOption(string name, string valueName, string description)
    {
        var option = new Option<string>(name) { HelpName = valueName, Description = description };
        option.Validators.Add(given =>
        {
            // A blank value, as in --data-dir " ", becomes a parse error, so play never gets it.
            if (given.Tokens.Any(token => string.IsNullOrWhiteSpace(token.Value)))
            {
                given.AddError($"Option '{name}' needs a path.");
            }
        });
        return option;
    }
}
