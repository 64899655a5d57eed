namespace Dudedu.Engine.Drawing;

/// <summary>Something that fills a layout rectangle under a canvas, and that the pointer can hit.</summary>
public abstract class Graphic : Drawable
{
    private Mesh? _mesh;
    private Rect _meshRect;
    private bool _isMeshDirty = true;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>For a plain picture that covers the screen: it carries on in its colour over the window's margins.</summary>
    public bool CoversMargins { get; set; }

    /// <summary>The colour that it lays over the margins while <see cref="CoversMargins"/>; its alpha says how much.</summary>
    public virtual Color MarginCover => Color;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>How far beyond its rectangle it can be hit.</summary>
    public float RaycastPadding { get; set; }

    public Canvas? Canvas => Canvas.Above(SceneObject);

    /// <summary>Its geometry, brought up to date.</summary>
    public Mesh Mesh
    {
        get
        {
            _mesh ??= new Mesh();
            if (_isMeshDirty || _meshRect != LayoutRect.Rect)
            {
                (_isMeshDirty, _meshRect) = (false, LayoutRect.Rect);
                _mesh.Clear();
                FillMesh(_mesh);
                ApplyEffects(_mesh);
            }

            return _mesh;
        }
    }

    /// <summary>Refills the list with the enabled graphics on screen, transparent ones too, from back to front.</summary>
    public static void GetAllInDrawOrder(List<Graphic> graphics) => SceneDrawing.ListGraphics(graphics);

    public void SetMeshDirty() => _isMeshDirty = true;

    /// <summary>Whether a screen point lies in its rectangle and in those of all the masks that clip it.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        var camera = Canvas?.ViewCamera;
        if (!Projection.Contains(camera, LayoutRect, screenPoint, RaycastPadding))
        {
            return false;
        }

        for (var inner = SceneObject; inner.Parent is { } outer; inner = outer)
        {
            if (inner.Get<Canvas>() is { OverrideSorting: true })
            {
                break;
            }

            var clips = outer.Get<RectMask>() is { Enabled: true } || outer.Get<Mask>() is { Enabled: true };
            if (clips && !Projection.Contains(camera, outer.LayoutRect, screenPoint))
            {
                return false;
            }
        }

        return true;
    }

    internal override void Draw(Painter painter, float alpha) =>
        painter.Draw(Mesh, Transform.WorldMatrix, MainTexture, Material, alpha);

    /// <summary>Fills an empty mesh, in the space of the layout rectangle.</summary>
    protected virtual void FillMesh(Mesh mesh) => mesh.AddRect(LayoutRect.Rect, new Rect(0, 0, 1, 1), Color);

    /// <summary>Stores a value that the mesh depends on; true when it differs from the old one.</summary>
    protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
        {
            return false;
        }

        stored = value;
        _isMeshDirty = true;
        return true;
    }

    private protected void SetLayoutDirty()
    {
        if (IsActiveAndEnabled)
        {
            Layout.MarkDirty(LayoutRect);
        }
    }

    private void ApplyEffects(Mesh mesh)
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshEffect { Enabled: true } effect)
            {
                effect.ModifyMesh(mesh);
            }
        }
    }
}
