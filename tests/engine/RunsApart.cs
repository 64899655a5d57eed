using System.Runtime.CompilerServices;

namespace Dudedu.Engine.Tests;

/// <summary>Makes a run of this test program that <see cref="Apart"/> starts run only the check that it names.</summary>
internal static class RunsApart
{
    [ModuleInitializer]
    internal static void RunIfAsked() => Apart.RunIfAsked(typeof(RunsApart).Assembly);
}
