/*
 * Plays one clip into the mixer's stereo output, resampled by pitch and scaled by its bus. The
 * samples come from a task, and repeated calls to MixInto add them until one returns false. Stop
 * only turns the fade downwards, so the voice has to be mixed further before it ends.
 */
namespace Dudedu.Engine.Audio;

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(SoundClip clip, Bus bus, float volume, float pitch, bool loops, float fadeInSeconds = 0)
{
    private const float ClickFreeSeconds = 0.02f;

    private readonly Task<float[]> _samples = clip.SamplesAsync();
    private double _position;
    private float _fade = fadeInSeconds > 0 ? 0 : 1;
    private volatile float _fadeStep = fadeInSeconds > 0 ? 1 / (fadeInSeconds * Mixer.SampleRate) : 0;

    public SoundClip Clip => clip;

    public Bus Bus => bus;

    public bool IsStopping => _fadeStep < 0;

    public double SecondsLeft => _samples.IsCompleted ? (_samples.Result.Length - _position) / Mixer.SampleRate : double.MaxValue;

    /// <summary>
    /// The minimum of 0.02 seconds keeps even an immediate stop from cutting the wave off with a
    /// click.
    /// </summary>
    public void Stop(float fadeSeconds = 0) => _fadeStep = -1 / (MathF.Max(fadeSeconds, ClickFreeSeconds) * Mixer.SampleRate);

    /// <summary>Adds the next stretch to interleaved stereo output; false once there is no more.</summary>
    public bool MixInto(Span<float> output)
    {
        if (!_samples.IsCompleted)
        {
            // A voice stopped before its samples are ready ends here unheard.
            return !IsStopping;
        }

        var samples = _samples.Result;
        // Read once, so a Stop from another thread takes effect at the next call.
        var (gain, fadeStep) = (volume * bus.Gain, _fadeStep);
        for (var i = 0; i + 1 < output.Length; i += Mixer.Channels)
        {
            if (_position >= samples.Length)
            {
                if (!loops || samples.Length == 0)
                {
                    return false;
                }

                // The remainder keeps the pitch exact across the seam: 100.5 in 100 samples
                // becomes 0.5.
                _position %= samples.Length;
            }

            var index = (int)_position;
            var sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(_position - index));
            _fade = Maths.Clamp01(_fade + fadeStep);
            output[i] += sample * gain * _fade;
            output[i + 1] += sample * gain * _fade;
            _position += pitch;
        }

        return fadeStep >= 0 || _fade > 0;
    }
}

/// <summary>The volume and mute switch that a group of voices shares.</summary>
internal sealed class Bus
{
    public float Volume { get; set; } = 1;

    public bool IsMuted { get; set; }

    public float Gain => IsMuted ? 0 : Volume;
}
