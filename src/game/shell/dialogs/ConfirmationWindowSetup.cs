namespace Assets.Scripts.Windows;

/// <summary>One yes-or-no question of the game, which also announces its answer.</summary>
public class ConfirmationWindowSetup : global::Quor.View.ConfirmationWindowSetup
{
    /// <summary>Replaces the face of the yes button, which its colour then tints.</summary>
    public Sprite? YesButtonSprite { get; init; }

    /// <summary>Replaces the face of the no button, which its colour then tints.</summary>
    public Sprite? NoButtonSprite { get; init; }

    public Signal<bool> SignalOnResultChosen { get; } = new();

    public virtual string GetLocalizedMainText() => MainTextTerm.GetTranslation();
}
