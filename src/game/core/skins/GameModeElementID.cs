namespace Assets.Scripts.Core.Skins;

/// <summary>Names a colour or a picture that each mode supplies in its own way. An id is its own identity.</summary>
public abstract class GameModeElementID : DataAsset;

public sealed class GameModeColorID : GameModeElementID;

public sealed class GameModeSpriteID : GameModeElementID;

public abstract record GameModeElementDefinition<TKey, TValue>(TKey? Key, TValue Value) where TKey : GameModeElementID;

public sealed record GameModeColorDefinition(GameModeColorID? Key, Color Value)
    : GameModeElementDefinition<GameModeColorID, Color>(Key, Value);

public sealed record GameModeSpriteDefinition(GameModeSpriteID? Key, Sprite Value)
    : GameModeElementDefinition<GameModeSpriteID, Sprite>(Key, Value);
