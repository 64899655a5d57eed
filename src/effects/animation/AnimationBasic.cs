/*
 * Turns a request to play a clip into a player built in a later frame. PlayAnimation removes the
 * current player and queues the clip; OnFrame waits until no ClipPlayer is left on the object,
 * then builds one, registers StartAnimation and EndAnimation at the two ends of the clip and plays
 * it. Those two calls, with the flags m_Stop and m_DestoryLast, decide when the player is removed
 * again. Enabling resumes a paused player and applies the auto-play and start-time choices;
 * disabling pauses it.
 */
using Halvorex.Framework.Core.Extensions;

namespace Halvorex.Framework.Animation;

/// <summary>Plays one of its clips at a time, each on a fresh clip player so that nothing of the last one survives.</summary>
public sealed class AnimationBasic : Component
{
    /// <summary>
    /// Null after RemovePlayer until OnFrame builds the next player, which is why the controls
    /// below test it first.
    /// </summary>
    private ClipPlayer? m_Animation;
    /// <summary>
    /// Set for the second, motionless run that shows the first pose; it tells StartAnimation to
    /// remove the player.
    /// </summary>
    private bool m_DestoryLast;
    /// <summary>
    /// Set by StopCurrentAnimation and taken back by whichever of StartAnimation and EndAnimation
    /// runs next.
    /// </summary>
    private bool m_Stop;
    private Clip? m_setDelayAnimationClip;
    private float m_lastNormalizeTime;
    /// <summary>
    /// Each of these four flags is spent at its first use and stays so across disabling, until
    /// ResetOnceSetttings.
    /// </summary>
    private bool m_OnceIndex;
    private bool m_OnceRandomIndex;
    private bool m_OnceFromStart;
    private bool m_OnceRandomOnce;
    private bool m_SetStartTimeDelayed;

    /// <summary>Raised when a one-shot clip ends.</summary>
    public event EventHandler? SIGNAL_ANIMATION_COMPLETED;

    public enum StartTime
    {
        Random,
        RandomOnce,
        FromStart,
        FromStartOnce,
    }

    public enum AutoPlayIndex
    {
        Random,
        RandomOnce,
        Index,
        IndexOnce,
        None,
    }

    public List<Clip> Animations { get; init; } = [];

    /// <summary>Returns to a one-shot clip's first pose when it has ended.</summary>
    public bool OnComepleteAnimationDefault { get; set; }

    /// <summary>Given to every clip; <see cref="WrapMode.Default"/> makes it a one-shot.</summary>
    public WrapMode _WrapMode { get; set; }

    /// <summary>Which clip starts when the component is enabled.</summary>
    public AutoPlayIndex _AutoPlayIntex { get; set; } = AutoPlayIndex.None;

    public int StartIndex { get; set; }

    public StartTime _StartTimeMode { get; set; } = StartTime.FromStartOnce;

    public void PlayOnIndex() => PlayOnIndex(StartIndex, forcePlay: false);

    public void PlayOnIndexForce() => PlayOnIndex(StartIndex, forcePlay: true);

    public void PlayOnIndex(int index, bool forcePlay)
    {
        if (index >= 0 && index < Animations.Count)
        {
            PlayAnimation(Animations[index], forcePlay);
        }
    }

    /// <summary>Starts a clip in a later frame; the clip already playing is restarted only when forced.</summary>
    public void PlayAnimation(Clip clip, bool forcePlay)
    {
        m_DestoryLast = false;
        m_Animation ??= Get<ClipPlayer>();
        // Clips match by reference or by a name that is not empty, so two unnamed clips are not
        // taken for the same one.
        var isPlaying = m_Animation?.Clip is { } current && (current == clip || (clip.Name != "" && current.Name == clip.Name));
        if (isPlaying && !forcePlay)
        {
            // The player is kept, but the clip may still jump, as the start-time mode is applied
            // again.
            SetStartTime();
            return;
        }

        RemovePlayer();
        (m_SetStartTimeDelayed, m_setDelayAnimationClip) = (true, clip);
    }

    public void StopCurrentAnimation()
    {
        if (m_Animation.IsAlive())
        {
            // Jumps to an end of the clip where a call is registered: at 0 StartAnimation removes
            // the player without raising the event, at 1 EndAnimation removes it and raises the
            // event.
            m_Animation.NormalizedPosition = OnComepleteAnimationDefault ? 0 : 1;
            (m_lastNormalizeTime, m_DestoryLast, m_Stop) = (0, false, true);
        }
    }

    public void PauseCurrentAnimation()
    {
        if (m_Animation.IsAlive())
        {
            (m_Animation.Speed, m_lastNormalizeTime) = (0, m_Animation.NormalizedPosition);
        }
    }

    public void ContinueCurrentAnimation()
    {
        if (m_Animation.IsAlive())
        {
            (m_Animation.Speed, m_Animation.NormalizedPosition) = (1, m_lastNormalizeTime);
            m_Animation.Play();
        }
    }

    public void ResetOnceSetttings() => m_OnceIndex = m_OnceRandomIndex = m_OnceFromStart = m_OnceRandomOnce = false;

    /// <summary>Puts all clips on a player and plays the first, for a preview.</summary>
    public void DebugAnimation()
    {
        m_Animation = GetOrAdd<ClipPlayer>();
        foreach (var clip in Animations)
        {
            clip.Wrap = _WrapMode;
            m_Animation.AddClip(clip);
        }

        (m_Animation.Clip, m_Animation.PlayAutomatically) = (Animations.FirstOrDefault(), true);
        m_Animation.Play();
    }

    public void StartAnimation()
    {
        // On an ordinary first run neither flag is set, and the clip plays on.
        if (m_Stop || (m_DestoryLast && _WrapMode == WrapMode.Default))
        {
            m_DestoryLast = m_Stop = false;
            RemovePlayer();
        }
    }

    public void EndAnimation()
    {
        // In the other wrap modes, reaching the end neither removes the player nor raises the
        // event unless a stop was asked for.
        if (_WrapMode != WrapMode.Default && !m_Stop)
        {
            return;
        }

        if (OnComepleteAnimationDefault && !m_Stop && m_Animation.IsAlive())
        {
            // The start call of this second run removes the player, which by then has shown the first pose.
            (m_Animation.Position, m_Animation.Speed, m_DestoryLast) = (0, 0, true);
            m_Animation.Play();
        }
        else
        {
            m_Stop = false;
            RemovePlayer();
        }

        SIGNAL_ANIMATION_COMPLETED?.Invoke(this, EventArgs.Empty);
    }

    protected override void OnEnable()
    {
        // Resuming comes first, so that a start time chosen below overrides the saved position and
        // not the reverse.
        ContinueCurrentAnimation();
        PlayOnIndexByType();
        // Auto-play may just have removed the player; the start time then waits until OnFrame has
        // built the next one.
        m_SetStartTimeDelayed |= m_Animation is null;
        SetStartTime();
    }

    protected override void OnFrame()
    {
        // The clip stays queued while an old player is still on the object, since the lookup would
        // otherwise find two.
        if (m_setDelayAnimationClip is not { } clip || Get<ClipPlayer>() is not null)
        {
            return;
        }

        // Calls left from an earlier play would pile up on the clip, and EndAnimation would run
        // more than once at its end.
        clip.ClearCalls();
        clip.Call(clip.Length, EndAnimation).Call(0, StartAnimation).Wrap = _WrapMode;
        m_Animation = With(new ClipPlayer { Clip = clip, PlayAutomatically = false });
        m_Animation.AddClip(clip);
        if (m_SetStartTimeDelayed)
        {
            m_SetStartTimeDelayed = false;
            SetStartTime();
        }

        m_Animation.Play(clip.Name);
        m_setDelayAnimationClip = null;
    }

    protected override void OnDisable() => PauseCurrentAnimation();

    protected override void OnDestroy()
    {
        Get<ClipPlayer>().DestroySave();
        (m_Animation, m_setDelayAnimationClip, m_DestoryLast, m_Stop) = (null, null, false, false);
    }

    /// <summary>
    /// True on the first call for a flag, which it sets in passing, so that merely asking spends
    /// the turn.
    /// </summary>
    private static bool IsFirstTime(ref bool hasActed)
    {
        var isFirst = !hasActed;
        hasActed = true;
        return isFirst;
    }

    private void PlayOnIndexByType()
    {
        switch (_AutoPlayIntex)
        {
            case AutoPlayIndex.Random:
            // The guard belongs to the RandomOnce label only, so Random picks a clip at each
            // enabling. With no clips, the range check in PlayOnIndex drops the index.
            case AutoPlayIndex.RandomOnce when IsFirstTime(ref m_OnceRandomIndex):
                PlayOnIndex(Rng.Range(0, Animations.Count), forcePlay: false);
                break;
            case AutoPlayIndex.Index:
            case AutoPlayIndex.IndexOnce when IsFirstTime(ref m_OnceIndex):
                PlayOnIndex();
                break;
        }
    }

    private void SetStartTime()
    {
        if (!m_Animation.IsAlive())
        {
            return;
        }

        switch (_StartTimeMode)
        {
            case StartTime.Random:
            // Once its flag is spent, a Once mode matches no case and the position is left as it
            // is.
            case StartTime.RandomOnce when IsFirstTime(ref m_OnceRandomOnce):
                m_Animation.NormalizedPosition = Rng.Value;
                break;
            case StartTime.FromStart:
            case StartTime.FromStartOnce when IsFirstTime(ref m_OnceFromStart):
                m_Animation.Position = 0;
                break;
        }
    }

    private void RemovePlayer()
    {
        m_Animation?.Stop();
        m_Animation.DestroySave();
        m_Animation = null;
    }
}
