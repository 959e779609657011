namespace Tolvo.Engine;

/// <summary>The sets of keys that content may name, each listed by whoever owns it, for the content check.</summary>
public static class ContentKeys
{
    private static readonly Dictionary<string, Func<IEnumerable<string>>> Sets = new(StringComparer.Ordinal);

    /// <summary>Lists a set; the keys are read only when the check needs them.</summary>
    public static void Register(string set, Func<IEnumerable<string>> keys) => Sets[set] = keys;

    /// <summary>The mistakes in the fields of an object that are marked <see cref="KeyOfAttribute"/>; none for a set that nobody listed.</summary>
    internal static IEnumerable<ContentException> Problems(object target, SourceLine source, Dictionary<string, HashSet<string>> read)
    {
        foreach (var member in SavedType.Of(target.GetType()).Members)
        {
            if (Attribute.GetCustomAttribute(member.Info, typeof(KeyOfAttribute)) is not KeyOfAttribute { Set: var set }
                || !Sets.TryGetValue(set, out var list))
            {
                continue;
            }

            if (!read.TryGetValue(set, out var keys))
            {
                read[set] = keys = [.. list()];
            }

            var values = member.Get(target) switch
            {
                string one => [one],
                IEnumerable<string> many => many,
                _ => [],
            };
            foreach (var value in values.Where(value => value.Length > 0 && !keys.Contains(value)))
            {
                yield return new ContentException(source, $"There is no {set} key '{value}'.");
            }
        }
    }
}
