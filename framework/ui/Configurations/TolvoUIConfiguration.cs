using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.UI.Configurations;

/// <summary>The toolkit's remotely tunable settings: per button, the flow action it triggers and its gate.</summary>
public sealed class TolvoUIConfiguration : FilterableConfiguration
{
    /// <summary>The name of the toolkit's section of the configuration.</summary>
    public override string Key => "TolvoUI";

    /// <summary>Each button's settings by its configuration id; empty until a configuration gives some.</summary>
    public Dictionary<string, ButtonEffectsSettings> ButtonEffectsSettings { get; } = new(Defaults.ButtonEffects);

    /// <summary>Reads the button settings, when the file has a section of them.</summary>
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

    /// <summary>The names of the section's entries.</summary>
    public static class Keys
    {
        /// <summary>The entry that holds each button's settings by its id.</summary>
        public const string ButtonEffects = nameof(ButtonEffects);
    }

    /// <summary>What the settings hold before any configuration is read.</summary>
    public static class Defaults
    {
        /// <summary>No button settings.</summary>
        public static readonly IReadOnlyDictionary<string, ButtonEffectsSettings> ButtonEffects = new Dictionary<string, ButtonEffectsSettings>();
    }
}
