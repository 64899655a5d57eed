/*
 * Compiles SkSL text and turns a compiled program into a native shader filled from a material and
 * a mesh. Compile and CompileBlender keep their results by source text, and the constructor works
 * out once where each uniform lies. Bind then collects the values and child shaders, mixes them
 * into the caller's running hash and hands them to Skia.
 */
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>Compiled SkSL. Text that does not compile logs one error and is then drawn as if it were absent.</summary>
internal sealed unsafe class ShaderProgram
{
    private const string Tint = "_Tint";

    /// <summary>
    /// A null entry marks text that failed, so it is neither compiled nor logged again.
    /// </summary>
    private static readonly Dictionary<string, ShaderProgram?> Programs = [];
    private static readonly Dictionary<string, SKBlender?> Blenders = [];

    private readonly SKRuntimeEffect _effect;
    /// <summary>
    /// Start and Length count floats, not bytes.
    /// </summary>
    private readonly (string Name, int Start, int Length)[] _uniforms;
    private readonly string[] _textures;

    private ShaderProgram(SKRuntimeEffect effect)
    {
        _effect = effect;
        _textures = [.. effect.Children];
        _uniforms = new (string, int, int)[effect.Uniforms.Count];
        var end = effect.UniformSize / sizeof(float);
        // Goes backwards because a uniform's length is the gap up to the next one's start. With a
        // float2 at byte 0 and a float at byte 8 of 12, the float gets start 2 and length 1, then
        // the float2 start 0 and length 2. The cap of 4 is what a Vector4 can supply.
        for (var i = _uniforms.Length - 1; i >= 0; i--)
        {
            SkiaNative.UniformInfo info;
            SkiaNative.DescribeUniform(effect.Handle, i, &info);
            var start = (int)info.Offset / sizeof(float);
            _uniforms[i] = (effect.Uniforms[i], start, Math.Min(4, end - start));
            end = start;
        }

        AppliesTint = effect.Uniforms.Contains(Tint);
    }

    public bool AppliesTint { get; }

    public static ShaderProgram? Compile(string source)
    {
        if (!Programs.TryGetValue(source, out var program))
        {
            var effect = Checked(SKRuntimeEffect.CreateShader(source, out var errors), errors);
            Programs[source] = program = effect is null ? null : new ShaderProgram(effect);
        }

        return program;
    }

    public static SKBlender? CompileBlender(string source)
    {
        if (!Blenders.TryGetValue(source, out var blender))
        {
            Blenders[source] = blender = Checked(SKRuntimeEffect.CreateBlender(source, out var errors), errors)?.ToBlender();
        }

        return blender;
    }

    /// <summary>A native shader with this material's inputs; the caller releases it.</summary>
    /// <param name="inputs">Takes in all that the shader's colours depend on beyond the main texture.</param>
    public nint Bind(Material material, Mesh mesh, nint mainTexture, Vector2 shownSize, ref ulong inputs)
    {
        // The spare element keeps the allocation from being empty when there are no uniforms.
        var values = stackalloc float[_effect.UniformSize / sizeof(float) + 1];
        foreach (var (name, start, length) in _uniforms)
        {
            var value = ValueOf(name, material, mesh);
            // Only the leading components are copied, so a float2 takes X and Y.
            new ReadOnlySpan<float>(&value, length).CopyTo(new Span<float>(values + start, length));
        }

        var children = stackalloc nint[_textures.Length + 1];
        for (var i = 0; i < _textures.Length; i++)
        {
            children[i] = _textures[i] == Material.MainTextureName
                ? mainTexture
                : Sampler(material, _textures[i], shownSize, ref inputs);
        }

        // The program and its final values go into the hash, so one that reads _Time changes it as
        // time passes.
        inputs = Damage.Mix(inputs, (ulong)_effect.Handle);
        for (var i = 0; i < _effect.UniformSize / sizeof(float); i++)
        {
            inputs = Damage.Mix(inputs, values[i]);
        }

        var data = SkiaNative.MakeData(values, _effect.UniformSize);
        var shader = SkiaNative.MakeEffectShader(_effect.Handle, data, children, _textures.Length, null);
        SkiaNative.ReleaseData(data);
        for (var i = 0; i < _textures.Length; i++)
        {
            // The main texture's shader belongs to the caller; only the samplers made here are
            // released.
            if (children[i] != mainTexture)
            {
                SkiaNative.ReleaseShader(children[i]);
            }
        }

        return shader;
    }

    private static nint Sampler(Material material, string name, Vector2 shownSize, ref ulong inputs)
    {
        var texture = material.GetTexture(name) ?? Texture.White;
        var tiling = material.GetTiling(name);
        // A scale of 2 fits two repeats into the shown size, so 200 pixels ask for a picture of
        // 100. Abs is for mirrored tilings, whose scale is negative.
        var picture = texture.PictureFor(shownSize / Vector2.Abs(tiling.Scale));
        inputs = Damage.MixSampler(inputs, picture, texture, tiling);
        return picture.MakeShader(texture.Wrap, texture.Sampling, tiling);
    }

    /// <summary>
    /// The order of the cases decides who wins: the vertex inputs come before the material, but a
    /// material input named _Size or _Time replaces the engine's value. A name set only as a
    /// texture gives zero, and keywords are tried last. The vertex cases need a mesh with at least
    /// one vertex.
    /// </summary>
    private static Vector4 ValueOf(string name, Material material, Mesh mesh) => name switch
    {
        Tint => new Vector4(mesh[0].Color.R, mesh[0].Color.G, mesh[0].Color.B, 1),
        "_Uv2" => new Vector4(mesh[0].Uv2, 0, 0),
        "_Uv3" => new Vector4(mesh[0].Uv3, 0, 0),
        _ when material.HasInput(name) => material.GetVector(name),
        "_Size" => new Vector4(mesh.Bounds.Width, mesh.Bounds.Height, 0, 0),
        "_Time" => new Vector4((float)Time.Now),
        _ => material.HasKeyword(name) ? Vector4.One : Vector4.Zero,
    };

    private static SKRuntimeEffect? Checked(SKRuntimeEffect? effect, string? errors)
    {
        if (effect is null)
        {
            Log.Error($"[Shader] {errors}");
        }

        return effect;
    }
}
