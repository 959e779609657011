using System.Collections;
using System.Text.Json;
using Tolvo.Core;

namespace Tolvo.UI.Configurations;

/// <summary>What the configuration changes on one button: the flow action it triggers, and whether a gate stands before it.</summary>
public sealed class ButtonEffectsSettings
{
    private readonly bool? _useAgeGate;

    /// <summary>Reads one button's entry; a missing entry, or a gate that is neither true nor false, changes nothing.</summary>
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

    /// <summary>The flow action the button triggers in place of its own; empty keeps its own.</summary>
    public string FlowAction { get; } = "";

    /// <summary>Replaces the caller's setting when the configuration gives one.</summary>
    public void UseAgeGate(ref bool currentValue) => currentValue = _useAgeGate ?? currentValue;

    /// <summary>The names of a button's entries in the configuration.</summary>
    public static class Keys
    {
        /// <summary>The entry of the flow action to trigger.</summary>
        public const string FlowAction = nameof(FlowAction);
        /// <summary>The entry of whether a grown-ups' gate stands before the button.</summary>
        public const string UseAgeGate = nameof(UseAgeGate);
    }
}
