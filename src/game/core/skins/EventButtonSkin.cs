namespace Assets.Scripts.Core.Skins;

/// <summary>How the HUD's event button looks for one event.</summary>
public sealed record EventButtonSkin(string NameTerm, Color ButtonColor, Color BlinkingColor, Sprite ButtonIcon);
