/*
 * Lets the shop hand any row its data without knowing the row's type: LinkData stores the record
 * if it is of the kind the row shows, and Refresh passes it to Show.
 */
namespace Assets.Scripts.Windows.Shops;

/// <summary>A row of the shop.</summary>
public interface IShopEntryDisplay
{
    void LinkData(AShopEntryData data);
}

/// <summary>A row of the shop that shows one kind of data.</summary>
public abstract class AShopEntryDisplay<T> : ListRow, IShopEntryDisplay where T : AShopEntryData
{
    public T? Data { get; private set; }

    public void LinkData(AShopEntryData data)
    {
        // Data of another kind is ignored, and the row redraws what it had.
        Data = data as T ?? Data;
        Refresh();
    }

    public sealed override void Refresh()
    {
        if (Data is not null)
        {
            Show(Data);
        }
    }

    protected abstract void Show(T data);
}

public abstract record AShopEntryData(GameMode GameMode);

public sealed record ShopUnitEntryData(GameMode GameMode, int Level) : AShopEntryData(GameMode);

public sealed record ShopUpgradeEntryData(GameMode GameMode, UpgradeType UpgType) : AShopEntryData(GameMode);
