using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tolvo.Sprites;

/// <summary>The source pictures of an atlas, or of one sprite group of it, in build order.</summary>
public sealed partial class TolvoSpriteAtlasBuilderTextureListContainer
{
    /// <summary>A run of digits or a run of other characters.</summary>
    public static readonly Regex s_regex = Runs();

    /// <summary>The pictures in build order.</summary>
    [Saved] public List<TolvoSpriteAtlasBuilderTextureInfo> TextureInfos = [];

    /// <summary>How many pictures are listed.</summary>
    public int Count => TextureInfos.Count;

    /// <summary>The entry at that place.</summary>
    public TolvoSpriteAtlasBuilderTextureInfo this[int index]
    {
        get => TextureInfos[index];
        set => TextureInfos[index] = value;
    }

    /// <summary>Whether a picture at that path is listed.</summary>
    public bool Contains(string path) =>
        TextureInfos.Exists(info => string.Equals(info.TexturePath, path, StringComparison.Ordinal));

    /// <summary>Lists the picture at that path, built around its centre.</summary>
    public void Add(string path) => TextureInfos.Add(new TolvoSpriteAtlasBuilderTextureInfo(path));

    /// <summary>Lists the entry as it is.</summary>
    public void AddTextureInfo(TolvoSpriteAtlasBuilderTextureInfo info) => TextureInfos.Add(info);

    /// <summary>Empties the list.</summary>
    public void Clear() => TextureInfos.Clear();

    /// <summary>Removes that many entries from that place.</summary>
    public void RemoveRange(int index, int count) => TextureInfos.RemoveRange(index, count);

    /// <summary>Removes the entry at that place.</summary>
    public void RemoveAt(int index) => TextureInfos.RemoveAt(index);

    /// <summary>The place of the first entry that matches, or -1.</summary>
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

    /// <summary>Lets every listed sprite overlap others, or none.</summary>
    public void SetOverlapForAll(bool overlap) => TextureInfos.ForEach(info => info.OverlapVertices = overlap);

    /// <summary>Orders two entries by name, numbers by value; an unnamed entry comes first.</summary>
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
