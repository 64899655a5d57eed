using System.Diagnostics.CodeAnalysis;

namespace Dudedu.Engine;

/// <summary>Something that can be destroyed while references to it remain.</summary>
public abstract class EngineObject
{
    protected internal bool IsDestroyed { get; protected set; }
}

/// <summary>The one test that sees both null and destroyed objects.</summary>
public static class Lifetime
{
    public static bool IsAlive([NotNullWhen(true)] this object? target) =>
        target is not (null or EngineObject { IsDestroyed: true });
}
