using System.Diagnostics;

namespace Dudedu.Playtest;

/// <summary>An X server of its own with a window manager, so that several games can be played side by side.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;
    private readonly Process _windows;

    public VirtualDisplay()
    {
        // The server picks a free number and writes it to the descriptor it is given.
        _server = Process.Start(new ProcessStartInfo("Xvfb", ["-noreset", "-displayfd", "1", "-screen", "0", "600x560x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).Result
            ?? throw new PlaytestFailure("The virtual display did not start.");
        Name = $":{number.Trim()}";
        var manager = Prepare("openbox", ["--sm-disable"]);
        (manager.RedirectStandardOutput, manager.RedirectStandardError) = (true, true);
        _windows = Process.Start(manager)!;
        for (var tries = 0; Run("xdotool", "get_num_desktops").Status != 0; tries++)
        {
            if (tries == 150)
            {
                throw new PlaytestFailure($"No window manager came up on {Name}.");
            }

            Thread.Sleep(200);
        }
    }

    public string Name { get; }

    /// <summary>
    /// A program that runs on this display, with no sound device, no session of the desktop around it and no message box
    /// that would wait for a click.
    /// </summary>
    public ProcessStartInfo Prepare(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments);
        start.Environment["DISPLAY"] = Name;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["DUDEDU_NO_DIALOGS"] = "1";
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        return start;
    }

    public string Xdotool(string arguments) => Run("xdotool", arguments).Output;

    public void Dispose()
    {
        foreach (var process in new[] { _windows, _server })
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }

            process.Dispose();
        }
    }

    private (int Status, string Output) Run(string program, string arguments)
    {
        var start = Prepare(program, []);
        start.Arguments = arguments;
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using var tool = Process.Start(start)!;
        var errors = tool.StandardError.ReadToEndAsync();
        var answer = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        _ = errors.Result;
        return (tool.ExitCode, answer.Trim());
    }
}
