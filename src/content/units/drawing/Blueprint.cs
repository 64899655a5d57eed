using System.Xml.Linq;

namespace Dudedu.Content.Units;

/// <summary>One SVG file that holds a whole figure or a set of parts, from which sprites are cut by id.</summary>
/// <remarks>
/// A figure's layers are groups with ids, and its mounts are circles with ids. A part is a group drawn around the origin, with
/// <c>data-mount="roof"</c> to say where it goes, and <c>data-clip="body"</c> to stay inside that clip path of the figure.
/// Greys take paint; colours stay as they are drawn.
/// </remarks>
public sealed class Blueprint(string path)
{
    public Vector2 Size => Art.Sprite(path).Size;

    /// <summary>Colour codes that are replaced in every sprite, for a figure that takes no paint.</summary>
    public IReadOnlyList<(string From, string To)> Dyes { get; init; } = [];

    private string Path => path;

    private string Key => path + string.Concat(Dyes.Select(dye => dye.To));

    private XElement Root => field ??= XElement.Parse(Art.Source(path));

    private Dictionary<string, XElement> Elements => field ??=
        Root.Descendants().Where(element => IdOf(element) is not null).ToDictionary(element => IdOf(element)!);

    public bool Has(string id) => Elements.ContainsKey(id);

    /// <summary>The id of the group that a part lies in, which tells its kind.</summary>
    public string? GroupOf(string id) => IdOf(Element(id).Parent);

    /// <summary>One layer on the figure's whole canvas; null if there is no such layer.</summary>
    public Sprite? Layer(string id) => Has(id) ? Art.Sprite($"{Key}#{id}", () => Drawing([Element(id)])) : null;

    /// <summary>Parts from another blueprint at their mounts, on this figure's canvas. Those it lacks are left out.</summary>
    public Sprite? Fitted(Blueprint parts, params IEnumerable<string> ids) => ids.Where(parts.Has).ToList() is [_, ..] present
        ? Art.Sprite($"{Key}+{parts.Path}#{string.Join('+', present)}",
            () => Drawing(present.Select(id => Fit(parts.Element(id))), parts))
        : null;

    /// <summary>A layer that is never painted, which is cheaper to draw; null if there is no such layer.</summary>
    public Image? Picture(string layer) => Layer(layer) is { } sprite ? Shape(sprite, Size.X, Size.Y).Named(layer) : null;

    /// <summary>A paintable image over the whole canvas, for a layer or for what a look will put there.</summary>
    public Image Image(string? layer = null) =>
        Paintable(layer is null ? null : Layer(layer)).Named(layer ?? "Layer").Sized(Size.X, Size.Y);

    /// <summary>Centres a node on a mount and makes it as large; null if there is no such mount.</summary>
    public T? Mount<T>(string id, T node) where T : SceneNode
    {
        if (!Has(id))
        {
            return null;
        }

        var (mount, diameter) = (PointOf(id), 2 * (float)Element(id).Attribute("r")!);
        return node.Named(id).At(mount.X - Size.X / 2, Size.Y / 2 - mount.Y).Sized(diameter, diameter);
    }

    /// <summary>An image whose greys can be painted with a unit colour.</summary>
    public static Image Paintable(Sprite? sprite = null) =>
        new() { Sprite = sprite, Material = PaintShaders.Shared, RaycastTarget = false };

    private static string? IdOf(XElement? element) => (string?)element?.Attribute("id");

    private XElement Element(string id) =>
        Elements.GetValueOrDefault(id) ?? throw new KeyNotFoundException($"{path} has nothing called \"{id}\"");

    private Vector2 PointOf(string id) => new((float)Element(id).Attribute("cx")!, (float)Element(id).Attribute("cy")!);

    private XElement Fit(XElement part)
    {
        var point = (string?)part.Attribute("data-mount") is { } mount ? PointOf(mount) : Vector2.Zero;
        var move = new XAttribute("transform", FormattableString.Invariant($"translate({point.X} {point.Y})"));
        var clip = (string?)part.Attribute("data-clip") is { } outline ? new XAttribute("clip-path", $"url(#{outline})") : null;
        return new XElement(part.Name, clip, new XElement(part.Name, move, part));
    }

    private string Drawing(IEnumerable<XElement> content, Blueprint? parts = null)
    {
        var defs = Root.Name.Namespace + "defs";
        var svg = new XElement(Root.Name, Root.Attributes(), Root.Elements(defs), parts?.Root.Elements(defs), content);
        return Dyes.Aggregate(svg.ToString(), (text, dye) => text.Replace(dye.From, dye.To, StringComparison.Ordinal));
    }
}
