/*
 * Plays the introduction in slices, with a restart after each step but the last, and then finishes
 * it. No visit brings a saved game, so each goes on from what the one before had saved. The
 * closing checks count units and purchases, which a repeated step would raise.
 */
using Dudedu.Content.Guide;
using static Dudedu.Playtest.GuideSteps;

namespace Dudedu.Playtest;

public sealed class TutorialRestartsPlaythrough : Playthrough
{
    public override string Summary =>
        "The introduction survives being killed or quit at each of its steps, and gives nothing twice";

    public override bool HasTutorials => true;

    /// <summary>
    /// With five steps, visits stop after steps 0 to 3, killed at 0 and 2 and quit at 1 and 3. The
    /// last step is left to Finish.
    /// </summary>
    public override IReadOnlyList<Visit> Visits =>
    [
        .. Enumerable.Range(0, Introduction.Steps.Steps.Count - 1).Select(step => new Visit(player => PlayThrough(player, step))
        {
            After = TimeSpan.FromMinutes(10),
            IsKilled = step % 2 == 0,
        }),
        new(Finish),
    ];

    private static void PlayThrough(Player player, int lastStep)
    {
        player.WaitForGame();
        player.FollowTutorial(lastStep);
        Assert.NotNull(Tutorial);
        // Only the first visit may log the new user; a restart must not log it again.
        Assert.Equal(lastStep == 0 ? 1 : 0, player.World.Events.Count(logged => logged.Name == "new_user"));
        // A kill gives the game no chance to save, so the step must be on disk before the visit
        // ends.
        player.WaitForSaves();
    }

    private static void Finish(Player player)
    {
        player.WaitForGame();
        player.FollowTutorial();
        var mode = GameMode.Active;
        Assert.Equal([1, 2], mode.Board.Slots.Select(slot => slot.Content?.AData?.HeldUnitLevel).OfType<int>().Order());
        Assert.Equal(2, mode.Economy.GetNumUnitsBought(1));
        Assert.Equal(1, mode.EarningArea!.GetNumberOfUnitsOnRoad());
        Assert.False(Introduction.Steps.IsReadyToStart());
    }
}
