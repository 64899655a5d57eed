/*
 * Keeps a play position counted in frames, advances it by time and _Fps, and shows the sprite at
 * its whole part. GotoAndPlay moves the position and clears the completed mark, while
 * SetExactFrame leaves both alone. OnUpdate wraps the position when looping and otherwise calls
 * Finish, after which playback rests until GotoAndPlay runs again. With AutoStart, enabling and
 * disabling both lead there.
 */
using Halvorex.Framework.Core;

namespace Halvorex.Framework.Visuals;

/// <summary>Shows a list of sprites one after another on its object's graphic.</summary>
public sealed class SpriteSheet : UpdateInEditorCore
{
    private DynamicMaterial? m_DynamicMaterial;
    /// <summary>
    /// The frame last shown; OnUpdate compares with it so that the sprite is written only when the
    /// whole frame number changes.
    /// </summary>
    private int m_lastIndex = -1;
    private float m_CurrentTime;
    private bool m_Completed;

    public required IReadOnlyList<Sprite> m_Sprites { get; set; }

    public int _Fps { get; set; } = 30;

    public bool _Loop { get; set; } = true;

    /// <summary>Clears the sprite after the last frame.</summary>
    public bool _EndFrameDisable { get; set; }

    /// <summary>Deactivates the object after the last frame.</summary>
    public bool _EndFrameSetActiveFalse { get; set; }

    /// <summary>Negative for a random one.</summary>
    public int _StartFrame { get; set; }

    /// <summary>Goes to the start frame whenever it is enabled or disabled.</summary>
    public bool AutoStart { get; set; } = true;

    private RendererWrapper m_renderer => field ??= new RendererWrapper(SceneObject);

    public bool IsSpriteRendererReady() => m_Sprites.Count > 0 && m_renderer.IsRendererSupport();

    public void SetFrame() => GotoAndPlay(_StartFrame >= 0 ? _StartFrame : Rng.Range(0, m_Sprites.Count));

    public void GotoAndPlayRandom() => GotoAndPlay(Rng.Range(0, m_Sprites.Count));

    public void GotoAndPlay(int frame)
    {
        (m_Completed, m_CurrentTime) = (false, frame);
        SetExactFrame(frame);
    }

    public void SetExactFrame(int frame)
    {
        // A frame out of range is ignored and the present sprite stays, which also covers an empty
        // list.
        if (frame < 0 || frame >= m_Sprites.Count)
        {
            return;
        }

        m_lastIndex = frame;
        m_renderer.SetSprite(m_Sprites[frame]);
        if (m_DynamicMaterial is { IsActiveAndEnabled: true })
        {
            m_renderer.SetMaterial(m_DynamicMaterial.GetMaterial());
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RestartIfAutomatic();
    }

    protected override void OnFirstFrame()
    {
        m_DynamicMaterial = Get<DynamicMaterial>();
        // A negative _StartFrame is ignored here, so a random frame that SetFrame has already
        // picked is not overwritten.
        SetExactFrame(_StartFrame);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RestartIfAutomatic();
    }

    protected override void OnUpdate()
    {
        if (m_Completed || !IsSpriteRendererReady())
        {
            return;
        }

        // At 30 frames a second, an update of 0.1 seconds adds 3, so a slow update skips the
        // frames in between.
        m_CurrentTime += GetDeltaTime() * _Fps;
        if (m_CurrentTime >= m_Sprites.Count && !_Loop)
        {
            Finish();
            return;
        }

        // Restarts at exactly 0: with 10 sprites, 10.4 becomes 0 and not 0.4.
        m_CurrentTime = m_CurrentTime >= m_Sprites.Count ? 0 : m_CurrentTime;
        if ((int)m_CurrentTime != m_lastIndex)
        {
            SetExactFrame((int)m_CurrentTime);
        }
    }

    private void RestartIfAutomatic()
    {
        if (AutoStart)
        {
            SetFrame();
        }
    }

    private void Finish()
    {
        m_Completed = true;
        // The index ^1 needs a list that is not empty, which OnUpdate has checked through
        // IsSpriteRendererReady.
        m_renderer.SetSprite(_EndFrameDisable ? null : m_Sprites[^1]);
        if (_EndFrameSetActiveFalse)
        {
            SceneObject.SetActive(false);
        }
    }
}
