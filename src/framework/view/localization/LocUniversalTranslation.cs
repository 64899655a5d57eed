using Quor.DataStructures.PriorityCollections;

namespace Quor.LocUtils.UniversalTranslation;

/// <summary>Everything about one localized text, so that it can be passed around by code that does not show it.</summary>
public struct LocUniversalTranslation(string? term, int priority = 0, params ILocalizeParam[]? localizeParams)
    : IPriorityItem, IComparable<LocUniversalTranslation>
{
    public string? Term { get; set; } = term;

    /// <summary>Whether the label takes <see cref="TextColor"/> rather than keep its own colour.</summary>
    public bool ChangeColor { get; set; }

    public Color TextColor { get; set; } = Color.White;

    public int Priority { get; set; } = priority;

    public ILocalizeParam[]? LocalizeParams { get; set; } = localizeParams;

    public readonly int ItemPriority => Priority;

    public readonly int CompareTo(object? obj) => CompareTo(obj as IPriorityItem);

    public readonly int CompareTo(IPriorityItem? other) => other is null ? 0 : Priority.CompareTo(other.ItemPriority);

    public readonly int CompareTo(LocUniversalTranslation other) => Priority.CompareTo(other.Priority);
}
