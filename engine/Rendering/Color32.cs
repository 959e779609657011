namespace Tolvo.Engine;

/// <summary>A colour as it is stored in a texture: a byte a channel.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>The colour as channels of 0..1.</summary>
    public static implicit operator Color(Color32 color) => Color.FromBytes(color.R, color.G, color.B, color.A);

    /// <summary>The colour as bytes, each channel held to 0..1 and rounded.</summary>
    public static implicit operator Color32(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>The colour with red, green and blue multiplied by alpha.</summary>
    public readonly Color32 Premultiplied() => A == 255 ? this : new(Scale(R), Scale(G), Scale(B), A);

    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);

    private readonly byte Scale(byte channel) => (byte)((channel * A + 127) / 255);
}
