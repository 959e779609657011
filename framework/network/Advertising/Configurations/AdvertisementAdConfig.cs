using System.Collections;

namespace Tolvo.Advertising.Configurations;

/// <summary>The small types of the coordinator's document: what the warning screen shows, and the conditional skips.</summary>
public static class AdvertisementAdConfig
{
    /// <summary>What stands before a placement when its warning is due.</summary>
    public enum eWarningViewAction
    {
        /// <summary>Nothing.</summary>
        NONE,
        /// <summary>A grown-up's gate.</summary>
        AGE_GATE,
        /// <summary>A message box.</summary>
        MESSAGE_BOX,
        /// <summary>A message box, then a grown-up's gate.</summary>
        MESSAGE_BOX_AGE_GATE,
        /// <summary>A grown-up's gate, then a message box.</summary>
        AGE_GATE_MESSAGE_BOX,
    }

    /// <summary>
    /// Once a placement has shown at one of some locations, only whitelisted entries may still show at others. A rule
    /// applies to the services it names, or to every service when it names none.
    /// </summary>
    public readonly record struct ConditionalRule(
        string[] LocationsCheckedForCondition, string[] SkipDisplayForTheseLocations, string[] ServicesToCheck)
    {
        /// <summary>The sample rule a document's missing lists fall back to.</summary>
        public static ConditionalRule Empty => new(["LocationName1"], ["LocationName2"], ["DefaultService1", "DefaultService2"]);

        /// <summary>A rule from one object of the document; a list it lacks keeps the value of <see cref="Empty"/>.</summary>
        public static ConditionalRule FromHashtable(Hashtable table)
        {
            var rule = Empty;
            return new ConditionalRule(
                Texts(table, "LocationsCheckedForCondition") ?? rule.LocationsCheckedForCondition,
                Texts(table, "SkipDisplayForTheseLocations") ?? rule.SkipDisplayForTheseLocations,
                Texts(table, "ServicesToCheck")?.Select(name => name.ToUpperInvariant()).ToArray() ?? rule.ServicesToCheck);
        }

        private static string[]? Texts(Hashtable table, string key) =>
            table.ContainsKey(key) ? [.. (table[key] as ArrayList)?.OfType<string>() ?? []] : null;
    }
}
