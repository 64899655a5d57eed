using Halvorex.Framework.Core;

namespace Halvorex.Framework.Visuals;

/// <summary>The base of effects that draw their object's graphic with a material of their own while they are enabled.</summary>
public abstract class ShaderEffect(Shader shader) : UpdateInEditorCore
{
    private RendererWrapper? m_RendererWrapper;

    protected Material m_Material { get; } = new(shader);

    /// <summary>Writes the inputs that do not move.</summary>
    public abstract void Refresh();

    protected override void OnEnable()
    {
        base.OnEnable();
        m_RendererWrapper ??= new RendererWrapper(SceneObject);
        m_RendererWrapper.SetMaterial(m_Material);
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_RendererWrapper?.SetMaterial(SharedMaterial.Instance.ALPHA);
    }

    protected void SetAdditive(bool isAdditive) =>
        BlendModeFast.SetBlendMode(m_Material, isAdditive ? BlendModeFast.BlendMode.Additive : BlendModeFast.BlendMode.Alpha);
}
