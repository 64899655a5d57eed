namespace Dudedu.Engine;

/// <summary>A term that reads as its text in the current language.</summary>
public readonly record struct LocalizedString(string? Term)
{
    public static implicit operator LocalizedString(string? term) => new(term);

    public override string ToString() => Localization.Translate(Term);
}
