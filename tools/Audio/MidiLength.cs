using System.Buffers.Binary;

namespace SundrelQuest.Tools.Audio;

/// <summary>Reads how long the score of a standard MIDI file lasts, up to its last track's end, following its tempo changes.</summary>
internal static class MidiLength
{
    private const int DefaultMicrosecondsPerBeat = 500_000;

    /// <exception cref="AudioException">It is not a MIDI file that counts time in beats.</exception>
    public static double Seconds(byte[] file)
    {
        if (file.Length < 14 || file.AsSpan(0, 4).SequenceEqual("MThd"u8) is false)
        {
            throw new AudioException("The score did not become a MIDI file.");
        }

        var ticksPerBeat = BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(12));
        if (ticksPerBeat <= 0)
        {
            throw new AudioException("The MIDI file counts time in frames, not beats.");
        }

        List<(long Tick, int MicrosecondsPerBeat)> tempos = [];
        long lastTick = 0;
        for (var at = 8 + BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)); at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            if (file.AsSpan(at, 4).SequenceEqual("MTrk"u8))
            {
                lastTick = Math.Max(lastTick, ReadTrack(file.AsSpan(at + 8, Math.Min(length, file.Length - at - 8)), tempos));
            }

            at += 8 + length;
        }

        // The converter lets each track run on a few ticks past the score's last bar, which a loop would repeat as a stumble
        // in its beat; the score itself ends on the last sixteenth note at or before the tracks' end.
        var sixteenth = Math.Max(1, ticksPerBeat / 4);
        return ToSeconds(lastTick - lastTick % sixteenth, ticksPerBeat, [.. tempos.OrderBy(tempo => tempo.Tick)]);
    }

    /// <summary>The tick of the track's end, noting its tempo changes.</summary>
    private static long ReadTrack(ReadOnlySpan<byte> track, List<(long, int)> tempos)
    {
        long tick = 0;
        byte status = 0;
        for (var at = 0; at < track.Length;)
        {
            tick += ReadNumber(track, ref at);
            if (at >= track.Length)
            {
                break;
            }

            if (track[at] >= 0x80)
            {
                status = track[at++];
            }

            switch (status)
            {
                case 0xFF:
                    var kind = track[at++];
                    var length = (int)ReadNumber(track, ref at);
                    if (kind == 0x51 && length == 3)
                    {
                        tempos.Add((tick, (track[at] << 16) | (track[at + 1] << 8) | track[at + 2]));
                    }

                    at += length;
                    if (kind == 0x2F)
                    {
                        return tick;
                    }

                    break;
                case 0xF0 or 0xF7:
                    at += (int)ReadNumber(track, ref at);
                    break;
                default:
                    at += (status & 0xF0) is 0xC0 or 0xD0 ? 1 : 2;
                    break;
            }
        }

        return tick;
    }

    private static long ReadNumber(ReadOnlySpan<byte> data, ref int at)
    {
        long value = 0;
        while (at < data.Length)
        {
            var next = data[at++];
            value = (value << 7) | (next & 0x7Fu);
            if (next < 0x80)
            {
                break;
            }
        }

        return value;
    }

    private static double ToSeconds(long ticks, int ticksPerBeat, (long Tick, int MicrosecondsPerBeat)[] tempos)
    {
        var (seconds, fromTick, perBeat) = (0.0, 0L, DefaultMicrosecondsPerBeat);
        foreach (var (tick, microseconds) in tempos.Where(tempo => tempo.Tick < ticks))
        {
            seconds += (tick - fromTick) * perBeat / 1e6 / ticksPerBeat;
            (fromTick, perBeat) = (tick, microseconds);
        }

        return seconds + (ticks - fromTick) * perBeat / 1e6 / ticksPerBeat;
    }
}
