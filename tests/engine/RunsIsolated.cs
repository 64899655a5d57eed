using System.Runtime.CompilerServices;

namespace Dudedu.Engine.Tests;

/// <summary>Makes a run of this test program that <see cref="Isolated"/> starts run only the check that it names.</summary>
internal static class RunsIsolated
{
    [ModuleInitializer]
    internal static void RunIfAsked() => Isolated.RunIfAsked(typeof(RunsIsolated).Assembly);
}
