/*
 * Drives a BasicT through its loops and, once that is complete, counts down a pause and resets it
 * for the next repeat. An endless BasicT never completes, so its repeats are never reached.
 */
namespace Halvorex.Framework.Animation;

/// <summary>Repeats a whole run of loops, with a pause before each repeat.</summary>
public sealed class SequenceT
{
    private const int Endless = -1;

    private readonly BasicT m_BasicT = new();
    private int m_repeatAnimationSequence;
    private float m_delayOnAnimationSequence;
    private int m_cRepeatAnimationSequence;
    private float m_cDelayOnAnimationSequence;

    /// <summary>
    /// The setting itself is tested for Endless, as the counter goes on falling below -1.
    /// </summary>
    private bool HasRepeatsLeft => m_cRepeatAnimationSequence > 0 || m_repeatAnimationSequence == Endless;

    public void SetSettings(
        int timesAnimate,
        float delayOnAnimation,
        float firstTimeDelay,
        int repeatAnimationSequence,
        float delayOnAnimationSequence,
        bool randomFirstTimeDelay,
        bool randomDelay)
    {
        (m_repeatAnimationSequence, m_delayOnAnimationSequence) = (repeatAnimationSequence, delayOnAnimationSequence);
        // Reset copies the fields set above, so they come first. The loops are configured last,
        // because a Reset after that would wipe their random start.
        Reset(resetFirstDelay: true);
        m_BasicT.SetSettings(timesAnimate, firstTimeDelay, delayOnAnimation, randomFirstTimeDelay, randomDelay);
    }

    public void Reset(bool resetFirstDelay)
    {
        m_BasicT.Reset(resetFirstDelay);
        (m_cRepeatAnimationSequence, m_cDelayOnAnimationSequence) = (m_repeatAnimationSequence, m_delayOnAnimationSequence);
    }

    public float Update(float increment, float deltaTime)
    {
        if (!m_BasicT.IsCompleted())
        {
            return m_BasicT.Update(increment, deltaTime);
        }

        if (HasRepeatsLeft)
        {
            m_cDelayOnAnimationSequence -= deltaTime;
            if (!WaitingForSequenceDalay())
            {
                // The count is of repeats, not runs: with 2, the whole sequence plays three times.
                m_cRepeatAnimationSequence--;
                // No pause is left once the last repeat begins, so that IsCompleted can turn true
                // as soon as it ends.
                m_cDelayOnAnimationSequence = HasRepeatsLeft ? m_delayOnAnimationSequence : 0;
                // The first delay stays used up, so a repeat waits only for the pause between
                // sequences.
                m_BasicT.Reset(resetFirstDelay: false);
            }
        }

        return GetT();
    }

    public float GetT() => m_BasicT.GetT();

    public bool IsCompleted() => m_BasicT.IsCompleted() && !HasRepeatsLeft && !WaitingForSequenceDalay();

    public bool IsProgressing() => m_BasicT.IsProgressing();

    public bool WaitingForSequenceDalay() => m_cDelayOnAnimationSequence > 0;

    public BasicT GetBasicT() => m_BasicT;
}
