namespace Dudedu.Engine.Drawing;

/// <summary>Shows what is below its object only within the object's rectangle.</summary>
public sealed class RectMask : Component;
