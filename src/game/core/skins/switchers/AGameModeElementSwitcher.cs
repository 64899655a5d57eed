namespace Assets.Scripts.Core.Skins;

/// <summary>While shown, keeps one colour, picture or term in line with the current mode's skin.</summary>
public abstract class AGameModeElementSwitcher : AViewBehaviour
{
    public abstract void SwitchByGameMode(AGameModeSkin skin);

    public void ApplyCurrentSkin()
    {
        if (Enabled && GameMode.Current is { } mode)
        {
            SwitchByGameMode(mode.GameModeSkin);
        }
    }

    protected override void OnShow()
    {
        GameMode.OnGameModeChanged.AddListener(ApplyCurrentSkin);
        ApplyCurrentSkin();
    }

    protected override void OnHide() => GameMode.OnGameModeChanged.RemoveListener(ApplyCurrentSkin);
}

/// <summary>A switcher that changes one component, by default the one on its own object.</summary>
public abstract class AGameModeElementSwitcher<TTarget> : AGameModeElementSwitcher where TTarget : class
{
    public TTarget? Target
    {
        get => field ??= Get<TTarget>();
        init;
    }

    public sealed override void SwitchByGameMode(AGameModeSkin skin)
    {
        if (Target is { } target)
        {
            Apply(target, skin);
        }
    }

    protected abstract void Apply(TTarget target, AGameModeSkin skin);
}
