namespace Dudedu.Engine.Drawing;

/// <summary>A named way of drawing, which turns the keywords and inputs of a material into a <see cref="ShaderPass"/>.</summary>
public sealed class Shader
{
    public const string BlurRadius = "_Radius";
    public const string BlurInLinearLight = "GAMMA_CORRECTION";

    private static readonly Dictionary<string, Shader> Known = [];
    private static readonly HashSet<string> GlobalKeywords = [];

    private readonly Func<Material, int, ShaderPass> _describe;

    private Shader(string name, Func<Material, int, ShaderPass> describe) => (Name, _describe) = (name, describe);

    /// <summary>The texture times the vertex colour, laid over what is there.</summary>
    public static Shader Default { get; } = Define("Sprites/Default", new ShaderPass());

    public static Shader Additive { get; } = Define("Sprites/Additive", new ShaderPass { Blend = BlendFunction.Add });

    /// <summary>For blits. Odd passes blur across, even ones up and down; 1-2 are narrow, 3-4 medium, 5-6 wide.</summary>
    public static Shader Blur { get; } = Known["Blur"] = new Shader("Blur", DescribeBlur);

    public string Name { get; }

    public static Shader Define(string name, ShaderPass pass) => Define(name, _ => pass);

    /// <summary>The function is asked each time something is drawn, so it should not allocate.</summary>
    public static Shader Define(string name, Func<Material, ShaderPass> describe) =>
        Known[name] = new Shader(name, (material, _) => describe(material));

    public static Shader? Find(string name) => Known.GetValueOrDefault(name);

    /// <summary>Switches a keyword for every material.</summary>
    public static void SetGlobalKeyword(string keyword, bool isOn) =>
        _ = isOn ? GlobalKeywords.Add(keyword) : GlobalKeywords.Remove(keyword);

    public static bool HasGlobalKeyword(string keyword) => GlobalKeywords.Contains(keyword);

    public override string ToString() => Name;

    /// <summary>How far a pass of the material blurs, as a standard deviation in pixels each way; zero if it does not.</summary>
    public Vector2 BlurOf(Material material, int pass) => Describe(material, pass).Blur;

    internal ShaderPass Describe(Material material, int pass) => _describe(material, pass);

    private static ShaderPass DescribeBlur(Material material, int pass)
    {
        var sigma = material.GetFloat(BlurRadius) * (0.5f + 0.5f * ((pass + 1) / 2));
        return new ShaderPass { Blur = sigma * (pass % 2 == 1 ? Vector2.UnitX : Vector2.UnitY) };
    }
}
