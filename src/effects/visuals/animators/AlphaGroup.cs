using Halvorex.Framework.Core;

namespace Halvorex.Framework.Visuals;

/// <summary>Gives one alpha to all the graphics that are on or below its object when it is created.</summary>
public sealed class AlphaGroup : UpdateInEditorCore
{
    private readonly RendererWrapperGroup m_RenrerWrapper = new();
    private float m_LastAlphaValue = -1;

    public float Alpha { get; set; } = 1;

    public void SetAlpha(float alpha) => Alpha = alpha;

    protected override void OnCreate() => m_RenrerWrapper.SetSceneObject(SceneObject);

    protected override void OnUpdate()
    {
        if (Alpha != m_LastAlphaValue)
        {
            m_LastAlphaValue = Alpha;
            m_RenrerWrapper.SetAlpha(Alpha);
        }
    }
}
