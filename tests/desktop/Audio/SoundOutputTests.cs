/*
 * Checks the mixer with no output and with an open one, picking the SDL audio driver by a hint
 * held just while the output opens.
 */
using SDL;
using static SDL.SDL3;

namespace Tolvo.Desktop.Tests.Audio;

public sealed class SoundOutputTests : EngineTest
{
    [Fact]
    public void WithoutASoundDeviceThereIsNoOutputAndTheAudioClockStillRuns()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "none-such");
        using var output = SdlAudioOutput.TryOpen();
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        var start = Mixer.DspTime;

        StepSeconds(0.5f);

        Assert.Null(output);
        // The clock must follow the half second of steps to three decimals though no output pulls
        // samples.
        Assert.Equal(0.5, Mixer.DspTime - start, precision: 3);
    }

    [Fact]
    public void TheMixerPlaysIntoAnOpenDeviceFrameAfterFrame()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        using var output = SdlAudioOutput.TryOpen();
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        Mixer.Output = output;
        var source = Spawn<AudioSource>();
        source.Clip = SoundRecorder.Steady(0.5f, 1f);
        source.Play();

        StepSeconds(1f);
        // The mixer lets go of the output before the using disposes it.
        Mixer.Output = null;

        Assert.NotNull(output);
        Assert.False(source.IsPlaying);
    }
}
