namespace Halvorex.Framework.Visuals;

/// <summary>Sets its object's sprite renderer, or else its image, on fire.</summary>
public sealed class FireSpriteSheet : Component
{
    private Material? tempMaterial;

    /// <summary>A material to burn with, in place of one of the component's own; its shader is replaced.</summary>
    public Material? ForceMaterial { get; set; }

    /// <summary>Whether the values below are written to the material in every frame.</summary>
    public bool ActiveChange { get; set; } = true;

    public string shader { get; set; } = "hx/anim/FireSheet";

    public float _Alpha { get; set; } = 1;

    /// <summary>How fast the flames rise.</summary>
    public float _Value1 { get; set; } = 64;

    /// <summary>How bright they are.</summary>
    public float _Value2 { get; set; } = 1;

    /// <summary>How high they reach.</summary>
    public float _Value3 { get; set; } = 1;

    /// <summary>Heat added everywhere.</summary>
    public float _Value4 { get; set; }

    private Drawable? Graphic => Get<SpriteRenderer>() ?? (Drawable?)Get<Image>();

    public void CallUpdate()
    {
        var material = ForceMaterial ?? (tempMaterial ??= new Material(ComponentShaders.Find(shader)));
        if (Graphic is { } graphic && graphic.Material != material)
        {
            material.Shader = ComponentShaders.Find(shader);
            material.SetTexture("_MainTex2", ComponentShaders.FireSheet);
            material.SetVector(ShinyWrapper.TEXCOORD_ATLAS, TextureHelper.GetUvInAtlasVector4(graphic));
            graphic.Material = material;
        }

        if (ActiveChange)
        {
            material.SetFloat("_Alpha", 1 - _Alpha);
            material.SetFloat("_Value1", _Value1);
            material.SetFloat("_Value2", _Value2);
            material.SetFloat("_Value3", _Value3);
            material.SetFloat("_Value4", _Value4);
            material.SetFloat("_TimeS", Time.Scale > 1 ? 1.25f : 1);
        }
    }

    protected override void OnEnable()
    {
        ActiveChange |= ForceMaterial is null;
        CallUpdate();
    }

    protected override void OnFrame() => CallUpdate();

    protected override void OnDisable()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            Graphic?.Material = SharedMaterial.Instance.MATERIAL_DEFAULT_SPRITE;
        }
    }
}
