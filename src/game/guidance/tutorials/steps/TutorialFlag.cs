namespace Quor.Tutorials;

/// <summary>A saved mark that a tutorial, or a part of one, is done.</summary>
public sealed class TutorialFlag : DataAsset
{
    /// <summary>The key in the save.</summary>
    public string Identifier =>
        Name.Replace("Tutorial", "", StringComparison.Ordinal).Replace("Flag", "", StringComparison.Ordinal);

    internal static bool IsCompleted(TutorialFlag? flag) =>
        flag is { Identifier.Length: > 0 } && AGame.Service<ITutorialsManager>()?.IsTutorialFlagCompleted(flag) == true;
}

/// <summary>Sets a flag.</summary>
public sealed class MarkTutorialFlagCompleted : ATutorialAction
{
    public TutorialFlag? Flag { get; init; }

    public override void Execute()
    {
        if (Flag is { Identifier.Length: > 0 })
        {
            AGame.Service<ITutorialsManager>()?.MarkTutorialFlagCompleted(Flag);
        }
    }
}
