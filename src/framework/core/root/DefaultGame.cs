namespace Quor.Core;

/// <summary>A game root with nothing added.</summary>
public class DefaultGame : AGame
{
    protected override bool UseSurviveSceneLoads => true;

    protected override string GetNameForInstanceCreation() => "[Game]";
}
