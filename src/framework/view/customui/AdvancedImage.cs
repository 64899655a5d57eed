namespace Quor.CustomUI;

/// <summary>
/// An image whose picture is turned, moved and scaled inside its rectangle by the <see cref="AdvancedImageData"/> beside it.
/// </summary>
public sealed class AdvancedImage : Image
{
    public AdvancedImageData AdvancedImageData => field ??= Require<AdvancedImageData>();

    protected override void OnCreate()
    {
        base.OnCreate();
        AdvancedImageData.OnRedrawRequest += SetMeshDirty;
    }

    protected override void FillMesh(Mesh mesh)
    {
        base.FillMesh(mesh);
        AdvancedImageData.UpdateUVScaling(LayoutRect.Rect.Size, Sprite?.Size ?? LayoutRect.Rect.Size, pixelsPerUnit: 1);
        AdvancedImageData.OnPopulateMesh(mesh);
    }
}
