namespace Assets.Scripts.Board.Football;

/// <summary>Is on the pitch only while the turbo runs.</summary>
public sealed class SoccerReferee : ABoostWatcher
{
    protected override TemporaryMultiplier BoostOf(ABaseEarningArea area) => area.DoubleSpeed;

    protected override void Apply(bool running) => SceneObject.SetActive(running);
}
