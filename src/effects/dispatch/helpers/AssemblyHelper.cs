using System.Reflection;

namespace Halvorex.Framework.Core.Helpers;

/// <summary>Reaches the game's own code, which lies above this layer.</summary>
public static class AssemblyHelper
{
    public static Assembly GetProjectAssembly() => Assembly.Load("Dudedu.Game");
}
