/*
 * Plays the mixer's sound through SDL's default playback device. TryOpen ties a stream to Feed and
 * marks the mixer open; SDL then calls Feed when the stream needs data, apart from the game's own
 * calls. SetPaused starts and stops that pull, and Dispose ends it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Dudedu.Desktop;

/// <summary>The speakers, which pull what they play from the engine's mixer.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int SamplesPerChunk = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// SDL opens a device stream paused, so this starts true and the first SetPaused(false) gets
    /// through.
    /// </summary>
    private bool _isPaused = true;

    private AudioDevice(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>Null when the computer has nothing to play sound on.</summary>
    public static AudioDevice? TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, IntPtr.Zero)
            : null;
        if (stream is null)
        {
            Log.Info($"[Desktop] Playing without sound: {SDL_GetError()}");
            return null;
        }

        Mixer.IsOpen = true;
        return new AudioDevice(stream);
    }

    public void SetPaused(bool paused)
    {
        if (_isPaused != paused)
        {
            _isPaused = paused;
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        // Destroyed first, which closes its device too, so that Mixer.IsOpen holds while Feed can
        // still run.
        SDL_DestroyAudioStream(_stream);
        Mixer.IsOpen = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var chunk = stackalloc float[SamplesPerChunk];
        // Puts whole chunks until the request is covered: one byte over a chunk gets two, zero
        // gets none.
        for (var bytes = 0; bytes < wantedBytes; bytes += SamplesPerChunk * sizeof(float))
        {
            Mixer.Fill(new Span<float>(chunk, SamplesPerChunk));
            SDL_PutAudioStreamData(stream, (IntPtr)chunk, SamplesPerChunk * sizeof(float));
        }
    }
}
