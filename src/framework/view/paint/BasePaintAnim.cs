/*
 * Decides which material an image wears while it is being painted. Below a parameter of 1 the
 * image borrows a material of its own from PaintMaterialsManager, because its progress differs
 * from that of other images; at 1 it gives that back and takes the shared one. UpdateMaterial
 * makes the switch when the component is enabled and on each frame, and _materialState keeps it
 * from borrowing or returning twice.
 */
namespace Quor.Graphical.UI;

/// <summary>Reveals the image on its object through a map as the paint parameter runs from 0 to 1.</summary>
public abstract class BasePaintAnim : Component
{
    /// <summary>
    /// Starts as Undefined, which neither branch of UpdateMaterial takes for done, so the first
    /// update assigns a material whether the parameter is 0 or 1.
    /// </summary>
    private MaterialState _materialState;
    private Material? _borrowed;

    private enum MaterialState
    {
        Undefined,
        Instantiated,
        Idle,
    }

    public Image? Image => field ??= Get<Image>();

    /// <inheritdoc cref="PaintShaders.BlendMap"/>
    public abstract Texture? PaintMap { get; set; }

    /// <inheritdoc cref="PaintShaders.BlendParam"/>
    public abstract float PaintParameter { get; set; }

    /// <inheritdoc cref="PaintShaders.BlendRadius"/>
    public abstract float PaintRadius { get; set; }

    protected override void OnEnable() => UpdateMaterial();

    protected override void OnFrame() => UpdateMaterial();

    /// <summary>An image whose effect is switched off shows whole.</summary>
    protected override void OnDisable()
    {
        // Enabled is still true when something other than this component's own switch caused the
        // call; the borrowed material then stays on the image.
        if (!Enabled && _materialState == MaterialState.Instantiated)
        {
            GiveBack();
            Image?.Material = PaintMaterialsManager.Instance?.GetUIColorizedMaterial();
            _materialState = MaterialState.Idle;
        }
    }

    protected override void OnDestroy()
    {
        if (_materialState != MaterialState.Instantiated)
        {
            return;
        }

        GiveBack();
        Image?.Material = null;
        _materialState = MaterialState.Undefined;
    }

    protected virtual void UpdateMaterial()
    {
        if (Image is not { } image || PaintMaterialsManager.Instance is not { } manager)
        {
            return;
        }

        if (PaintParameter >= 1 && _materialState != MaterialState.Idle)
        {
            GiveBack();
            image.Material = manager.GetUIColorizedMaterial();
            _materialState = MaterialState.Idle;
        }
        else if (PaintParameter < 1 && _materialState != MaterialState.Instantiated)
        {
            image.Material = _borrowed = manager.GetPaintMaterialInstance();
            // A pooled material still holds the map and radius of its last user, so both are
            // written at each borrowing. Later changes to them show only at the next one.
            _borrowed.SetTexture(PaintShaders.BlendMap, PaintMap ?? PaintShaders.SweepMap);
            _borrowed.SetFloat(PaintShaders.BlendRadius, PaintRadius);
            _materialState = MaterialState.Instantiated;
        }

        image.Material?.SetFloat(PaintShaders.BlendParam, PaintParameter);
    }

    private void GiveBack()
    {
        if (_borrowed is not null)
        {
            PaintMaterialsManager.Instance?.ReturnPaintMaterialInstance(_borrowed);
        }

        // Forgetting the material prevents a second return, which would queue it twice and lend it
        // to two images at once.
        _borrowed = null;
    }
}
