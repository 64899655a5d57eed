namespace Assets.Scripts.Core.Root;

public enum ScreenID
{
    Main,
    Undefined,
}

/// <summary>The ids by which the screen manager opens the game's screens.</summary>
public static class ScreenIDs
{
    public const string MAIN_SCREEN = "Main";
}

/// <summary>Converts between <see cref="ScreenID"/> and its text.</summary>
public static class ScreenUtils
{
    public const string Menu = ScreenIDs.MAIN_SCREEN;
    public const string Undefined = "UNDEF";

    private static readonly string[] ScreenIDStrings = [Menu, Undefined];

    public static string? ToStringID(ScreenID id) => ScreenIDStrings.ElementAtOrDefault((int)id);

    public static ScreenID ScreenIDToEnum(string? id) =>
        Array.IndexOf(ScreenIDStrings, id) is >= 0 and var index ? (ScreenID)index : ScreenID.Undefined;
}
