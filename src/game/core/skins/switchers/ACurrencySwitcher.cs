/*
 * Turns a currency role into the current mode's actual currency, then has the subclass put that
 * currency's colour, icon or particle texture on the target. The skin passed to Apply goes unused,
 * because the currency is looked up through GameMode and Currency.
 */
namespace Assets.Scripts.Core.Skins;

/// <summary>Dresses its target as the currency that plays a role in the current mode.</summary>
public abstract class ACurrencySwitcher<TTarget> : AGameModeElementSwitcher<TTarget> where TTarget : class
{
    public GameModeCurrencyID GameModeCurrencyID { get; init; }

    protected sealed override void Apply(TTarget target, AGameModeSkin skin)
    {
        var id = GameMode.GetGameModeCurrency(GameModeCurrencyID);
        // An undefined id, no Currency instance or no definition leaves the target as it was.
        if (id != CurrencyID.Undefined && Currency.Instance?.GetCurrencyDefinition(id) is { } currency)
        {
            Dress(target, currency);
        }
    }

    protected abstract void Dress(TTarget target, CurrencyDefinition currency);
}

public sealed class GameModeCurrencyColorSwitcher : ACurrencySwitcher<Graphic>
{
    public bool UseBackgroundColor { get; init; }

    protected override void Dress(Graphic target, CurrencyDefinition currency) =>
        target.Color = UseBackgroundColor ? currency.BackgroundColor : currency.TextColor;
}

public sealed class GameModeCurrencyIconSwitcher : ACurrencySwitcher<Image>
{
    public SpriteSize SpriteSize { get; init; } = SpriteSize.Normal;

    protected override void Dress(Image target, CurrencyDefinition currency) => target.Sprite = currency.GetSprite(SpriteSize);
}

public sealed class GameModeCurrrencyParticleSwitcher : ACurrencySwitcher<ParticleEmitter>
{
    /// <summary>
    /// Made at the first Dress and reused afterwards, so later mode changes swap only its texture.
    /// </summary>
    private Material? _ownMaterial;

    protected override void Dress(ParticleEmitter target, CurrencyDefinition currency)
    {
        // A copy, so that other emitters that share the material keep their picture.
        target.Material = _ownMaterial ??= target.Material is { } shared ? new Material(shared) : new Material(Shader.Default);
        // Set on every call, since the reused copy still carries the texture of the currency
        // dressed before.
        _ownMaterial.MainTexture = currency.ParticleTexture;
    }
}
