namespace Quor.CustomUI.Switches;

/// <summary>Passes its state on to other toggles.</summary>
public class ToggleItems : AToggleable
{
    public IReadOnlyList<AToggleable> Items { get; init; } = [];

    public override void UpdateState()
    {
        for (var i = 0; i < Items.Count; i++)
        {
            SetToggleableAt(i, GetItemState(i));
        }
    }

    public void SetToggleableAt(int index, bool state) => Items[index].State = state;

    protected virtual bool GetItemState(int index) => State;
}

/// <summary>Turns a range of its items on and the rest off, whenever its own state changes.</summary>
public sealed class ToggleItemsGroup : ToggleItems
{
    public int StartIndex { get; set; }

    /// <summary>A negative count reaches to the end of the list.</summary>
    public int Count { get; set; } = -1;

    public void Setup(bool state, int startIndex, int count)
    {
        (StartIndex, Count) = (startIndex, count);
        State = state;
    }

    protected override bool GetItemState(int index) => index >= StartIndex && (Count < 0 || index - StartIndex < Count);
}
