namespace Dudedu.Engine;

/// <summary>A named piece of authored configuration that lives outside any scene.</summary>
public abstract class DataAsset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}
