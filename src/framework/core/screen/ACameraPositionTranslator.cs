namespace Quor.Utils.PositionTranslator;

/// <summary>Converts points through a given camera, or the one on its own object.</summary>
public abstract class ACameraPositionTranslator : APositionTranslator
{
    public Camera? Camera { get; set; }

    protected override Camera? ViewCamera => Camera ??= Get<Camera>();
}

/// <summary>The camera translator that is a service from the start.</summary>
public sealed class CameraPositionTranslator : ACameraPositionTranslator
{
    public CameraPositionTranslator() => RegisterAsService = true;
}
