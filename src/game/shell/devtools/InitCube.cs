namespace Assets.Scripts.Utils;

/// <summary>Gives a test shape a random size and a random shade of blue.</summary>
public sealed class InitCube : Component
{
    protected override void OnCreate()
    {
        Transform.LocalScale *= Rng.Range(0.1f, 2f);
        Get<SpriteRenderer>()?.Color = new Color(0, 0, Rng.Value);
    }
}
