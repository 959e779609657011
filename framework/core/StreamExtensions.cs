namespace Tolvo.Core;

/// <summary>Searches streams.</summary>
public static class StreamExtensions
{
    /// <summary>
    /// Reads on from the current position to the end of the first occurrence of the bytes, and gives the position where
    /// it began; -1 at the end of the stream, which is then where the stream is left.
    /// </summary>
    public static long IndexOf(this Stream self, byte[] value)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(value);
        ArgumentOutOfRangeException.ThrowIfZero(value.Length, nameof(value));
        if (!self.CanRead)
        {
            throw new NotSupportedException("The self does not support reading.");
        }

        // After a mismatch the longest part already matched that is also a start of the bytes carries on, so overlaps are found.
        var fallback = Fallbacks(value);
        var matched = 0;
        for (var next = self.ReadByte(); next >= 0; next = self.ReadByte())
        {
            while (matched > 0 && value[matched] != next)
            {
                matched = fallback[matched - 1];
            }

            if (value[matched] == next && ++matched == value.Length)
            {
                return self.Position - value.Length;
            }
        }

        return -1;
    }

    /// <summary>For each length matched, the length of its longest proper end that is also a start of the bytes.</summary>
    private static int[] Fallbacks(byte[] value)
    {
        var fallback = new int[value.Length];
        for (int i = 1, length = 0; i < value.Length; i++)
        {
            while (length > 0 && value[i] != value[length])
            {
                length = fallback[length - 1];
            }

            fallback[i] = value[i] == value[length] ? ++length : 0;
        }

        return fallback;
    }
}
