/*
 * Show arms the animation, and Reset builds one DelayTime per sprite, in the same order, with the
 * star hidden and given a material of its own. Once the start delay has run out, OnFrame enables
 * the stars one by one with a bright glow that fades toward 1. Pulse then runs a countdown and a
 * swell for each star, and counts for those still hidden too. The glow is stored in the alpha of
 * the material's colour, so stars must not share a material.
 */
namespace Halvorex.Framework.Visuals;

/// <summary>Pops stars in one after another and then lets them pulse in turn. It counts in frames.</summary>
public sealed class StarAnimation : Component
{
    private const float EntranceGlow = 2.5f;

    private DelayTime[] delayTimes = [];
    private int m_currentSpeed;
    private int m_currentIndex;
    private bool m_show;
    private float m_CurrentDelay;

    /// <summary>Frames between two stars appearing.</summary>
    public int speed { get; set; } = 5;

    public required IReadOnlyList<SpriteRenderer> sprites { get; init; }

    /// <summary>Seconds from <see cref="Show"/> to the first star.</summary>
    public float _StartDelay { get; set; }

    public float _DefaultScale { get; set; } = 1;

    /// <summary>How much a star grows in a pulse.</summary>
    public float _OffsetScale { get; set; } = 0.25f;

    public void Show()
    {
        (m_show, m_CurrentDelay) = (true, _StartDelay);
        Reset();
    }

    public void Hide()
    {
        m_show = false;
        Reset();
    }

    /// <summary>Hides the stars; if they are being shown, they come in anew.</summary>
    public void Reset()
    {
        (m_currentSpeed, m_currentIndex) = (0, 0);
        // The first pulses are staggered: star 0 waits 30 frames, star 1 waits 40 and star 2 waits
        // 50. The later pauses are equal, so the stagger lasts.
        delayTimes = [.. sprites.Select((star, i) => new DelayTime(star) { currentDelay = 30 + 10 * i })];
        foreach (var star in sprites)
        {
            (star.Enabled, star.Material) = (false, new Material(ComponentShaders.Twinkle));
        }
    }

    protected override void OnEnable() => Reset();

    protected override void OnFrame()
    {
        m_CurrentDelay -= Time.Delta;
        if (m_CurrentDelay >= 0 || !m_show)
        {
            return;
        }

        // The count is compared before it is raised, so at speed 5 it passes 0 to 4 and a star
        // appears on the sixth frame.
        if (m_currentIndex < sprites.Count && m_currentSpeed++ == speed)
        {
            var next = delayTimes[m_currentIndex++];
            (next.spriteRenderer.Enabled, next.Glow, m_currentSpeed) = (true, EntranceGlow, 0);
        }

        foreach (var star in delayTimes)
        {
            // Halves the distance to 1: the entrance glow of 2.5 becomes 1.75 in the same frame,
            // then 1.375. Pulse comes after this because a swelling star gets its glow from there.
            star.Glow = float.Lerp(star.Glow, 1, 0.5f);
            Pulse(star);
        }
    }

    private void Pulse(DelayTime star)
    {
        if (star.currentDelay >= 1)
        {
            star.currentDelay--;
            return;
        }

        // At currentTime 0, 10 and 20 the sine is 0, about 1 and about 0, so with the default
        // scales a star grows from 1 to 1.25 and back.
        var swell = MathF.Sin(3.14f * star.currentTime / DelayTime.time);
        // The swell of the last frame is already computed, so it is still drawn. The increment
        // below then lets the next pulse start at 1, which gives it 20 steps.
        if (star.currentTime == DelayTime.time)
        {
            (star.currentTime, star.currentDelay) = (0, DelayTime.delay);
        }

        star.spriteRenderer.Transform.LocalScale = new Vector2(_DefaultScale + swell * _OffsetScale).XYZ();
        star.Glow = 1 + swell;
        star.currentTime++;
    }

    private sealed record DelayTime(SpriteRenderer spriteRenderer)
    {
        /// <summary>Frames between two pulses.</summary>
        public const int delay = 100;

        /// <summary>Frames of one pulse.</summary>
        public const int time = 20;

        public int currentDelay { get; set; }

        public int currentTime { get; set; }

        public float Glow
        {
            get => spriteRenderer.Material?.GetColor(DynamicShaderCore.COLOR).A ?? 1;
            set => spriteRenderer.Material?.SetColor(DynamicShaderCore.COLOR, Color.White.WithAlpha(value));
        }
    }
}
