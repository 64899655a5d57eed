using Quor.Utils;

namespace Quor.Graphical.UI;

/// <summary>Holds the material that painted images share, and lends out materials for those still being painted.</summary>
public sealed class PaintMaterialsManager : Singleton<PaintMaterialsManager>
{
    private readonly Queue<Material> _pooledInstances = [];

    /// <summary>The material that is copied for each image being painted.</summary>
    public Material PaintMaterial { get; init; } = new(PaintShaders.PaintReveal);

    public Material UIColorizedMaterial { get; init; } = PaintShaders.Shared;

    public Material GetPaintMaterialInstance() =>
        _pooledInstances.TryDequeue(out var spare) ? spare : new Material(PaintMaterial);

    public void ReturnPaintMaterialInstance(Material material) => _pooledInstances.Enqueue(material);

    public Material GetUIColorizedMaterial() => UIColorizedMaterial;
}
