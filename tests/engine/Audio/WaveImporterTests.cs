/*
 * Loads wave files through Resources and checks the clip that comes out, or the logged problem
 * when the bytes are no usable wave.
 */
namespace Tolvo.Engine.Tests;

public sealed class WaveImporterTests : EngineTest
{
    [Fact]
    public void AWaveFileIsAClipThatSoundsAtItsLevel()
    {
        var recorder = new SoundRecorder();
        AddContent("Audio/SFX/Hum.wav", SoundRecorder.SteadyWave(0.25f, 0.5f));
        var source = Spawn<AudioSource>();
        source.Clip = Resources.Load<AudioClip>("Audio/SFX/Hum");

        source.Play();
        Step(10);

        Assert.Equal(("Hum", 24000, 0.5f), (source.Clip!.Name, source.Clip.Samples, source.Clip.Length));
        Assert.Equal(0.25f, recorder.Level, 0.001f);
        // Forty steps in all outlast the clip's half second, so the output is silent again.
        Step(30);
        Assert.Equal(0f, recorder.Level);
    }

    /// <summary>
    /// The first case is too short for a header. The second has a proper RIFF header, whose size of
    /// 4 covers just the word WAVE, but no chunk with a format or samples.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 4, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void AFileThatIsNoWaveIsLoggedAndGivesNoClip(byte[] bytes)
    {
        AddContent("Audio/SFX/Broken.wav", bytes);

        Assert.Null(Resources.Load<AudioClip>("Audio/SFX/Broken"));
        Assert.Contains(Problems, problem => problem.Contains("Broken.wav"));
    }
}
