namespace Quor.View;

/// <summary>Names a view, so that a tutorial can wait for it to be shown without holding it.</summary>
public sealed class ViewIdentifier : DataAsset
{
    public Signal OnShow { get; } = new();
}

/// <summary>Announces every showing of its view through a <see cref="ViewIdentifier"/>.</summary>
public sealed class OnShowNotifier : AViewBehaviour
{
    public required ViewIdentifier Identifier { get; init; }

    protected override void OnShow() => Identifier.OnShow.Dispatch();
}
