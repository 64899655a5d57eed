namespace Assets.Scripts.Core.Skins;

/// <summary>Gives a label the wording that the current mode uses for a term.</summary>
public sealed class GameModeLocalizeTermSwitcher : AGameModeElementSwitcher<Localize>
{
    public required GameModeTermSelector TermID { get; init; }

    protected override void Apply(Localize target, AGameModeSkin skin) => target.Term = TermID.Term;
}
