namespace SundrelQuest.Utilities;

/// <summary>A table keyed by an enumeration that keeps a repeated key of its stored pairs, under the key shifted by the pair's position.</summary>
public class ShiftedKeyDictionary<TKey, TValue, TPair> : EditableSerializableDictionary<TKey, TValue, TPair>
    where TKey : struct, Enum
    where TPair : SerializableKeyValuePair<TKey, TValue>, new()
{
    public override void AfterRestore()
    {
        Clear();
        for (var position = 0; position < KeyValuePairList.Count; position++)
        {
            var (key, value) = KeyValuePairList[position];
            if (!this.TryAdd(key, value))
            {
                var shifted = (TKey)Enum.ToObject(typeof(TKey), Convert.ToInt32(key, System.Globalization.CultureInfo.InvariantCulture) + position);
                if (!this.TryAdd(shifted, value))
                {
                    Detolvo.LogWarning($"Two stored pairs fall on {shifted}; the later is left out.");
                }
            }
        }
    }
}
