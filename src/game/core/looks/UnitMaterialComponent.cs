namespace Assets.Scripts.Core.Looks;

/// <summary>Keeps images that belong to no unit view painted in a unit colour.</summary>
public class UnitMaterialComponentMulti : Component
{
    private Material? _source;
    private Material? _copy;

    public Image[] TargetImages { get; init; } = [];
    public UnitMaterial UnitMaterial { get; set; } = new();

    protected override void OnFrame()
    {
        foreach (var image in TargetImages)
        {
            if (image.Material is { } material && material != _copy)
            {
                if (material != _source)
                {
                    (_source, _copy) = (material, new Material(material));
                }

                image.Material = _copy;
            }

            image.Paint(UnitMaterial);
        }
    }
}

/// <summary>Keeps one image painted in a unit colour.</summary>
public sealed class UnitMaterialComponent : UnitMaterialComponentMulti
{
    public required Image TargetImage { get => TargetImages[0]; init => TargetImages = [value]; }
}
