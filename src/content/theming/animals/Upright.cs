namespace Dudedu.Content.Theming;

/// <summary>Keeps its object level however its parents turn.</summary>
public sealed class Upright : Component
{
    protected override void OnLateFrame() => Transform.Rotation = Quaternion.Identity;
}
