namespace Dudedu.Engine;

/// <summary>A template of any root type, for tables and pools that hold several kinds.</summary>
public interface ITemplate<out T> where T : SceneNode
{
    /// <summary>One inert copy, built on first use, to read the template's settings from.</summary>
    T Prototype { get; }

    /// <summary>Builds an inert tree; no hook runs until it is placed.</summary>
    T Build();

    /// <summary>Builds a tree and brings it to life under a parent, or in the active scene.</summary>
    T Instantiate(Transform? parent = null);
}

/// <summary>A typed function that builds a tree of objects.</summary>
public sealed class Template<T>(Func<T> build) : ITemplate<T> where T : SceneNode
{
    public T Prototype => field ??= Build();

    public T Build() => build();

    public T Instantiate(Transform? parent = null) => Build().PlaceIn(parent);
}
