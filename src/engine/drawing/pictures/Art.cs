using System.Text.RegularExpressions;
using System.Xml;

namespace Dudedu.Engine.Drawing;

/// <summary>The game's drawings by path: "ui/coin" is assets/art/ui/coin.svg. A path always gives the same sprite.</summary>
public static class Art
{
    private const string Placeholder =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64"><path d="M0 0h64v64H0z" fill="#f0f"/></svg>""";

    private static readonly Dictionary<string, Sprite> Sprites = [];

    public static bool Exists(string path) => Sprites.ContainsKey(path) || AssetFiles.Exists(FileOf(path));

    /// <summary>A missing or broken drawing logs an error and gives a magenta square.</summary>
    public static Sprite Sprite(string path) => Sprites.GetValueOrDefault(path) ?? Add(path, () => Source(path));

    /// <summary>A drawing made in code, once. Its path puts it in a folder for <see cref="Release"/>.</summary>
    public static Sprite Sprite(string path, Func<string> svg) => Sprites.GetValueOrDefault(path) ?? Add(path, svg);

    /// <summary>A flat picture of a tree of graphics, cut to its root. The tree is built whenever pixels are needed.</summary>
    public static Sprite Sprite(string path, Vector2 size, Func<SceneNode> build) => Sprites.GetValueOrDefault(path)
        ?? (Sprites[path] = new Sprite(new TreeTexture(build, (int)size.X, (int)size.Y) { Name = path }));

    /// <summary>A drawing with some of its text replaced, usually colours: <c>("#ff0000", "#2f8fef")</c>.</summary>
    public static Sprite Recolored(string path, params (string From, string To)[] swaps) =>
        Sprite($"{path}?{string.Concat(swaps)}", () => Swap(Source(path), swaps));

    /// <summary>The text of a drawing, for code that builds on it.</summary>
    public static string Source(string path) => AssetFiles.ReadText(FileOf(path));

    /// <summary>Frees the pictures of every sprite below a folder. The sprites stay valid.</summary>
    public static void Release(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        foreach (var (path, sprite) in Sprites)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal))
            {
                sprite.Texture.Release();
            }
        }
    }

    private static string FileOf(string path) => $"art/{path}.svg";

    private static Sprite Add(string path, Func<string> svg)
    {
        try
        {
            return Sprites[path] = Drawing.Sprite.FromSvg(svg(), path);
        }
        catch (Exception error) when (error is IOException or XmlException or FormatException)
        {
            Log.Error($"[Art] No sprite {path}: {error.Message}");
            return Drawing.Sprite.FromSvg(Placeholder, path);
        }
    }

    /// <summary>All in one pass, so that a new colour is never taken for an old one.</summary>
    private static string Swap(string svg, (string From, string To)[] swaps)
    {
        var pattern = string.Join('|', swaps.OrderByDescending(swap => swap.From.Length).Select(swap => Regex.Escape(swap.From)));
        return swaps.Length == 0 ? svg : Regex.Replace(svg, pattern, old => swaps.First(swap => swap.From == old.Value).To);
    }
}
