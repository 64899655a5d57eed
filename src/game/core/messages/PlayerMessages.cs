namespace Assets.Scripts.Core.Messages;

/// <summary>A level-up reward has been granted.</summary>
public sealed record EventProfileLvlIncreased(int NewLevel) : IEvent;

/// <summary>The level-up pop-up was tapped to continue.</summary>
public sealed record EventPlayerProfileLevelUpClosing(int Level) : IEvent;

public sealed record EventAvatarChanged(AvatarType NewAvatar) : IEvent;

/// <summary>The shop should redraw its entries.</summary>
public sealed record EventRefreshShop : IEvent;
