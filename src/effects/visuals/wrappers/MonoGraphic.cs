/*
 * Gives a component's users colour, sprite and tweens by passing everything to one
 * RendererWrapper, which SetUp points at this object.
 */
namespace Halvorex.Framework.Visuals;

/// <summary>Recolours and fades its object's graphic, whichever kind that is.</summary>
public sealed class MonoGraphic : Component
{
    private readonly RendererWrapper m_wrapper = new();

    public Color color
    {
        get => SetUp().GetColor();
        set => SetUp().SetColor(value);
    }

    public Sprite? sprite
    {
        get => SetUp().GetSprite();
        set => SetUp().SetSprite(value);
    }

    /// <summary>
    /// Goes to the wrapper without SetUp, so it has no effect until a graphic has been found,
    /// whereas the color property looks for one first.
    /// </summary>
    public void SetColor(Color value) => m_wrapper.SetColor(value);

    public void SetSprite(Sprite? value) => m_wrapper.SetSprite(value);

    public Sprite? GetSprite() => m_wrapper.GetSprite();

    public Tween TweenColor(Color end, float time) => Tweens.To(m_wrapper.GetColor, m_wrapper.SetColor, end, time).For(this);

    public Tween TweenFade(float alpha, float time) => Tweens.To(m_wrapper.GetAlpha, m_wrapper.SetAlpha, alpha, time).For(this);

    protected override void OnCreate() => SetUp();

    private RendererWrapper SetUp()
    {
        // Also true once the graphic found earlier is destroyed, so a replacement is picked up on
        // the next property access.
        if (m_wrapper.IsEmpty())
        {
            m_wrapper.SetSceneObject(SceneObject);
        }

        return m_wrapper;
    }
}
