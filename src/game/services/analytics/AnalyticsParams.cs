/*
 * Turns game state and event values into named analytics parameters, so that events which share a
 * parameter also share its name and format. Methods that read the game check first that a mode or
 * the save data is available. Amounts in rewards and numeric contexts become texts through
 * StringifyDoubleReward, and dictionaries are then serialized to JSON, while gem counts are passed
 * on as numbers.
 */
using System.Globalization;
using static Quor.Analytics.BaseAnalyticsManager;

namespace Assets.Scripts.Services.Analytics;

/// <summary>The parameters that several events share. One that cannot be worked out is null, and so left out.</summary>
internal static class AnalyticsParams
{
    /// <summary>
    /// IsMainGameMode is also false when no mode is running, so GameMode.Active is read only once a
    /// mode is known to exist.
    /// </summary>
    public static AnalyticsParameter? ParamCurrentUnitLevel() => DudeduAnalyticsManager.IsMainGameMode
        ? Param("currentUnitLevel", (int)GameMode.Active.Economy.CurrentLastUnitLevelDiscovered)
        : null;

    public static AnalyticsParameter? ParamUserLevel() =>
        GameMode.Current?.SaveData is { IsLoaded: true } saves ? Param("userLevel", (int)saves.Economy.PlayerLevel) : null;

    public static AnalyticsParameter? ParamMysteryBoxAdsWatchedTotal() =>
        SaveData.IsLoaded ? Param("boxAD", SaveData.App.TotalMysteryBoxAdsWatched) : null;

    /// <summary>
    /// True gives 1, false gives 0 and null gives no parameter, so an unknown answer is not logged
    /// as a no.
    /// </summary>
    public static AnalyticsParameter? ParamFlag(string name, bool? flag) => flag is { } known ? Param(name, known ? 1 : 0) : null;

    public static AnalyticsParameter? ParamAdWatched(bool? adWatched) => ParamFlag("adWatched", adWatched);

    public static AnalyticsParameter? ParamActCancel(bool? isCancel) => ParamFlag("actCancel", isCancel);

    public static AnalyticsParameter? ParamGemsGained(double? gems) => Param("gemsGained", gems);

    public static AnalyticsParameter? ParamGemsSpent(double? gems) => Param("gemsSpent", gems);

    public static AnalyticsParameter? ParamSingleReward(double amount) => Param("actReward", Stringify(amount));

    /// <summary>
    /// Shares its parameter name with the overload above but sends a JSON object: gems with 2.5
    /// becomes an object whose gems entry is the text 2.5.
    /// </summary>
    public static AnalyticsParameter? ParamSingleReward(string name, double amount) => ParamRewardList(new() { [name] = amount });

    public static AnalyticsParameter? ParamRewardList(Dictionary<string, double>? rewards) =>
        rewards is null ? null : Param("actReward", Json(AsTexts(rewards)));

    public static AnalyticsParameter? ParamActionContext(string context) => Param("actContext", context);

    public static AnalyticsParameter? ParamActionContext(Dictionary<string, double> context) =>
        ParamActionContext(AsTexts(context));

    public static AnalyticsParameter? ParamActionContext(Dictionary<string, string> context) => ParamActionContext(Json(context));

    public static string Json<T>(Dictionary<string, T> values) => JsonNetDataStorageUtils.Serialize(values);

    public static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Stringify(double amount) => DudeduAnalyticsManager.StringifyDoubleReward(amount);

    private static Dictionary<string, string> AsTexts(Dictionary<string, double> numbers) =>
        numbers.ToDictionary(pair => pair.Key, pair => Stringify(pair.Value));
}
