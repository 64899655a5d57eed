namespace Dudedu.Engine.UI;

/// <summary>A vertical list that keeps views only for the rows in sight and hands them on as it scrolls.</summary>
public sealed class RecyclingList : Component
{
    private readonly List<float> _tops = [];
    private readonly List<float> _heights = [];
    private readonly Dictionary<int, ListRow> _shown = [];
    private readonly List<ListRow> _spare = [];
    private int _first;
    private int _end;

    /// <summary>Its content must have no layout group: the list places the rows.</summary>
    public required ScrollView ScrollView { get; init; }

    public float Spacing { get; init; }
    public Insets Padding { get; init; }

    /// <summary>Takes effect at the next <see cref="Reload"/>.</summary>
    public IListSource? Source { get; set; }

    public float ScrollSize => ScrollView.Range;

    public float ScrollPosition
    {
        get => ScrollView.Position;
        set
        {
            ScrollView.Position = value;
            ShowRowsInSight();
        }
    }

    /// <summary>The views in sight, in no particular order.</summary>
    public IReadOnlyCollection<ListRow> VisibleRows => _shown.Values;

    /// <summary>Asks the source for everything anew and scrolls to the start.</summary>
    public void Reload()
    {
        while (_first < _end)
        {
            Recycle(_first++);
        }
        _tops.Clear();
        _heights.Clear();

        var top = Padding.Top;
        for (var index = 0; Source is not null && index < Source.RowCount; index++)
        {
            _tops.Add(top);
            _heights.Add(Source.RowHeight(index));
            top += _heights[index] + Spacing;
        }

        var content = ScrollView.Content;
        content.SizeDelta = content.SizeDelta with { Y = top - (_tops.Count > 0 ? Spacing : 0) + Padding.Bottom };
        Layout.Flush();
        ScrollPosition = 0;
    }

    public void RefreshVisibleRows()
    {
        for (var index = _first; index < _end; index++)
        {
            _shown.GetValueOrDefault(index)?.Refresh();
        }
    }

    /// <summary>For the source: an active view made from this template, a used one if there is one to spare.</summary>
    public T TakeRow<T>(ITemplate<T> template) where T : ListRow
    {
        for (var i = _spare.Count - 1; i >= 0; i--)
        {
            if (_spare[i] is T spare && spare.Origin == template)
            {
                _spare.RemoveAt(i);
                spare.SceneObject.SetActive(true);
                return spare;
            }
        }

        var row = template.Instantiate(ScrollView.Content);
        row.Origin = template;
        return row;
    }

    protected override void OnEnable() => ScrollView.Scrolled.AddListener(OnScrolled);

    protected override void OnDisable() => ScrollView.Scrolled.RemoveListener(OnScrolled);

    private void OnScrolled(float position) => ShowRowsInSight();

    private void ShowRowsInSight()
    {
        var top = ScrollView.Position;
        var bottom = top + ScrollView.Viewport.Rect.Height;
        var first = 0;
        while (first < _tops.Count && _tops[first] + _heights[first] < top)
        {
            first++;
        }
        var end = first;
        while (end < _tops.Count && _tops[end] <= bottom)
        {
            end++;
        }

        for (var index = _first; index < _end; index++)
        {
            if (index < first || index >= end)
            {
                Recycle(index);
            }
        }
        (_first, _end) = (first, end);
        for (var index = first; index < end; index++)
        {
            if (Source is not null && !_shown.ContainsKey(index))
            {
                Place(Source.RowAt(this, index), index);
            }
        }
    }

    private void Place(ListRow row, int index)
    {
        _shown[index] = row;
        row.Index = index;
        var rect = row.LayoutRect;
        rect.AnchorMin = Vector2.UnitY;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(Padding.Left, -_tops[index] - _heights[index]);
        rect.OffsetMax = new Vector2(-Padding.Right, -_tops[index]);
    }

    private void Recycle(int index)
    {
        if (_shown.Remove(index, out var row))
        {
            row.SceneObject.SetActive(false);
            _spare.Add(row);
        }
    }
}

/// <summary>The rows of a <see cref="RecyclingList"/>.</summary>
public interface IListSource
{
    int RowCount { get; }

    float RowHeight(int index);

    /// <summary>Takes a view with <see cref="RecyclingList.TakeRow"/> and fills it in.</summary>
    ListRow RowAt(RecyclingList list, int index);
}

/// <summary>The view of one row of a <see cref="RecyclingList"/>.</summary>
public abstract class ListRow : Component
{
    /// <summary>The row that it shows at present.</summary>
    public int Index { get; internal set; }

    internal object? Origin { get; set; }

    /// <summary>Shows its data again.</summary>
    public virtual void Refresh()
    {
    }
}
