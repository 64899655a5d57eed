namespace Quor.Core;

/// <summary>Lets a signal be raised once for all the changes of a frame.</summary>
public static class SignalExtensions
{
    public static void DispatchOnEOF(this Signal signal) => AGame.AddEOFSignal(signal);
}
