/*
 * Steps a progress value from 0 to 1 for a number of loops, and reports each stage through Action.
 * Update first uses up the first delay, then adds the increment; once the value has passed 1,
 * PauseAfterLoop holds it there for the pause and starts the next loop or completes. SetSettings
 * stores the configured values, and Reset copies them into the counters that Update consumes.
 */
namespace Halvorex.Framework.Animation;

/// <summary>Counts loops: a first delay, then each loop's progress with a pause after it.</summary>
public sealed class BasicT
{
    private float m_t;
    private bool m_ProgressCompleted;
    private int m_Loops = -1;
    private float m_DelayTime;
    private float m_FirstTimeDelay;
    /// <summary>
    /// Loops left, counting the current one. A negative count never reaches 1, so it loops without
    /// end.
    /// </summary>
    private int m_cTimes = -1;
    private float m_cDelayTime;
    private float m_cFirstTimeDelay;
    /// <summary>
    /// Where the current loop began; progress equal to it means that the loop has not moved yet.
    /// </summary>
    private float m_DefaultT;
    private bool DispatchLoopCompleted;
    private bool DispatchLoopStart;

    public enum ActionTypes
    {
        FirstTimeDelayStart,
        ProgressStart,
        ProcessEnd,
        ProgressCompleted,
    }

    public Action<ActionTypes>? Action { get; set; }

    public void SetSettings(int loops, float firstTimeDelay, float delayTime, bool randomFirstTimeDelay, bool randomDelay)
    {
        (m_Loops, m_FirstTimeDelay, m_DelayTime) = (loops, firstTimeDelay, delayTime);
        Reset(resetFirstDelay: true);
        if (randomFirstTimeDelay)
        {
            m_cFirstTimeDelay = (1 - Rng.Value) * firstTimeDelay;
        }

        if (randomDelay)
        {
            // Comes after Reset, which would zero it. Only the first loop starts part-way; later
            // ones start from 0.
            m_t = m_DefaultT = Rng.Value;
        }
    }

    public void Reset(bool resetFirstDelay)
    {
        (m_cTimes, m_cDelayTime) = (m_Loops, m_DelayTime);
        m_cFirstTimeDelay = resetFirstDelay ? m_FirstTimeDelay : m_cFirstTimeDelay;
        m_t = m_DefaultT = 0;
        m_ProgressCompleted = DispatchLoopCompleted = DispatchLoopStart = false;
    }

    /// <summary>Moves the progress on by <paramref name="increment"/> and the delays by <paramref name="deltaTime"/>.</summary>
    public float Update(float increment, float deltaTime)
    {
        // With zero loops the timing is complete at once, without any action being raised.
        m_ProgressCompleted |= m_Loops == 0;
        if (m_ProgressCompleted || WaitsForFirstDelay(deltaTime))
        {
            return GetT();
        }

        if (m_t > 1)
        {
            PauseAfterLoop(deltaTime);
        }

        if (!DispatchLoopStart && m_t == m_DefaultT)
        {
            DispatchLoopStart = true;
            Action?.Invoke(ActionTypes.ProgressStart);
        }

        m_t += increment;
        return GetT();
    }

    public float GetT() => Math.Min(m_t, 1);

    public bool IsProgressing() => DispatchLoopStart && m_t != m_DefaultT;

    public bool IsCompleted() => m_ProgressCompleted;

    private bool WaitsForFirstDelay(float deltaTime)
    {
        // The counter still equals the full delay only before its first subtraction, so the action
        // is not repeated at each update.
        if (m_cFirstTimeDelay != 0 && m_cFirstTimeDelay == m_FirstTimeDelay)
        {
            Action?.Invoke(ActionTypes.FirstTimeDelayStart);
        }

        m_cFirstTimeDelay -= deltaTime;
        return m_cFirstTimeDelay > 0;
    }

    private void PauseAfterLoop(float deltaTime)
    {
        m_cDelayTime -= deltaTime;
        // Runs once per loop. The last loop completes here, without waiting for its pause.
        if (!DispatchLoopCompleted)
        {
            (m_t, DispatchLoopCompleted, DispatchLoopStart) = (1, true, false);
            Action?.Invoke(ActionTypes.ProcessEnd);
            if (m_cTimes == 1)
            {
                m_ProgressCompleted = true;
                Action?.Invoke(ActionTypes.ProgressCompleted);
            }
        }

        // Three loops count 3, 2, 1, and the last is not restarted. Update then sees the value
        // back at its start and raises ProgressStart in the same call.
        if (m_cDelayTime <= 0 && m_cTimes is >= 2 or < 0)
        {
            (m_t, m_DefaultT, DispatchLoopCompleted, m_cDelayTime) = (0, 0, false, m_DelayTime);
            m_cTimes--;
        }
    }
}
