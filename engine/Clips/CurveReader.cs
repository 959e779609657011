/*
 * Turns a channel's node into a curve over 0..1 of the clip: a named cycle with options, or keys
 * from a map or list. The clip's Length and Wrap must be set before Read is called. ReadRatio also
 * places the events for ClipReader.
 */
namespace Tolvo.Engine;

/// <summary>Reads the written forms of a channel's values.</summary>
internal static class CurveReader
{
    public static ICurve Read(ContentNode node, ClipChannel channel, Clip clip)
    {
        if (node is ContentScalar && Words(node) is [var name, var amplitude, .. var options] && CycleCurve.ShapeNamed(name) is { } shape)
        {
            // A cycle swings around the value that changes nothing: 1 where tracks multiply, 0
            // where they add.
            var curve = new CycleCurve(shape, Number(amplitude, node), channel.IsFactor ? 1f : 0f);
            // Options apply from left to right, so shifts add up, while a later x or @ replaces an
            // earlier one.
            return options.Aggregate(curve, (so, option) => WithOption(so, option, node));
        }

        // List items are spread evenly: three fall at 0, 0.5 and 1. The lower bound of 1 puts a
        // single item at 0 instead of dividing 0 by 0.
        var keys = node is ContentMap map
            ? map.Entries.Select(entry => ReadKey(ReadRatio(entry.Key, clip.Length), entry.Value, channel)).ToArray()
            : [.. node.AsItems().Select((item, i) => ReadKey(i / MathF.Max(node.AsItems().Count - 1, 1f), item, channel))];
        return keys.Length > 0 ? new KeyCurve(keys, clip.Wrap == ClipWrap.Loop) : throw node.Error("A channel needs a value.");
    }

    /// <summary>A time in seconds or per cent, as a share of the length.</summary>
    public static float ReadRatio(ContentScalar time, float length)
    {
        // In a clip of 2 s, both "25%" and 0.5 give 0.25.
        var ratio = time.Text is [.. var percent, '%'] ? Number(percent, time) / 100f : time.AsFloat() / MathF.Max(length, 1e-6f);
        return ratio is >= 0f and <= 1f ? ratio : throw time.Error($"The time {time.Text} lies outside the clip.");
    }

    /// <summary>
    /// Only '+' is trimmed from a shift; a '-' stays as the number's sign.
    /// </summary>
    private static CycleCurve WithOption(CycleCurve curve, string option, ContentNode at) => option[0] switch
    {
        'x' => curve with { Cycles = Number(option[1..], at) },
        '@' => curve with { Lag = Number(option[1..], at) },
        '+' or '-' => curve with { Center = curve.Center + Number(option.TrimStart('+'), at) },
        _ => throw at.Error($"'{option}' is none of xCYCLES, @LAG, +SHIFT and -SHIFT."),
    };

    private static KeyCurve.Key ReadKey(float time, ContentNode node, ClipChannel channel)
    {
        var (text, ease) = Words(node) switch
        {
            [var only] => (only, null),
            [var first, var second] => (first, second),
            _ => throw node.Error("Expected a value and perhaps an ease."),
        };
        // A switch holds until the next key, whatever ease is written, since it has no values in
        // between.
        if (bool.TryParse(text, out var isOn))
        {
            return new KeyCurve.Key(time, isOn ? Vector4.One : Vector4.Zero, null, IsStep: true);
        }

        var reader = new ValueReader();
        // A field's type isn't known here, so its text is tried as a colour before it is read as a
        // number.
        var isColor = channel.Name == "color" || (channel.Property == PieceProperty.Field && Color.TryParse(text, out _));
        var value = isColor ? reader.Read<Color>(new ContentScalar(node.Source, text)).ToVector4() : new Vector4(Number(text, node));
        // "step" is a flag on the key, not an Ease, so it must not reach the reader.
        return new KeyCurve.Key(time, value, ease is null or "step" ? null : reader.Read<Ease>(new ContentScalar(node.Source, ease)), ease == "step");
    }

    private static string[] Words(ContentNode node) => node.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static float Number(string text, ContentNode at) => new ContentScalar(at.Source, text).AsFloat();
}
