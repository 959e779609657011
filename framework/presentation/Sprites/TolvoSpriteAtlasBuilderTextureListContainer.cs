using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tolvo.Sprites;

/// <summary>The source pictures of an atlas, or of one sprite group of it, in build order.</summary>
public sealed partial class TolvoSpriteAtlasBuilderTextureListContainer
{
    /// <summary>A run of digits or a run of other characters.</summary>
    public static readonly Regex s_regex = Runs();

    [Saved] public List<TolvoSpriteAtlasBuilderTextureInfo> TextureInfos = [];

    public int Count => TextureInfos.Count;

    public TolvoSpriteAtlasBuilderTextureInfo this[int index]
    {
        get => TextureInfos[index];
        set => TextureInfos[index] = value;
    }

    public bool Contains(string path) =>
        TextureInfos.Exists(info => string.Equals(info.TexturePath, path, StringComparison.Ordinal));

    public void Add(string path) => TextureInfos.Add(new TolvoSpriteAtlasBuilderTextureInfo(path));

    public void AddTextureInfo(TolvoSpriteAtlasBuilderTextureInfo info) => TextureInfos.Add(info);

    public void Clear() => TextureInfos.Clear();

    public void RemoveRange(int index, int count) => TextureInfos.RemoveRange(index, count);

    public void RemoveAt(int index) => TextureInfos.RemoveAt(index);

    public int FindIndex(Predicate<TolvoSpriteAtlasBuilderTextureInfo> match) => TextureInfos.FindIndex(match);

    /// <summary>Removes the first entry that matches, if one does.</summary>
    public void Remove(Predicate<TolvoSpriteAtlasBuilderTextureInfo> match)
    {
        if (TextureInfos.FindIndex(match) is var index and >= 0)
        {
            TextureInfos.RemoveAt(index);
        }
    }

    /// <summary>Orders the pictures so that frame2 comes before frame10; unnamed ones first.</summary>
    public void SortByName() => TextureInfos.Sort(CompareTextureName);

    public void SetOverlapForAll(bool overlap) => TextureInfos.ForEach(info => info.OverlapVertices = overlap);

    public static int CompareTextureName(TolvoSpriteAtlasBuilderTextureInfo? a, TolvoSpriteAtlasBuilderTextureInfo? b)
    {
        if (string.IsNullOrEmpty(a?.Name))
        {
            return string.IsNullOrEmpty(b?.Name) ? 0 : -1;
        }

        return string.IsNullOrEmpty(b?.Name) ? 1 : NaturalSort(a.Name, b.Name);
    }

    /// <summary>Compares two names with their numbers padded to one width, so numbers order by value.</summary>
    public static int NaturalSort(string s1, string s2)
    {
        var first = s_regex.Matches(s1);
        var second = s_regex.Matches(s2);
        var width = first.Concat(second).Max(run => run.Length);
        return string.Compare(Key(first, width), Key(second, width), StringComparison.CurrentCulture);
    }

    private static string Key(MatchCollection runs, int width)
    {
        var key = new StringBuilder();
        foreach (Match run in runs)
        {
            key.Append(char.IsAsciiDigit(run.Value[0])
                    && int.TryParse(run.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                ? number.ToString(CultureInfo.InvariantCulture).PadLeft(width, '0')
                : run.Value);
        }

        return key.ToString();
    }

    [GeneratedRegex(@"\d+|\D+")]
    private static partial Regex Runs();
}
