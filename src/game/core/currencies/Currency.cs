/*
 * Keeps two numbers for each currency, the held amount in _safeItemsDictionary and the shown one
 * in _displayValues, and announces changes through signals. OnCreate starts loading the save;
 * InitCurrency then fills both tables on the main thread and sets IsLoaded. The methods that add,
 * spend or set a held amount end in Change, which stores it, marks the save and dispatches, but
 * leaves the shown amount for callers to move. SafeItems must stay parallel to the save's item
 * list, because Save copies by index.
 */
using Assets.Scripts.Core.RewardTrees;

namespace Assets.Scripts.Core.Currencies;

/// <summary>
/// Holds the real amount of every currency, which the rules use, and a displayed amount, which the HUD lets lag behind.
/// Spending never refuses: ask <see cref="HasEnoughCurrency(CurrencyAmount)"/> first.
/// </summary>
public abstract class Currency : Component
{
    /// <summary>The position of a change that has no visible source. (The zero vector flies in from the top.)</summary>
    public static readonly Vector3 NoFlyIn = new(float.NegativeInfinity, 0, 0);

    /// <summary>
    /// Shares its entry objects with SafeItems, so an amount written through this table is the one
    /// that Save finds by index.
    /// </summary>
    private readonly Dictionary<CurrencyID, CurrencySafeItem> _safeItemsDictionary = [];
    private readonly Dictionary<CurrencyID, double> _displayValues = [];
    private JsonNetDataStorageDirty<CurrencySO>? _currencyDS;

    /// <summary>
    /// Drops the static reference when the run stops, so that a later run in the same process does
    /// not begin with the old store.
    /// </summary>
    static Currency() => Runtime.OnStop(() => Instance = null);

    public static Currency? Instance { get; private set; }

    /// <summary><see cref="Instance"/>, for code that can only run once the store exists.</summary>
    public static Currency Main => Instance ?? throw new InvalidOperationException("There is no currency store.");

    public bool SetAsMainInstance { get; init; } = true;
    public CurrencyDefinitions? Definitions { get; init; }
    public IReadOnlyList<CurrencyMultiReward> CurrencyMultiRewards { get; init; } = [];

    /// <summary>Until then every amount reads 0 and changes are dropped.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The entries in the order of the save's items, unknown currencies included.</summary>
    public List<CurrencySafeItem> SafeItems { get; set; } = [];

    /// <summary>Currency, new amount, difference, and where it came from.</summary>
    public Signal<CurrencyID, double, double, Vector3> SignalOnCurrencyChange { get; } = new();

    public Signal<double, double, Vector3> SignalOnCoinsChange { get; } = new();
    public Signal<double, double, Vector3> SignalOnDiamondsChange { get; } = new();
    public Signal<double, double, Vector3> SignalOnTownToolsChange { get; } = new();

    /// <summary>Currency, new displayed amount and difference.</summary>
    public Signal<CurrencyID, double, double> SignalOnCurrencyDisplayValueChange { get; } = new();

    public Signal<double, double> SignalOnCoinsDisplayValueChange { get; } = new();
    public Signal<double, double> SignalOnDiamondsDisplayValueChange { get; } = new();

    public double Coins
    {
        // Reads -1 while there is no entry, as before loading, whereas GetCurrency gives 0 then.
        get => _safeItemsDictionary.GetValueOrDefault(CurrencyID.Coins)?.Value.Value ?? -1;
        set => SetCoins(value);
    }

    public double Diamonds
    {
        get => _safeItemsDictionary.GetValueOrDefault(CurrencyID.Diamonds)?.Value.Value ?? -1;
        set => SetDiamonds(value);
    }

    protected abstract string GetDataStorageSaveName { get; }

    /// <summary>Raised just before the store's file is written, for what has to reach the disk ahead of it.</summary>
    public event Action? Writing
    {
        add => GetCurrencyDS().Writing += value;
        remove => GetCurrencyDS().Writing -= value;
    }

    public void SetMainInstance() => Instance = this;

    public CurrencyDefinition? GetCurrencyDefinition(CurrencyID id)
    {
        if (Definitions is not null)
        {
            foreach (var definition in Definitions.List)
            {
                if (definition.ID == id)
                {
                    return definition;
                }
            }
        }

        return null;
    }

    public CurrencyMultiReward? GetFirstCurrencyMultiReward(string rewardID) =>
        CurrencyMultiRewards.FirstOrDefault(reward => reward.RewardID == rewardID);

    public CurrencyMultiReward? GetCurrencyMultiReward(string rewardID, string specialID) =>
        CurrencyMultiRewards.FirstOrDefault(reward => reward.RewardID == rewardID && reward.SpecialID == specialID);

    /// <summary>
    /// Once loaded, an ID without an entry throws instead of reading 0.
    /// </summary>
    public double GetCurrency(CurrencyID id) => IsLoaded ? Held(id) : 0;

    /// <summary>
    /// Before loading, a minimum of 0 passes and any positive one fails, since the balance reads 0.
    /// </summary>
    public bool HasEnoughCurrency(CurrencyID id, double minAmount) => GetCurrency(id) >= minAmount;

    public bool HasEnoughCurrency(CurrencyAmount amount) => HasEnoughCurrency(amount.ID, amount.Value);

    public void AddCurrency(CurrencyID id, double amount, Vector3 position = default, bool save = false)
    {
        if (IsLoaded)
        {
            // The new balance is kept between 0 and double.MaxValue, but listeners are told the
            // requested amount: adding -15 to 10 leaves 0 and reports -15.
            Change(id, Math.Max(0, AddUpToLargest(Held(id), amount)), amount, position, save);
        }
    }

    public void AddCurrency(CurrencyAmount amount, Vector3 position = default, bool save = false) =>
        AddCurrency(amount.ID, amount.Value, position, save);

    public void AddCurrencies(IEnumerable<CurrencyAmount>? amounts, bool save)
    {
        if (amounts is null)
        {
            return;
        }

        foreach (var amount in amounts)
        {
            // Added without asking for a prompt write; the single Save after the loop covers the
            // whole batch.
            AddCurrency(amount);
        }

        if (save)
        {
            Save(DirtyFlag.OnEndOfFrame);
        }
    }

    public void SpendCurrency(CurrencyID id, double amount, Vector3 position = default, bool save = false)
    {
        if (IsLoaded)
        {
            // Spending 50 out of 30 leaves 0 and reports a difference of -50, so callers have to
            // check the balance beforehand.
            Change(id, Math.Max(0, Held(id) - amount), -amount, position, save);
        }
    }

    public void SpendCurrency(CurrencyAmount amount, Vector3 position = default, bool save = false) =>
        SpendCurrency(amount.ID, amount.Value, position, save);

    public void SetCurrency(CurrencyID id, double amount, Vector3 position = default, bool save = false)
    {
        if (IsLoaded)
        {
            // The amount is stored as given, and the difference is worked out from the old
            // balance: setting 20 over 50 reports -30.
            Change(id, amount, amount - Held(id), position, save);
        }
    }

    /// <summary>
    /// Call this and the three methods below only after loading. They go straight to Held, which
    /// throws when the currency has no entry, where AddCurrency would drop the change.
    /// </summary>
    public void AddCoins(double amount, Vector3 position = default, bool save = false) =>
        Change(CurrencyID.Coins, Held(CurrencyID.Coins) + amount, amount, position, save);

    public void SetCoins(double amount, Vector3 position = default, bool save = false) =>
        Change(CurrencyID.Coins, amount, amount - Held(CurrencyID.Coins), position, save);

    public void AddDiamonds(double amount, Vector3 position = default, bool save = false) =>
        Change(CurrencyID.Diamonds, Math.Max(0, Held(CurrencyID.Diamonds) + amount), amount, position, save);

    public void SetDiamonds(double amount, Vector3 position = default, bool save = false) =>
        Change(CurrencyID.Diamonds, amount, amount - Held(CurrencyID.Diamonds), position, save);

    /// <summary>Copies the amounts into the save and marks it to be written when the flag says.</summary>
    public void Save(DirtyFlag flag)
    {
        if (!IsLoaded)
        {
            return;
        }

        var save = GetCurrencyDS().Data;
        // The copy below pairs entries by position, so with lists of different lengths an amount
        // could land on another currency.
        if (SafeItems.Count != save.Items.Count)
        {
            throw new InvalidOperationException("Wrong item count!");
        }

        for (var i = 0; i < SafeItems.Count; i++)
        {
            // Only the value is copied; the saved ID stays as it was, which lets currencies
            // unknown to this build survive a load and a save.
            save.Items[i].Value = SafeItems[i].Value;
        }

        save.SetDirty(flag);
    }

    /// <summary>
    /// An unknown currency reads 0 here, while the methods that change a displayed amount throw for
    /// it.
    /// </summary>
    public double GetDisplayValue(CurrencyID id) => _displayValues.GetValueOrDefault(id);

    public void SetCurrencyDisplayValue(CurrencyID id, double amount) => ChangeDisplayed(id, amount, amount - Displayed(id));

    /// <summary>
    /// Capped at double.MaxValue like the real amount, but without a floor at 0.
    /// </summary>
    public void AddCurrencyDisplayValue(CurrencyID id, double amount) =>
        ChangeDisplayed(id, AddUpToLargest(Displayed(id), amount), amount);

    /// <summary>Lets the displayed amount catch up with the real one.</summary>
    public void RefreshDisplayValue(CurrencyID id)
    {
        var real = GetCurrency(id);
        var displayed = Displayed(id);
        if (real != displayed)
        {
            _displayValues[id] = real;
            SignalOnCurrencyDisplayValueChange.Dispatch(id, real, real - displayed);
        }
    }

    public void RefreshAllDisplayValues()
    {
        // Walks one dictionary while the refresh writes to the other, so the enumeration stays
        // valid.
        foreach (var id in _safeItemsDictionary.Keys)
        {
            RefreshDisplayValue(id);
        }
    }

    /// <summary>
    /// Created on first use, so someone who subscribes to Writing before OnCreate reaches the same
    /// storage that is later loaded and written.
    /// </summary>
    protected JsonNetDataStorageDirty<CurrencySO> GetCurrencyDS() =>
        _currencyDS ??= SaveFiles.Create<CurrencySO>(GetDataStorageSaveName);

    protected override void OnCreate()
    {
        if (SetAsMainInstance)
        {
            // The store becomes reachable before its save has loaded, so finding an Instance does
            // not mean that IsLoaded is true.
            SetMainInstance();
        }

        // InitCurrency is posted instead of run in the callback, because it fills tables that
        // other methods read without a lock.
        GetCurrencyDS().LoadAsync(_ => MainThread.Post(InitCurrency));
    }

    protected virtual long GetDefaultValue(CurrencyDefinition definition) => definition.DefaultValue;

    /// <summary>Builds the tables from the loaded save and gives missing currencies their default amounts.</summary>
    protected virtual void InitCurrency()
    {
        var items = GetCurrencyDS().Data.Items;
        foreach (var item in items)
        {
            // Negative amounts become 0, and so does NaN, since it fails every comparison;
            // Math.Max would let NaN through.
            item.Value = item.Value > 0 ? item.Value : 0;
            Enter(item);
        }

        foreach (var definition in Definitions?.List ?? [])
        {
            if (definition.ID != CurrencyID.Undefined && !_safeItemsDictionary.ContainsKey(definition.ID))
            {
                // The new item enters the save's list and SafeItems in the same step, which keeps
                // their positions equal. A currency already in the save keeps its amount, even if
                // that is 0.
                items.Add(new CurrencyItem { ID = CurrencyUtils.IDToSaveID(definition.ID), Value = GetDefaultValue(definition) });
                Enter(items[^1]);
            }
        }

        // Set last, because it opens the amounts to readers and lets Save run.
        IsLoaded = true;
    }

    /// <summary>
    /// The room left is compared before adding, as the sum itself could become infinite. With 1e308
    /// held there is room for about 0.8e308, so adding another 1e308 gives double.MaxValue.
    /// </summary>
    private static double AddUpToLargest(double held, double amount) =>
        amount >= double.MaxValue - held - double.Epsilon ? double.MaxValue : held + amount;

    private static KeyNotFoundException Missing(CurrencyID id) => new($"Currency with ID {id} not available");

    private void Enter(CurrencyItem item)
    {
        var entry = new CurrencySafeItem(CurrencyUtils.SaveIDtoID(item.ID), item.ID, item.Value);
        SafeItems.Add(entry);
        // The first entry of a repeated currency wins. Repeats and unknown currencies stay in
        // SafeItems alone, where they hold their place for Save.
        if (entry.ID != CurrencyID.Undefined && _safeItemsDictionary.TryAdd(entry.ID, entry))
        {
            _displayValues[entry.ID] = item.Value;
        }
    }

    /// <summary>
    /// Throws for a missing entry, so a wrong ID cannot pass for an empty balance.
    /// </summary>
    private double Held(CurrencyID id) => _safeItemsDictionary.TryGetValue(id, out var entry) ? entry.Value : throw Missing(id);

    private double Displayed(CurrencyID id) => _displayValues.TryGetValue(id, out var amount) ? amount : throw Missing(id);

    private void Change(CurrencyID id, double amount, double difference, Vector3 position, bool save)
    {
        // Even a change that need not be written soon is carried by the next steady write, the pause and the quit.
        _safeItemsDictionary[id].Value = amount;
        // Has to follow the assignment, since Save copies the amounts at once; the flag only
        // decides when the file is written.
        Save(save ? DirtyFlag.OnEndOfFrame : DirtyFlag.OnApplicationPause);

        // Listeners run after the amount is stored and so read the new balance. The general signal
        // goes out before the currency's own, which only three currencies have.
        SignalOnCurrencyChange.Dispatch(id, amount, difference, position);
        var own = id switch
        {
            CurrencyID.Coins => SignalOnCoinsChange,
            CurrencyID.Diamonds => SignalOnDiamondsChange,
            CurrencyID.TownTools => SignalOnTownToolsChange,
            _ => null,
        };
        own?.Dispatch(amount, difference, position);
    }

    private void ChangeDisplayed(CurrencyID id, double amount, double difference)
    {
        // Stored before dispatching, so a listener that calls GetDisplayValue gets the new amount.
        _displayValues[id] = amount;
        SignalOnCurrencyDisplayValueChange.Dispatch(id, amount, difference);
        var own = id switch
        {
            CurrencyID.Coins => SignalOnCoinsDisplayValueChange,
            CurrencyID.Diamonds => SignalOnDiamondsDisplayValueChange,
            _ => null,
        };
        own?.Dispatch(amount, difference);
    }
}
