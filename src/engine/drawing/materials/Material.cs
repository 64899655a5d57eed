/*
 * Keeps a shader together with the keywords and inputs set for it, in tables keyed by name. Floats
 * and colours are stored as vectors, so a name has one value whichever setter wrote it last;
 * textures and their tilings have separate tables. ShaderProgram.Bind reads the tables afresh, so
 * a change shows from the next bind.
 */
namespace Dudedu.Engine.Drawing;

/// <summary>A shader with its keywords and named inputs. An input that was never set reads as zero.</summary>
public sealed class Material(Shader shader)
{
    public const string MainTextureName = "_MainTex";

    private readonly HashSet<string> _keywords = [];
    private readonly Dictionary<string, Vector4> _values = [];
    private readonly Dictionary<string, Texture?> _textures = [];
    private readonly Dictionary<string, TextureTiling> _tilings = [];

    /// <summary>A copy that shares nothing with the original.</summary>
    public Material(Material original) : this(original.Shader)
    {
        Name = original.Name;
        // The tables are new, so later sets on either material leave the other alone; the texture
        // entries still refer to the same Texture objects.
        _keywords = [.. original._keywords];
        _values = new(original._values);
        _textures = new(original._textures);
        _tilings = new(original._tilings);
    }

    public string Name { get; set; } = shader.Name;
    public Shader Shader { get; set; } = shader;
    public IReadOnlyCollection<string> Keywords => _keywords;

    /// <summary>Drawn by whatever has no texture of its own.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public void SetKeyword(string keyword, bool isOn) => _ = isOn ? _keywords.Add(keyword) : _keywords.Remove(keyword);

    /// <summary>
    /// A global keyword counts even where this material has switched it off.
    /// </summary>
    public bool HasKeyword(string keyword) => _keywords.Contains(keyword) || Shader.HasGlobalKeyword(keyword);

    /// <summary>
    /// A texture set to null still counts, because its key stays in the table.
    /// </summary>
    public bool HasInput(string name) => _values.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetFloat(string name, float value) => _values[name] = new Vector4(value, 0, 0, 0);

    /// <summary>
    /// The fallback is only for a name never set; after SetVector with (3, 4, 0, 0) this gives 3.
    /// </summary>
    public float GetFloat(string name, float fallback = 0) => _values.TryGetValue(name, out var value) ? value.X : fallback;

    public void SetVector(string name, Vector4 value) => _values[name] = value;

    public Vector4 GetVector(string name) => _values.GetValueOrDefault(name);

    public void SetColor(string name, Color color) => _values[name] = color.ToVector();

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public void SetTexture(string name, Texture? texture) => _textures[name] = texture;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public TextureTiling GetTiling(string name) => _tilings.GetValueOrDefault(name, TextureTiling.None);

    /// <summary>
    /// The offset already set is kept; with none set, the tiling starts from None.
    /// </summary>
    public void SetTextureScale(string name, Vector2 scale) => _tilings[name] = GetTiling(name) with { Scale = scale };

    public void SetTextureOffset(string name, Vector2 offset) => _tilings[name] = GetTiling(name) with { Offset = offset };

    public override string ToString() => Name;
}

/// <summary>A texture is sampled at <c>uv * Scale + Offset</c>.</summary>
public readonly record struct TextureTiling(Vector2 Scale, Vector2 Offset)
{
    /// <summary>
    /// A default struct would have a scale of zero and sample one point everywhere, so GetTiling
    /// falls back to this.
    /// </summary>
    public static TextureTiling None => new(Vector2.One, Vector2.Zero);
}
