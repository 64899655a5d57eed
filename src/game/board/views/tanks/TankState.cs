namespace Assets.Scripts.Board.Views;

/// <summary>Whether a tank is in battle and when it shoots, for its tracks and weapons to follow.</summary>
public sealed class TankState
{
    public Signal SignalShoot { get; } = new();
    public Signal<bool> SignalFiringStateChanged { get; } = new();

    public bool IsFiring
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                SignalFiringStateChanged.Dispatch(value);
            }
        }
    }
}
