namespace Assets.Scripts.Shell.Hints;

/// <summary>One floating hint, which drifts toward the middle of the screen so that it can be read whole.</summary>
public sealed class HintMessageController : Component, IPooled
{
    private SpawnPool? _pool;

    public Localize? MessageLocalize { get; init; }

    public Label? MessageText { get; init; }

    public Canvas? MessageCanvas { get; init; }

    /// <summary>The share of the way to the middle that is made each frame.</summary>
    public float LerpToCenterParameter { get; init; }

    public void SetTerm(string? term) => MessageLocalize?.Term = term;

    public void SetColor(Color color) => MessageText?.Color = color;

    public void SetSortingLayer(int layer) => MessageCanvas?.SortingLayer = layer;

    /// <summary>Called by the message's animation as it ends.</summary>
    public void Despawn() => _pool?.Despawn(this);

    public void OnSpawned(SpawnPool pool) => _pool = pool;

    public void OnDespawned(SpawnPool pool) => _pool = null;

    protected override void OnLateFrame() =>
        Transform.Position = Transform.Position.WithX(Maths.Lerp(Transform.Position.X, 0, LerpToCenterParameter));

    // A window that closes over its hint would show it again the next time it opens.
    protected override void OnDisable()
    {
        if (_pool is not null)
        {
            DudeduGame.Instance?.DoOnEndOfFrame(Despawn);
        }
    }
}
