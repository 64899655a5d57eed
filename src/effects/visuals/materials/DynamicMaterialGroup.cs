using Halvorex.Framework.Core;

namespace Halvorex.Framework.Visuals;

/// <summary>A <see cref="DynamicMaterial"/> for all graphics on and below its object.</summary>
public sealed class DynamicMaterialGroup : DynamicMaterial
{
    /// <summary>Objects whose own graphics are left alone.</summary>
    public List<SceneObject> IgnoreSceneObjects { get; init; } = [];

    protected override UpdateExecutionOrder OnUpdateExecutionOrder => UpdateExecutionOrder.OnBeforeUpdate;

    protected override Type m_RendererWrapperType => typeof(RendererWrapperGroup);

    protected override void Attach(IRendererWrapper wrapper)
    {
        ((RendererWrapperGroup)wrapper).SetIgnoreListSceneObjects(IgnoreSceneObjects);
        base.Attach(wrapper);
    }
}
