namespace Assets.Scripts.Windows.LevelUps;

/// <summary>Shows the level-up pop-up and holds its track until the player continues.</summary>
public sealed class ProfileLevelUpSequenceAction(LevelUpPopUp popUp, LevelUpContext context, Action callbackOnFinished)
    : ARoutineSequenceAction
{
    protected override IEnumerator RoutineMethod()
    {
        var continued = false;
        popUp.Activate(context, () => continued = true, callbackOnFinished);
        while (!continued)
        {
            yield return null;
        }
    }
}
