/*
 * Keeps two mirrored maps, so that an id finds its asset and an asset its id; adding and removing
 * change both together.
 */
namespace Quor.Saving;

/// <summary>The ids under which one save file refers to data assets.</summary>
public sealed class DataAssetDictionary
{
    private readonly Dictionary<string, DataAsset> _guidToDataAsset = [];
    private readonly Dictionary<DataAsset, string> _dataAssetToGuid = [];

    public IReadOnlyDictionary<string, DataAsset> GuidToDataAsset => _guidToDataAsset;

    public IReadOnlyDictionary<DataAsset, string> DataAssetToGuid => _dataAssetToGuid;

    public void AddEntry(DataAsset asset) => AddEntry(asset.Name, asset);

    public void AddEntry(string guid, DataAsset asset)
    {
        // The first id wins: an asset added as "a" and then as "b" stays under "a".
        if (_dataAssetToGuid.ContainsKey(asset))
        {
            return;
        }

        // An id already taken by another asset throws here, before the second map is touched, so
        // the two stay in step.
        _guidToDataAsset.Add(guid, asset);
        _dataAssetToGuid.Add(asset, guid);
    }

    public bool RemoveEntry(string guid) => _guidToDataAsset.Remove(guid, out var asset) && _dataAssetToGuid.Remove(asset);

    public bool RemoveEntry(DataAsset asset) => _dataAssetToGuid.Remove(asset, out var guid) && _guidToDataAsset.Remove(guid);
}
