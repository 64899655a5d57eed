namespace Quor.Debugging.Cheats;

/// <summary>Where a development build would put its cheats button; the shipped game only keeps the settings.</summary>
public sealed class CheatsInitializer : Component
{
    public bool InstantiateButton { get; set; } = true;

    public ITemplate<Button>? ButtonTemplate { get; set; }

    public Transform? ButtonSpawnTransform { get; set; }

    public Vector2 ButtonOffset { get; set; }

    public string? CheatsID { get; set; }
}
