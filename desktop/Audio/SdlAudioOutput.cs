using SDL;
using static SDL.SDL3;

namespace Tolvo.Desktop;

/// <summary>
/// Plays the mixer through the machine's sound device, as an SDL audio stream. Without a device there is none, and the game
/// plays on in silence: the mixer's clock does not need it.
/// </summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Blocks of silence put before the first, so that a late frame does not empty the device's queue.</summary>
    private const int LeadBlocks = 3;

    /// <summary>Beyond this the device has fallen behind, and a block is dropped rather than let the sound lag ever more.</summary>
    private const int MostQueuedBlocks = 8;

    private const int BlockBytes = Mixer.BlockSamples * Mixer.Channels * sizeof(float);

    private SDL_AudioStream* _stream;

    private SdlAudioOutput(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>The default playback device, or null when there is none to be had.</summary>
    public static SdlAudioOutput? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"The game plays without sound: {SDL_GetError()}");
            return null;
        }

        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, IntPtr.Zero);
        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
        {
            Log.Info($"The game plays without sound: {SDL_GetError()}");
            if (stream is not null)
            {
                SDL_DestroyAudioStream(stream);
            }

            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        return new SdlAudioOutput(stream);
    }

    public void Write(ReadOnlySpan<float> block)
    {
        var queued = SDL_GetAudioStreamQueued(_stream);
        if (queued > MostQueuedBlocks * BlockBytes)
        {
            return;
        }

        if (queued == 0)
        {
            Span<float> silence = stackalloc float[Mixer.BlockSamples * Mixer.Channels];
            for (var i = 0; i < LeadBlocks; i++)
            {
                Put(silence);
            }
        }

        Put(block);
    }

    public void Dispose()
    {
        if (_stream is not null)
        {
            SDL_DestroyAudioStream(_stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            _stream = null;
        }
    }

    private void Put(ReadOnlySpan<float> samples)
    {
        fixed (float* data = samples)
        {
            SDL_PutAudioStreamData(_stream, (IntPtr)data, samples.Length * sizeof(float));
        }
    }
}
