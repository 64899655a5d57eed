namespace Assets.Scripts.Core.Looks;

/// <summary>The pictures of a box; with only one of open and closed, that one serves for both.</summary>
public class BaseBoxSkinDefinition(Sprite? open, Sprite? closed)
{
    private readonly Sprite? _open = open ?? closed;
    private readonly Sprite? _closed = closed ?? open;

    public Sprite? OpenSprite => GetActiveSkinOverride()._open;
    public Sprite? ClosedSprite => GetActiveSkinOverride()._closed;
    public Sprite? CoverSprite { get; init; }

    public virtual BaseBoxSkinDefinition GetActiveSkinOverride() => this;
}

/// <summary>The look of one box quality, which gives way to the first override whose condition holds.</summary>
public sealed class BoxSkinDefinition(Sprite? open, Sprite? closed) : BaseBoxSkinDefinition(open, closed)
{
    public BoxSkinOverride[]? Overrides { get; init; }

    public override BaseBoxSkinDefinition GetActiveSkinOverride() =>
        Array.Find(Overrides ?? [], static entry => entry.Condition?.Evaluate() == true)?.Skin.GetActiveSkinOverride() ?? this;
}

public sealed record BoxSkinOverride(BaseBoxSkinDefinition Skin, ICondition? Condition);
