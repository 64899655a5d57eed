using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dudedu.TestSupport;

/// <summary>
/// Runs a check that touches <see cref="GuardedMemory"/> in a process of its own, this test program started again on the same
/// test, and judges it by how that process ends. A touch of a guarded page ends the process that makes it, by a fault or
/// an abort; here that fails the test named, with the signal and what the process said, instead of ending the test host
/// and every test left in it.
/// </summary>
/// <remarks>
/// A test program that runs such checks has <see cref="RunIfAsked"/> called by a module initializer of its own.
/// </remarks>
public static class Isolated
{
    private const string Variable = "DUDEDU_TEST_ISOLATED";
    private const char Separator = '\u001f';

    private static bool _isIsolated;

    /// <summary>
    /// Runs the check in a process of its own, from the test that calls this with the arguments that it was given; in that process, runs
    /// it here.
    /// </summary>
    public static void Run(Type test, object[] arguments, Action check, [CallerMemberName] string method = "")
    {
        if (_isIsolated)
        {
            check();
            return;
        }

        var self = Environment.ProcessPath!;
        var isHost = Path.GetFileNameWithoutExtension(self) == "dotnet";
        var start = new ProcessStartInfo(self, isHost ? [test.Assembly.Location] : [])
        {
            Environment =
            {
                [Variable] = string.Join(Separator, [test.FullName!, method, .. arguments.Select(Text)]),
                ["DOTNET_EnableDiagnostics"] = "0",
                ["DOTNET_DbgEnableMiniDump"] = "0",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var said = (output.Result + errors.Result).Trim();
        if (process.ExitCode != 0)
        {
            var ending = process.ExitCode switch
            {
                134 => "an abort (exit 134), as the runtime ends on a fault in managed code",
                139 => "a fault (exit 139, SIGSEGV)",
                1 => "a failed check (exit 1)",
                var code => $"exit {code}",
            };
            Assert.Fail($"{test.Name}.{method}({string.Join(", ", arguments.Select(Text))}) ended in its own process with {ending}:\n{said}");
        }
    }

    /// <summary>In a process started by <see cref="Run"/>, runs the test that it names, and ends the process.</summary>
    public static void RunIfAsked(Assembly tests)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { } asked)
        {
            return;
        }

        _isIsolated = true;
        var (typeName, methodName, texts) = asked.Split(Separator) is [var type, var name, .. var rest]
            ? (type, name, rest)
            : throw new InvalidOperationException($"{Variable} names no test: {asked}");
        var method = tests.GetType(typeName, throwOnError: true)!.GetMethod(methodName)!;
        var arguments = method.GetParameters()
            .Select((parameter, index) => Convert.ChangeType(texts[index], parameter.ParameterType, CultureInfo.InvariantCulture))
            .ToArray();
        try
        {
            method.Invoke(method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!), arguments);
        }
        catch (TargetInvocationException failed)
        {
            Console.Error.WriteLine(failed.InnerException);
            Environment.Exit(1);
        }

        Environment.Exit(0);
    }

    private static string Text(object argument) => Convert.ToString(argument, CultureInfo.InvariantCulture)!;
}
