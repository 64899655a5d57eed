/*
 * Keeps the player's settings, counters, offer history, mystery box records and tutorial flags in
 * private fields that are serialized to JSON, and exposes them through properties and small
 * recording methods. A change reaches the disk only after the object is marked: Set and
 * MarkChanged ask for a write at the end of the frame, while SetDirty with OnApplicationPause
 * leaves it until the app pauses. Records kept by key are reached through Entry, which creates
 * what is missing. Code that alters a returned record, array or dictionary directly has to mark
 * the save itself.
 */
using System.Runtime.InteropServices;
using Newtonsoft.Json;

namespace Assets.Scripts.Core.Saves;

public enum AvatarType
{
    /// <summary>
    /// Being the zero value, this is what a player has who never chose an avatar.
    /// </summary>
    Male,
    Female,
}

/// <summary>The settings and records that belong to the player rather than to one game mode.</summary>
public sealed class AppDataSO : AGameSaveObject
{
    public const bool DefaultVibrationsEnabledValue = false;

    /// <summary>Stands for a player who has no name yet.</summary>
    public const string UnnamedPlayer = "Player_";

    /// <summary>
    /// Where JsonProperty names no key, the field's own name is the key, so renaming such a field
    /// loses the value in existing saves.
    /// </summary>
    [JsonProperty] private string? _playerName;
    [JsonProperty("city_name")] private string _cityName = "MyCity";
    [JsonProperty("_prestige_window_opened_before")] private bool _prestigeWindowOpenedBefore;
    [JsonProperty("_city_opened_before")] private bool _cityOpenedBefore;
    [JsonProperty("_town_opened_before")] private bool _townOpenedBefore;
    [JsonProperty("_prestige_rank")] private int _prestigeRank;
    /// <summary>
    /// Starts at 0 and not at null, so a test for null alone treats a new player's value as a time.
    /// </summary>
    [JsonProperty("prstgT")] private long? _lastPrestigeUnlockTime = 0;
    [JsonProperty("mystAds")] private int _totalMysteryBoxAdsWatched;
    [JsonProperty("_currentSubMysteryBoxOpenedIndex")] private int _subMysteryBoxIndexToOpenNext;
    [JsonProperty] private int _currentAmountOfMysteryBoxKeys;
    /// <summary>
    /// Slots are indexed by box level and stay null until a reward is recorded for that level; the
    /// array grows when a higher level arrives.
    /// </summary>
    [JsonProperty] private MysteryBoxRecordsEntry?[] _latestRecordedMysteryRewards = new MysteryBoxRecordsEntry?[6];
    [JsonProperty("mbLG")] private int _mysteryBoxLastGeneratedAtUnitLevel;
    [JsonProperty] private bool _vibrationsEnabled;
    [JsonProperty] private bool _musicEnabled = true;
    [JsonProperty] private bool _soundsEnabled = true;
    [JsonProperty] private bool _lowFPSModeEnabled;
    [JsonProperty] private bool _autoLogin;
    [JsonProperty] private int _crossPromoCooldownRewarded;
    [JsonProperty] private int _crossPromoCooldownInterstitial;
    [JsonProperty] private int _crossPromoCooldownPopup;
    [JsonProperty] private int _numRewardedAdsWatched;
    [JsonProperty("interADs")] private int _numInterstitialAdsWatched;
    [JsonProperty("offlineCount")] private int _numTimesOfflineEarningsPresented;
    [JsonProperty] private readonly Dictionary<string, CrossPromotionCooldownRecordEntry> _crossPromotionCooldownRecord = [];
    /// <summary>
    /// Starts below the first valid index, so 0 can be a real choice; WriteDefaults restores the
    /// same value.
    /// </summary>
    [JsonProperty("cpBtn")] private int _crossPromoButtonPackageIndex = -1;
    [JsonProperty("cpBtnExp")] private DateTime _crossPromoButtonExposureStart;
    [JsonProperty] private readonly Dictionary<string, FeatureAlertData> _lastFeatureVisitDict = [];
    [JsonProperty("spec_bgt_ts")] private readonly Dictionary<string, DateTime> _boughtSpecialOfferTimeStamps = [];
    [JsonProperty("spec_bgt")] private readonly Dictionary<string, int> _numTimesSpecialOfferBought = [];
    [JsonProperty("spec_sta")] private readonly Dictionary<string, int> _numTimesSpecialOfferStarted = [];
    [JsonProperty("spec_pr")] private int _specialOfferLastCatchUpAtPrestigeRank;
    [JsonProperty("spec_show")] private readonly Dictionary<string, DateTime> _shownSpecialOfferTimeStamps = [];
    [JsonProperty("spec_last")] private DateTime? _lastShownSpecialOfferTime;
    [JsonProperty] private int _appOpenCount;
    [JsonProperty("_auto")] private bool _hasEverActivatedAutoMerge;
    [JsonProperty("_avatar")] private AvatarType _avatarType;
    [JsonProperty("EnTime")] private EngagementTimeSO _engagementTimeSO = new();
    /// <summary>
    /// Has three states: null means that neither yes nor no has been stored.
    /// </summary>
    [JsonProperty("smLo")] private bool? _isUserTrackedByRecorder;
    /// <summary>
    /// Stays null until the first flag is marked, and readers treat that as an empty set.
    /// </summary>
    [JsonProperty("TutFlags")] private HashSet<string>? _completedTutorialFlags;

    public Signal SignalPlayerNameChanged { get; } = new();
    public Signal SignalCityNameChanged { get; } = new();

    /// <summary>A player without a name is given a guest name on the first read.</summary>
    public string PlayerName
    {
        get
        {
            // Null, empty text and the bare placeholder all count as having no name.
            if (_playerName is null or "" or UnnamedPlayer)
            {
                _playerName = GetRandomPlayerName();
                // The guest name is stored so that later reads return the same one. It goes
                // straight into the field, so a mere read raises no change signal, and the write
                // can wait for the pause.
                SetDirty(DirtyFlag.OnApplicationPause);
            }

            return _playerName;
        }
        set
        {
            // The value is stored before the signal, so listeners already read the new name.
            // Assigning the same name again still saves and signals.
            Set(ref _playerName, value);
            SignalPlayerNameChanged.Dispatch();
        }
    }

    public string CityName
    {
        get => _cityName;
        set
        {
            Set(ref _cityName, value);
            SignalCityNameChanged.Dispatch();
        }
    }

    public AvatarType AvatarType
    {
        get => _avatarType;
        set
        {
            // Unlike the other setters this one compares first, so the event goes out only on a
            // real change.
            if (_avatarType != value)
            {
                Set(ref _avatarType, value);
                // Without a registered event bus the avatar is still saved, and only the
                // announcement is dropped.
                AGame.Service<EventAggregator>()?.Trigger(new EventAvatarChanged(value));
            }
        }
    }

    /// <summary>
    /// Like the plain properties below, this marks the save on assignment even if the value is
    /// unchanged.
    /// </summary>
    public bool PrestigeWindowOpenedBefore
    {
        get => _prestigeWindowOpenedBefore;
        set => Set(ref _prestigeWindowOpenedBefore, value);
    }

    public bool CityOpenedBefore { get => _cityOpenedBefore; set => Set(ref _cityOpenedBefore, value); }
    public bool TownOpenedBefore { get => _townOpenedBefore; set => Set(ref _townOpenedBefore, value); }
    public int PrestigeRank { get => _prestigeRank; set => Set(ref _prestigeRank, value); }
    public long? LastPrestigeUnlockTime { get => _lastPrestigeUnlockTime; set => Set(ref _lastPrestigeUnlockTime, value); }
    public int TotalMysteryBoxAdsWatched { get => _totalMysteryBoxAdsWatched; set => Set(ref _totalMysteryBoxAdsWatched, value); }

    public int SubMysteryBoxIndexToOpenNext
    {
        get => _subMysteryBoxIndexToOpenNext;
        set => Set(ref _subMysteryBoxIndexToOpenNext, value);
    }

    public int CurrentAmountOfMysteryBoxKeys
    {
        get => _currentAmountOfMysteryBoxKeys;
        set => Set(ref _currentAmountOfMysteryBoxKeys, value);
    }

    /// <summary>
    /// Hands out the live array: writing to an element does not mark the save, and a reference kept
    /// by a caller goes stale once RecordMysteryBoxReward has to enlarge the array.
    /// </summary>
    public MysteryBoxRecordsEntry?[] LatestRecordedMysteryRewards
    {
        get => _latestRecordedMysteryRewards;
        set => Set(ref _latestRecordedMysteryRewards, value);
    }

    public bool VibrationsEnabled { get => _vibrationsEnabled; set => Set(ref _vibrationsEnabled, value); }
    public bool MusicEnabled { get => _musicEnabled; set => Set(ref _musicEnabled, value); }
    public bool SoundsEnabled { get => _soundsEnabled; set => Set(ref _soundsEnabled, value); }
    public bool LowFPSModeEnabled { get => _lowFPSModeEnabled; set => Set(ref _lowFPSModeEnabled, value); }
    public bool AutoLogin { get => _autoLogin; set => Set(ref _autoLogin, value); }

    public int CrossPromoCooldownRewarded
    {
        get => _crossPromoCooldownRewarded;
        set => Set(ref _crossPromoCooldownRewarded, value);
    }

    public int CrossPromoCooldownInterstitial
    {
        get => _crossPromoCooldownInterstitial;
        set => Set(ref _crossPromoCooldownInterstitial, value);
    }

    public int CrossPromoCooldownPopup { get => _crossPromoCooldownPopup; set => Set(ref _crossPromoCooldownPopup, value); }
    public int NumRewardedAdsWatched { get => _numRewardedAdsWatched; set => Set(ref _numRewardedAdsWatched, value); }
    public int NumInterstitialAdsWatched { get => _numInterstitialAdsWatched; set => Set(ref _numInterstitialAdsWatched, value); }

    public int NumTimesOfflineEarningsPresented
    {
        get => _numTimesOfflineEarningsPresented;
        set => Set(ref _numTimesOfflineEarningsPresented, value);
    }

    public int CrossPromoButtonPackageIndex
    {
        get => _crossPromoButtonPackageIndex;
        set => Set(ref _crossPromoButtonPackageIndex, value);
    }

    public DateTime CrossPromoButtonExposureStart
    {
        get => _crossPromoButtonExposureStart;
        set => Set(ref _crossPromoButtonExposureStart, value);
    }

    public int SpecialOfferLastCatchUpAtPrestigeRank
    {
        get => _specialOfferLastCatchUpAtPrestigeRank;
        set => Set(ref _specialOfferLastCatchUpAtPrestigeRank, value);
    }

    public DateTime? LastShownSpecialOfferTime
    {
        get => _lastShownSpecialOfferTime;
        set => Set(ref _lastShownSpecialOfferTime, value);
    }

    /// <summary>
    /// An increment from outside goes through both accessors: 4 is read, 5 is stored and the save
    /// is marked.
    /// </summary>
    public int AppOpenCount { get => _appOpenCount; set => Set(ref _appOpenCount, value); }

    public bool HasEverActivatedAutoMerge
    {
        get => _hasEverActivatedAutoMerge;
        set => Set(ref _hasEverActivatedAutoMerge, value);
    }

    public bool? IsUserTrackedByRecorder { get => _isUserTrackedByRecorder; set => Set(ref _isUserTrackedByRecorder, value); }

    /// <summary>
    /// Has no setter because it must change together with the recorded reward, in
    /// RecordMysteryBoxReward.
    /// </summary>
    public int MysteryBoxLastGeneratedAtUnitLevel => _mysteryBoxLastGeneratedAtUnitLevel;
    /// <summary>
    /// This is the live dictionary, so a caller that edits it must call MarkChanged afterwards.
    /// </summary>
    public Dictionary<string, CrossPromotionCooldownRecordEntry> CrossPromotionCooldownRecords => _crossPromotionCooldownRecord;

    /// <summary>The engagement tracker marks the save itself when it commits.</summary>
    public EngagementTimeSO EngagementTimeSO { get => _engagementTimeSO; set => _engagementTimeSO = value; }

    /// <summary>
    /// The number has six digits and is not checked against names already in use.
    /// </summary>
    public static string GetRandomPlayerName() => $"Guest{Rng.Range(100000, 999999)}";

    /// <summary>
    /// Resets only the fields named here; the others keep what they hold, which on a new object is
    /// their initial value. The null name makes the next read of PlayerName draw a guest name.
    /// Fields are written directly, so no signal is raised and nothing is marked here.
    /// </summary>
    public override void WriteDefaults()
    {
        _playerName = null;
        _vibrationsEnabled = DefaultVibrationsEnabledValue;
        _musicEnabled = _soundsEnabled = true;
        _lowFPSModeEnabled = false;
        _engagementTimeSO = new();
        _numRewardedAdsWatched = _numInterstitialAdsWatched = 0;
        _crossPromoButtonPackageIndex = -1;
        _crossPromoButtonExposureStart = DateTime.MinValue;
    }

    public MysteryBoxRecordsEntry RecordMysteryBoxReward(MysteryBoxRecordsEntry entry, int level, int currentUnitLevel)
    {
        // With six slots, level 7 enlarges the array to eight and leaves slot 6 null. A negative
        // level is not caught here and throws at the assignment below.
        if (level >= _latestRecordedMysteryRewards.Length)
        {
            Array.Resize(ref _latestRecordedMysteryRewards, level + 1);
        }

        _latestRecordedMysteryRewards[level] = entry;
        // This also marks the save for the array element written just before, which does not mark
        // anything itself.
        Set(ref _mysteryBoxLastGeneratedAtUnitLevel, currentUnitLevel);
        return entry;
    }

    public MysteryBoxRecordsEntry RecordMysteryBoxReward(RewardType rewardType, double amount, int level, int currentUnitLevel) =>
        RecordMysteryBoxReward(new MysteryBoxRecordsEntry(rewardType, amount), level, currentUnitLevel);

    /// <summary>
    /// Creates the entry on first use, with the earliest possible date so that the app counts as
    /// shown long ago. The lookup itself does not mark the save.
    /// </summary>
    public CrossPromotionCooldownRecordEntry GetCrossPromoCooldownRecordEntry(string appPackageName) =>
        Entry(_crossPromotionCooldownRecord, appPackageName) ??= new(appPackageName, DateTime.MinValue);

    public void RecordCrossPromoCooldown(string appPackageName)
    {
        // Uses local time, so comparisons must use the local clock too; feature visits are kept in
        // UTC.
        GetCrossPromoCooldownRecordEntry(appPackageName).LastShow = Clock.LocalNow;
        MarkChanged();
    }

    /// <summary>
    /// Closes a pending promise and returns the context stored with it, or null if none was. The
    /// promised reward is erased here, so a caller that still needs it has to read it beforehand.
    /// </summary>
    public void FlagCrossPromoEntryAsAlreadyRewarded(string appPackageName, out string? context)
    {
        var entry = GetCrossPromoCooldownRecordEntry(appPackageName);
        entry.PromisedReward = null;
        entry.IsRewardPending = false;
        entry.AppIsAlreadyRewarded = true;
        context = entry.Context;
        MarkChanged();
    }

    /// <summary>
    /// Overwrites any earlier promise and context, but leaves the already-rewarded mark as it was.
    /// </summary>
    public void FlagCrossPromoEntryAsRewardPending(string appPackageName, string? context, CurrencyAmount? promisedReward)
    {
        var entry = GetCrossPromoCooldownRecordEntry(appPackageName);
        entry.PromisedReward = promisedReward;
        entry.IsRewardPending = true;
        entry.Context = context;
        MarkChanged();
    }

    /// <summary>
    /// Asking about an unknown feature adds an empty record, with no visits and null times, without
    /// marking the save.
    /// </summary>
    public FeatureAlertData GetFeatureVisitData(string featureId) => Entry(_lastFeatureVisitDict, featureId) ??= new();

    public void RecordFeatureVisit(string featureId)
    {
        var feature = GetFeatureVisitData(featureId);
        feature.NumTimesVisited++;
        feature.LastVisitTime = Clock.UtcNow;
        SetDirty(DirtyFlag.OnApplicationPause);
    }

    /// <summary>
    /// Returns false and the default date for an offer that was never bought.
    /// </summary>
    public bool TryGetSpecialOfferLastBoughtTime(string offerId, out DateTime time) =>
        _boughtSpecialOfferTimeStamps.TryGetValue(offerId, out time);

    public bool TryGetSpecialOfferLastShownTime(string offerId, out DateTime time) =>
        _shownSpecialOfferTimeStamps.TryGetValue(offerId, out time);

    /// <summary>
    /// An unknown offer gives 0, and unlike Entry this adds no record.
    /// </summary>
    public int GetNumTimesSpecialOfferBought(string offerId) => _numTimesSpecialOfferBought.GetValueOrDefault(offerId);

    public int GetNumTimesSpecialOfferStarted(string offerId) => _numTimesSpecialOfferStarted.GetValueOrDefault(offerId);

    /// <summary>
    /// Adds up the purchases of all offers; with no purchases the sum is 0.
    /// </summary>
    public int GetTotalTimesSpecialOfferBought() => _numTimesSpecialOfferBought.Values.Sum();

    public void RegisterSpecialOfferBought(string offerId)
    {
        _boughtSpecialOfferTimeStamps[offerId] = Clock.LocalNow;
        // A missing count starts at 0, so the first purchase leaves it at 1.
        Entry(_numTimesSpecialOfferBought, offerId)++;
        SetDirty(DirtyFlag.OnApplicationPause);
    }

    public void RegisterSpecialOfferStarted(string offerId)
    {
        Entry(_numTimesSpecialOfferStarted, offerId)++;
        SetDirty(DirtyFlag.OnApplicationPause);
    }

    /// <summary>
    /// The clock is read once and the assignments run from right to left, so the offer's own time
    /// and the overall last time are identical. The property setter then marks the save for both.
    /// </summary>
    public void RegisterSpecialOfferShown(string offerId) =>
        LastShownSpecialOfferTime = _shownSpecialOfferTimeStamps[offerId] = Clock.LocalNow;

    public bool IsTutorialFlagCompleted(string tutorialFlag) => _completedTutorialFlags?.Contains(tutorialFlag) == true;

    /// <summary>
    /// Marking a flag twice keeps one entry in the set, though the save is marked both times.
    /// </summary>
    public void MarkTutorialFlagCompleted(string tutorialFlag)
    {
        (_completedTutorialFlags ??= []).Add(tutorialFlag);
        MarkChanged();
    }

    public void ClearTutorialFlags()
    {
        _completedTutorialFlags?.Clear();
        MarkChanged();
    }

    /// <summary>
    /// Returns a reference into the dictionary's own storage, first adding a default value (null or
    /// 0) if the key is missing, so callers can use ??= or ++ with a single lookup. Use the
    /// reference at once: it is no longer valid after an entry is added to or removed from that
    /// dictionary.
    /// </summary>
    private static ref T? Entry<T>(Dictionary<string, T> records, string key) =>
        ref CollectionsMarshal.GetValueRefOrAddDefault(records, key, out _);
}
