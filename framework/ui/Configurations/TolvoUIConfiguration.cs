using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.UI.Configurations;

/// <summary>The toolkit's remotely tunable settings: per button, the flow action it triggers and its gate.</summary>
public sealed class TolvoUIConfiguration : FilterableConfiguration
{
    public override string Key => "TolvoUI";

    public Dictionary<string, ButtonEffectsSettings> ButtonEffectsSettings { get; } = new(Defaults.ButtonEffects);

    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.Values.ContainsKey(Keys.ButtonEffects))
        {
            LoadButtonEffects(json.Values[Keys.ButtonEffects] as Hashtable);
        }
    }

    /// <summary>A section that is not an object empties the entries; an empty member name is skipped.</summary>
    private void LoadButtonEffects(Hashtable? section)
    {
        ButtonEffectsSettings.Clear();
        if (section is null)
        {
            return;
        }

        foreach (DictionaryEntry member in section)
        {
            if (member.Key is string { Length: > 0 } id)
            {
                ButtonEffectsSettings[id] = new ButtonEffectsSettings(member.Value as Hashtable);
            }
        }
    }

    public static class Keys
    {
        public const string ButtonEffects = nameof(ButtonEffects);
    }

    public static class Defaults
    {
        public static readonly IReadOnlyDictionary<string, ButtonEffectsSettings> ButtonEffects = new Dictionary<string, ButtonEffectsSettings>();
    }
}
