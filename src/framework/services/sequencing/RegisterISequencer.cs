using Quor.Core;

namespace Quor.SequenceActions;

/// <summary>Makes the sequencer service at its first frame, unless there is one, and removes itself.</summary>
public sealed class RegisterISequencer : Component
{
    protected override void OnFirstFrame()
    {
        if (!AGame.IsServiceRegistered<ISequencer>())
        {
            AGame.RegisterService<ISequencer>(new Sequencer());
        }

        Destroy();
    }
}
