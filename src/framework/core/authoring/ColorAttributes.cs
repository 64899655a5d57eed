/*
 * Holds attributes that describe groups and colours for an authoring tool; they only store values
 * and draw nothing themselves. The two group attributes share a name and an order through
 * AGroupAttribute and inherit its usage, so they may also sit on methods, unlike the other two. A
 * colour comes either as a value or as the name of a member, and that name is kept as plain text
 * without being looked up here.
 */
namespace Quor.EditorUtils;

/// <summary>Puts a member in a named group of an authoring tool's form.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public abstract class AGroupAttribute(string group, float order) : Attribute
{
    /// <summary>
    /// Members marked through a parameterless constructor share this group.
    /// </summary>
    protected const string DefaultGroup = "_DefaultBoxGroup";

    public string Group => group;

    public float Order => order;
}

/// <summary>A boxed group in colours that are given outright or by the names of the members that supply them.</summary>
public sealed class ColoredBoxGroupAttribute(string group, bool showLabel = true, bool centerLabel = false, float order = 0)
    : AGroupAttribute(group, order)
{
    /// <summary>
    /// Also hides the label, which the other constructors show by default.
    /// </summary>
    public ColoredBoxGroupAttribute() : this(DefaultGroup, showLabel: false)
    {
    }

    /// <summary>
    /// Sets the background alone; the foreground stays white.
    /// </summary>
    public ColoredBoxGroupAttribute(
        string group, Color background, bool showLabel = true, bool centerLabel = false, float order = 0)
        : this(group, showLabel, centerLabel, order) => BackgroundColor = background;

    /// <summary>
    /// The chained constructor stores the background first, and this one adds the foreground.
    /// </summary>
    public ColoredBoxGroupAttribute(
        string group, Color background, Color foreground, bool showLabel = true, bool centerLabel = false, float order = 0)
        : this(group, background, showLabel, centerLabel, order) => ForegroundColor = foreground;

    /// <summary>
    /// BackgroundColor stays white here, so a reader has to check GetBackgroundColor for null to
    /// tell which source was given.
    /// </summary>
    public ColoredBoxGroupAttribute(
        string group, string getBackgroundColor, bool showLabel = true, bool centerLabel = false, float order = 0)
        : this(group, showLabel, centerLabel, order) => GetBackgroundColor = getBackgroundColor;

    public ColoredBoxGroupAttribute(
        string group, string getBackgroundColor, string getForegroundColor, bool showLabel = true, bool centerLabel = false,
        float order = 0)
        : this(group, getBackgroundColor, showLabel, centerLabel, order) => GetForegroundColor = getForegroundColor;

    public bool ShowLabel => showLabel;

    public bool CenterLabel => centerLabel;

    public string? GetBackgroundColor { get; }

    public string? GetForegroundColor { get; }

    /// <summary>
    /// Has no setter, so white remains unless a constructor that takes a background value ran.
    /// </summary>
    public Color BackgroundColor { get; } = Color.White;

    public Color ForegroundColor { get; } = Color.White;
}

/// <summary>A group that folds away, in a colour.</summary>
public sealed class ColoredFoldoutGroupAttribute(string group, bool expanded = false, float order = 0)
    : AGroupAttribute(group, order)
{
    public ColoredFoldoutGroupAttribute() : this(DefaultGroup)
    {
    }

    public ColoredFoldoutGroupAttribute(string group, Color color, bool expanded = false, float order = 0)
        : this(group, expanded, order) => Color = color;

    /// <summary>
    /// Leaves Color white; a GetColor that is not null shows that a name was given.
    /// </summary>
    public ColoredFoldoutGroupAttribute(string group, string getColor, bool expanded = false, float order = 0)
        : this(group, expanded, order) => GetColor = getColor;

    public bool Expanded => expanded;

    public Color Color { get; } = Color.White;

    public string? GetColor { get; }

    public bool Bold { get; set; }

    /// <summary>
    /// Can be set by name where the attribute is applied, such as SpaceBefore = 0; otherwise it is
    /// 2 before and 5 after.
    /// </summary>
    public float SpaceBefore { get; set; } = 2;

    public float SpaceAfter { get; set; } = 5;
}

/// <summary>A coloured bar beside a member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ColoredRectAttribute(Color color) : Attribute
{
    public ColoredRectAttribute(float r, float g, float b, float a = 1) : this(new Color(r, g, b, a))
    {
    }

    /// <summary>
    /// Color holds the type's default value here, not the white that the group attributes fall back
    /// to.
    /// </summary>
    public ColoredRectAttribute(string getColor) : this(default(Color)) => GetColor = getColor;

    public enum DisplayMode
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    public Color Color => color;

    public string? GetColor { get; }

    /// <summary>
    /// Top has the value 2, so an attribute with no mode set differs from the enum's zero value,
    /// Left.
    /// </summary>
    public DisplayMode Mode { get; set; } = DisplayMode.Top;

    /// <summary>
    /// Width and Height stay 0 unless they are set by name.
    /// </summary>
    public float Width { get; set; }

    public float Height { get; set; }
}

/// <summary>A background colour for a member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class GUIBackgroundColorAttribute : Attribute
{
    /// <summary>
    /// Leaves GetColor null, while the constructor below leaves Color at its default value.
    /// </summary>
    public GUIBackgroundColorAttribute(float r, float g, float b, float a = 1) => Color = new Color(r, g, b, a);

    public GUIBackgroundColorAttribute(string getColor) => GetColor = getColor;

    public Color Color { get; }

    public string? GetColor { get; }
}
