namespace Dudedu.Content.Units;

/// <summary>One line in a table of cars: its name, its body's drawing and paint, and the parts fitted to it.</summary>
public sealed record CarRow(string Name, string Body, UnitMaterial Paint, params Fitting[] Parts);

/// <summary>A part by its id, in a paint of its own or else that of the body.</summary>
public readonly record struct Fitting(string Part, UnitMaterial? Paint = null)
{
    public static implicit operator Fitting(string part) => new(part);

    public static implicit operator Fitting((string Part, UnitMaterial Paint) painted) => new(painted.Part, painted.Paint);
}
