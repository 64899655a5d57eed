/*
 * Holds the board as an ordered list of slots and passes change requests upwards: an item signals
 * its slot, the slot dispatches its own signal, and the board answers with MarkChanged. Listeners
 * are not part of the JSON, so both levels connect them again after deserialization.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Assets.Scripts.Core.Saves;

/// <summary>One mode's board. Any change of a slot or of what lies in it marks the whole save.</summary>
public sealed class SlotsSO : AGameSaveObject
{
    [JsonProperty("Slots")] private readonly List<SlotDataSO> _slots = [];
    [JsonProperty("goldboxes")] private int _numEnqueuedGoldCrates;

    public IReadOnlyList<SlotDataSO> Slots => _slots;

    /// <summary>Golden boxes that were granted but have not dropped yet.</summary>
    public int NumEnqueuedGoldCrates { get => _numEnqueuedGoldCrates; set => Set(ref _numEnqueuedGoldCrates, value); }

    /// <summary>
    /// Fills every gap up to the index: asking for index 2 on an empty board adds three slots.
    /// </summary>
    public SlotDataSO GetOrCreateSlot(int index, bool allowSave)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (_slots.Count <= index)
        {
            AddSlot(allowSave);
        }

        return _slots[index];
    }

    public SlotDataSO AddSlot(bool save)
    {
        var slot = new SlotDataSO();
        // Connected even when save is false, so only the creation goes unmarked and later changes
        // still count.
        slot.SaveRequestSignal.AddListener(MarkChanged);
        _slots.Add(slot);
        if (save)
        {
            MarkChanged();
        }

        return slot;
    }

    public override void WriteDefaults()
    {
        foreach (var slot in _slots)
        {
            // Emptying comes before the listener is removed, so clearing an occupied slot still
            // marks the save, and the old item lets go of the slot.
            slot.Content = null;
            slot.SaveRequestSignal.RemoveListener(MarkChanged);
        }

        _slots.Clear();
        _numEnqueuedGoldCrates = 0;
    }

    [OnDeserialized]
    private void LinkSlots(StreamingContext context) => _slots.ForEach(slot => slot.SaveRequestSignal.AddListener(MarkChanged));
}

/// <summary>One slot of the board.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SlotDataSO
{
    /// <summary>
    /// An empty slot is written without this entry but keeps its place in the list.
    /// </summary>
    [JsonProperty("Item", NullValueHandling = NullValueHandling.Ignore)] private ASlotItemSO? _content;

    public Signal SaveRequestSignal { get; } = new();

    public ASlotItemSO? Content
    {
        get => _content;
        set
        {
            if (_content != value)
            {
                // The old item is disconnected first, so that its later changes no longer reach
                // this slot.
                _content?.SignalRequestSave.RemoveListener(Save);
                _content = value;
                _content?.SignalRequestSave.AddListener(Save);
                Save();
            }
        }
    }

    public void Save() => SaveRequestSignal.Dispatch();

    /// <summary>
    /// Json.NET fills the field directly and bypasses the setter, so the loaded item is connected
    /// here.
    /// </summary>
    [OnDeserialized]
    private void LinkContent(StreamingContext context) => _content?.SignalRequestSave.AddListener(Save);
}
