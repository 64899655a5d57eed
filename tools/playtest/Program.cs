/*
 * Gathers the playtest tool's commands, each built by a class of its own, and runs the one that
 * the arguments name.
 */
using System.CommandLine;
using Dudedu.Playtest;

var commands = new RootCommand("Plays the real game without a person.")
{
    PlaythroughCommands.List(),
    PlaythroughCommands.Run(),
    BenchCommand.Create(),
    BusySaveCommand.Create(),
    LooksCommand.Create(),
    MonkeyPlaythrough.Command(),
    KillsCommand.Create(),
    KillWorker.Create(),
    HoldingsCommand.Create(),
    PacingCommand.Create(),
    VisitProcess.Command(),
};
// The command's result becomes the process's exit code.
return commands.Parse(args).Invoke();
