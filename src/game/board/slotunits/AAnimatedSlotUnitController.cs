namespace Assets.Scripts.Board.SlotUnits;

/// <summary>An always-earning creature whose model cheers each time it earns.</summary>
public abstract class AAnimatedSlotUnitController : SlotUnitControllerAlwaysEarning
{
    private readonly UnitModelHost _host = new();
    private Animator? _modelAnimator;

    public required Transform TemplateParent { get; init; }

    /// <summary>A trigger of the model's own animator.</summary>
    public string? AnimatorTriggerOnEarned { get; init; }

    public override void ApplySkin(AUnitSkinDefinition skin)
    {
        base.ApplySkin(skin);
        var view = _host.Replace(TemplateOf(skin), TemplateParent);
        view?.ApplySkin(skin, null);
        _modelAnimator = view?.Get<Animator>();
    }

    /// <summary>Null for a look of another theme.</summary>
    protected abstract ITemplate<SceneNode>? TemplateOf(AUnitSkinDefinition skin);

    protected override void OnFinishReached(CurrencyAmount earnings)
    {
        base.OnFinishReached(earnings);
        if (!string.IsNullOrEmpty(AnimatorTriggerOnEarned))
        {
            _modelAnimator?.SetTrigger(AnimatorTriggerOnEarned);
        }
    }
}

/// <summary>A shark, which swims on the spot.</summary>
public sealed class SharkSlotUnitController : AAnimatedSlotUnitController
{
    protected override ITemplate<SceneNode>? TemplateOf(AUnitSkinDefinition skin) =>
        skin is SharkSkinDefinition ? GameMode.GameModeSkin.GetUnitTemplateInSlot(skin) : null;
}

/// <summary>An animal that earns from its pillow.</summary>
public sealed class AnimalSlotUnitController : AAnimatedSlotUnitController
{
    protected override ITemplate<SceneNode>? TemplateOf(AUnitSkinDefinition skin) => (skin as AnimalSkinDefinition)?.ViewTemplate;
}
