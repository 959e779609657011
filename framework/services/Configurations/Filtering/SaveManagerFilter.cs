using System.Collections;
using Tolvo.Core;
using Tolvo.Saving;

namespace Tolvo.Configurations.Filtering;

/// <summary>Met by saved values, each condition being {"Key", "ValueType", "ExpectedValue"}.</summary>
public sealed class SaveManagerFilter : AnyAllFilter
{
    private const string ExpectedKey = "ExpectedValue";

    /// <summary>The kinds by which a condition compares a saved value.</summary>
    public enum EValueTypes
    {
        /// <summary>A whole number.</summary>
        Int,
        /// <summary>A decimal number.</summary>
        Float,
        /// <summary>A flag.</summary>
        Bool,
        /// <summary>A text.</summary>
        String,
    }

    /// <summary>The member that lists conditions of which one must hold.</summary>
    protected override string AnyKey => "AnyKeyValuePairs";

    /// <summary>The member that lists conditions of which all must hold.</summary>
    protected override string AllKey => "AllKeyValuePairs";

    /// <summary>Whether any saved value is as the conditions expect.</summary>
    protected override bool IsAnyValid(ArrayList conditions) => conditions.OfType<Hashtable>().Any(Holds);

    /// <summary>Whether every saved value is as the conditions expect.</summary>
    protected override bool IsAllValid(ArrayList conditions) => conditions.OfType<Hashtable>().All(Holds);

    private static bool Holds(Hashtable pair)
    {
        var saves = SaveManager.Instance;
        if (pair["Key"] is not string key || !(saves.ContainsKey(key) || saves.ContainsEncryptedKey(key)))
        {
            return false;
        }

        return pair.GetValue("ValueType", EValueTypes.Int) switch
        {
            EValueTypes.Int => saves.Load(key, 0) == pair.GetValue(ExpectedKey, 0),
            EValueTypes.Float => saves.Load(key, 0f) == pair.GetValue(ExpectedKey, 0f),
            EValueTypes.Bool => saves.Load(key, false) == pair.GetValue(ExpectedKey, false),
            _ => saves.Load(key, "") == pair.GetValue(ExpectedKey, ""),
        };
    }
}
