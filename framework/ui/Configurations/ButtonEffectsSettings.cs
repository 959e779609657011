using System.Collections;
using System.Text.Json;
using Tolvo.Core;

namespace Tolvo.UI.Configurations;

/// <summary>What the configuration changes on one button: the flow action it triggers, and whether a gate stands before it.</summary>
public sealed class ButtonEffectsSettings
{
    private readonly bool? _useAgeGate;

    public ButtonEffectsSettings(Hashtable? table)
    {
        if (table is null)
        {
            return;
        }

        if (table.ContainsKey(Keys.FlowAction))
        {
            FlowAction = table.GetValue<string>(Keys.FlowAction) ?? "";
        }

        if (table.ContainsKey(Keys.UseAgeGate))
        {
            _useAgeGate = table[Keys.UseAgeGate] switch
            {
                bool flag => flag,
                JsonElement { ValueKind: JsonValueKind.True } => true,
                JsonElement { ValueKind: JsonValueKind.False } => false,
                _ => null,
            };
        }
    }

    public string FlowAction { get; } = "";

    /// <summary>Replaces the caller's setting when the configuration gives one.</summary>
    public void UseAgeGate(ref bool currentValue) => currentValue = _useAgeGate ?? currentValue;

    public static class Keys
    {
        public const string FlowAction = nameof(FlowAction);
        public const string UseAgeGate = nameof(UseAgeGate);
    }
}
