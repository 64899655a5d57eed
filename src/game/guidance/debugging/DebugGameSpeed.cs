namespace Assets.Scripts.Guidance.Debugging;

/// <summary>Speeds the game up for a developer while the space key is held.</summary>
public sealed class DebugGameSpeed : Component
{
    private const float Factor = 5;

    private bool _isFast;

    protected override void OnFrame()
    {
        if (_isFast != Keyboard.IsSpaceDown)
        {
            _isFast = !_isFast;
            Time.Scale = _isFast ? Time.Scale * Factor : Time.Scale / Factor;
        }
    }
}
