namespace SundrelQuest.Tools.Audio;

/// <summary>A sound decoded to floats at the render rate, its channels interleaved.</summary>
internal sealed record Samples(float[] Values, int Channels)
{
    public int Frames => Values.Length / Channels;

    /// <summary>Decodes a sound file through sox.</summary>
    /// <exception cref="AudioException">sox could not read it.</exception>
    public static Samples Read(string sound, Workshop workshop)
    {
        var channels = int.Parse(ExternalTool.Run("sox", ["--i", "-c", sound]).Trim(), System.Globalization.CultureInfo.InvariantCulture);
        var raw = workshop.File(".f32");
        ExternalTool.Run("sox", [sound, "-t", "raw", "-e", "floating-point", "-b", "32", "-L", "-r", $"{SoundSteps.SampleRate}", raw]);
        var bytes = File.ReadAllBytes(raw);
        var values = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, values, 0, values.Length * sizeof(float));
        return new Samples(values, channels);
    }

    public float At(int frame, int channel) => Values[frame * Channels + channel];
}
