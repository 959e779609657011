/*
 * Checks how serializable dictionaries and lists pass between their live form and the lists that
 * get stored. The tests call the hooks AfterRestore and BeforeStore themselves, so no engine has
 * to run. Dictionaries with a pair list and SerializableList write their live content back in
 * BeforeStore, whereas SerializableDictionary treats its two parallel lists as the source in both
 * hooks. Fill and SetLists put stored data in place before a hook is called.
 */
using System.Reflection;
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class SerializableCollectionsTests
{
    [Fact]
    public void APairListKeepsTheFirstPairOfAKeyAndDropsTheRestAtTheNextStore()
    {
        var dictionary = new EditableSerializableDictionary<string, int>();
        Fill(dictionary.KeyValuePairList, ("A", 1), ("B", 2), ("A", 3));

        dictionary.AfterRestore();
        Assert.Equal([new("A", 1), new("B", 2)], dictionary);
        // Restoring leaves the stored list alone, so the duplicate is still there until
        // BeforeStore rewrites it.
        Assert.Equal(3, dictionary.KeyValuePairList.Count);

        dictionary["C"] = 4;
        dictionary.BeforeStore();
        Assert.Equal([("A", 1), ("B", 2), ("C", 4)], dictionary.KeyValuePairList.Select(pair => (pair.Key, pair.Value)));
    }

    [Fact]
    public void TextKeysLoseNoPairButGetTheirPositionAppended()
    {
        var colours = new StringColorDictionary();
        Fill(colours.KeyValuePairList, ("A", Color.Red), ("B", Color.Green), ("A", Color.Blue), ("", Color.White), ("", Color.Black));

        colours.AfterRestore();
        colours.BeforeStore();

        // A repeated or empty key gets its index in the list appended: the second A stands at
        // index 2 and becomes A2, the empty keys at 3 and 4 become 3 and 4.
        Assert.Equal(["A", "B", "A2", "3", "4"], colours.KeyValuePairList.Select(pair => pair.Key));
        Assert.Equal(Color.Blue, colours["A2"]);
    }

    [Fact]
    public void ParallelListsAreTheSourceAndStopAtADuplicateKey()
    {
        var dictionary = new SerializableDictionary<string, int>();
        SetLists(dictionary, ["X", "Y"], [1, 2]);

        dictionary.AfterRestore();
        Assert.Equal([new("X", 1), new("Y", 2)], dictionary);
        // Z exists in the live dictionary only, and BeforeStore drops it because the lists do not
        // contain it.
        dictionary.Add("Z", 3);
        dictionary.BeforeStore();
        Assert.False(dictionary.ContainsKey("Z"));

        SetLists(dictionary, ["X", "X"], [1, 2]);
        Assert.Throws<ArgumentException>(dictionary.AfterRestore);
        // Pairs are added one by one, so the one before the duplicate remains after the exception.
        Assert.Equal([new("X", 1)], dictionary);
        // Two keys with a single value: the second key finds no value at its index.
        SetLists(dictionary, ["X", "Y"], [1]);
        Assert.Throws<ArgumentOutOfRangeException>(dictionary.AfterRestore);
    }

    [Fact]
    public void DictionaryOperationsWorkOnTheLiveDictionary()
    {
        var dictionary = new EditableSerializableDictionary<string, int> { ["a"] = 1 };

        Assert.Throws<ArgumentException>(() => dictionary.Add("a", 2));
        Assert.Throws<KeyNotFoundException>(() => dictionary["b"]);
        // Removing a pair goes by its key; the value 99 does not match the stored 1 and is not
        // compared.
        Assert.True(dictionary.Remove(new KeyValuePair<string, int>("a", 99)));
        Assert.False(dictionary.IsReadOnly);
        dictionary.Add(new KeyValuePair<string, int>("c", 3));
        var copy = new KeyValuePair<string, int>[2];
        dictionary.CopyTo(copy, 1);
        Assert.Equal(new KeyValuePair<string, int>("c", 3), copy[1]);
    }

    [Fact]
    public void AListRestoresItsElementsInOrder()
    {
        var list = new SerializableList<int> { 1, 2, 3 };

        list.BeforeStore();
        // Clearing the live list must not touch the stored elements, or nothing would be left to
        // restore.
        list.Clear();
        list.AfterRestore();

        Assert.Equal([1, 2, 3], list);
    }

    /// <summary>
    /// TPair is inferred from the list passed in, so one helper serves both pair types used above.
    /// </summary>
    private static void Fill<TValue, TPair>(List<TPair> pairs, params (string Key, TValue Value)[] entries)
        where TPair : SerializableKeyValuePair<string, TValue>, new() =>
        pairs.AddRange(entries.Select(entry => new TPair { Key = entry.Key, Value = entry.Value }));

    /// <summary>
    /// Replaces the private lists through reflection. The fields are found by name, so renaming
    /// them in the dictionary makes GetField return null and these tests fail.
    /// </summary>
    private static void SetLists(SerializableDictionary<string, int> dictionary, List<string> keys, List<int> values)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.NonPublic;
        typeof(SerializableDictionary<string, int>).GetField("_keys", Fields)!.SetValue(dictionary, keys);
        typeof(SerializableDictionary<string, int>).GetField("_values", Fields)!.SetValue(dictionary, values);
    }
}
