using Quor.Core;

namespace Quor.Utils.Pooling;

/// <summary>Sees to it that a <see cref="SceneObjectPools"/> service exists, and then removes itself.</summary>
public sealed class RegisterGlobalSceneObjectPools : Component
{
    protected override void OnFirstFrame()
    {
        if (!AGame.IsServiceRegistered<SceneObjectPools>())
        {
            AGame.RegisterService(new SceneObjectPools());
        }

        Destroy();
    }
}
