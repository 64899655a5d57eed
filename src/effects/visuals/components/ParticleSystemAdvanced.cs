/*
 * Looks up a material by texture and by the two flags, makes it if there is none yet, and gives it
 * to the emitter on the same object. The cache is static, so a change made to one of these
 * materials shows on every emitter that uses it. OnEnable runs Init before Refresh because Refresh
 * skips an emitter that has not been fetched. A new texture or flag takes effect at the next
 * Refresh.
 */
namespace Halvorex.Framework.Visuals;

/// <summary>Gives its object's particles a material that is shared by all with the same texture and flags.</summary>
public sealed class ParticleSystemAdvanced : Component
{
    private static readonly Dictionary<Texture, MaterialStorage> DICTONARY = [];

    private ParticleEmitter? m_ParticleSystem;

    /// <summary>Destroys the object when the last particle is gone.</summary>
    public bool _AutoDestroy { get; set; }

    public bool _BlendModeAdd { get; set; }

    public bool _Colorize { get; set; }

    public Texture? _Texture { get; set; }

    public void Init() => m_ParticleSystem ??= Get<ParticleEmitter>();

    public void Refresh()
    {
        // Without a texture the emitter keeps the material it has.
        if (_Texture is not { } texture)
        {
            return;
        }

        var storage = DICTONARY.GetValueOrDefault(texture) ?? (DICTONARY[texture] = new MaterialStorage());
        // With no emitter the right side is not evaluated, so no material is made. Both additive
        // cases use TintAdditive but keep separate materials.
        m_ParticleSystem?.Material = (_Colorize, _BlendModeAdd) switch
        {
            (true, true) => storage._ColorizeAdd ??= Make(ComponentShaders.TintAdditive),
            (true, false) => storage._ColorizeNormal ??= Make(ComponentShaders.TintAlpha),
            (false, true) => storage._Add ??= Make(ComponentShaders.TintAdditive),
            (false, false) => storage._Normal ??= Make(ComponentShaders.DefaultAlpha),
        };

        Material Make(Shader shader) => new(shader) { MainTexture = texture };
    }

    protected override void OnEnable()
    {
        Init();
        Refresh();
    }

    protected override void OnFrame()
    {
        if (_AutoDestroy && m_ParticleSystem is { IsRunning: false })
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnDisable() => m_ParticleSystem?.Material = null;

    private sealed class MaterialStorage
    {
        public Material? _Normal { get; set; }

        public Material? _Add { get; set; }

        public Material? _ColorizeAdd { get; set; }

        public Material? _ColorizeNormal { get; set; }
    }
}
