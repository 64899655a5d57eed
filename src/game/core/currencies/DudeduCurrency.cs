/*
 * Creates one currency store on first access, keeps it across scenes and hands it out until it is
 * destroyed. Its setup is passed to the remote configuration fetcher to run after the fetch, so
 * that starting amounts can come from there.
 */
namespace Assets.Scripts.Core.Currencies;

/// <summary>The game's one currency store, whose starting amounts remote configuration may replace.</summary>
public sealed class DudeduCurrency : Currency
{
    private const string SingletonMark = "(singleton)";

    private static DudeduCurrency? _instance;
    private static bool _applicationIsQuitting;

    /// <summary>
    /// Both statics are cleared on stop, since a quitting flag left at true would make the getter
    /// return null in the next run.
    /// </summary>
    static DudeduCurrency() => Runtime.OnStop(() => (_instance, _applicationIsQuitting) = (null, false));

    /// <summary>The store of this process, made on demand; null once it has been destroyed.</summary>
    public static DudeduCurrency? DudeduInstance
    {
        get
        {
            if (_instance is null && !_applicationIsQuitting)
            {
                // The new object is not assigned here; OnCreate puts it into _instance, which the
                // return below reads.
                new DudeduCurrency().Named(nameof(DudeduCurrency)).PlaceIn();
            }

            return _applicationIsQuitting ? null : _instance;
        }
    }

    protected override string GetDataStorageSaveName => "curr";

    protected override void OnCreate()
    {
        _instance ??= this;
        if (!SceneObject.Name.Contains(SingletonMark))
        {
            SceneObject.Name = $"{SingletonMark} {SceneObject.Name}";
        }

        SceneObject.KeepAcrossScenes();
        base.OnCreate();
    }

    protected override void OnDestroy() => _applicationIsQuitting = true;

    protected override void InitCurrency() => RemoteConfigFetcher.DoWhenFetchFinished(base.InitCurrency);

    protected override long GetDefaultValue(CurrencyDefinition definition)
    {
        var amount = definition.DefaultValue;
        if (definition is { OverrideFromRemoteConfig: true, RemoteConfigID: { Length: > 0 } key })
        {
            // The callback writes the local returned below, so a remote amount counts only if it
            // arrives before GetLong returns.
            RemoteConfigFetcher.GetLong(key, remote => amount = remote, least: 0);
        }

        return amount;
    }
}
