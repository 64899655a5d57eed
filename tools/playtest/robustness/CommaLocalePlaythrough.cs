/*
 * Sets a culture with a decimal comma and a grouping period before the first of two visits and
 * makes the same checks in both, so the second also tests what the first saved.
 */
using System.Globalization;

namespace Dudedu.Playtest;

public sealed class CommaLocalePlaythrough : Playthrough
{
    public override string Summary => "On a machine that writes 1.234,5 the numbers are read, shown and saved as anywhere else";

    public override RemoteValues Remote => RemoteValues.Shipped.With("free_unit_box_frequency", "1234.5");

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play) { From = new SavedGame { Coins = 1234567.5 }, PrepareSaves = _ => UseCommas() },
        new(Play),
    ];

    /// <summary>
    /// New threads take the default culture, the calling one the current culture.
    /// </summary>
    private static void UseCommas() => CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture =
        new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };

    private static void Play(Player player)
    {
        player.WaitForGame();
        player.Wait(1);
        Assert.Equal(1234.5f, GameMode.Active.UnitBoxManager.FreeUnitBoxFrequency);
        Assert.Equal(1234567.5, Currency.Main.Coins);
        // 1234567.5 is 1234.5675 thousands, rounded to 1,235K; the culture's own separators would
        // give 1.235K.
        Assert.StartsWith("1,235K", player.Read("CoinPanel"));
    }
}
