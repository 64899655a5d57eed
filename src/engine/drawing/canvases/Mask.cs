namespace Dudedu.Engine.Drawing;

/// <summary>Shows what is below its object only where the object's own graphic is. It costs more than a rectangle mask.</summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;
}
