using System.Collections;

namespace Tolvo.Advertising.Configurations;

/// <summary>The small types of the coordinator's document: what the warning screen shows, and the conditional skips.</summary>
public static class AdvertisementAdConfig
{
    public enum eWarningViewAction
    {
        NONE,
        AGE_GATE,
        MESSAGE_BOX,
        MESSAGE_BOX_AGE_GATE,
        AGE_GATE_MESSAGE_BOX,
    }

    /// <summary>
    /// Once a placement has shown at one of some locations, only whitelisted entries may still show at others. A rule
    /// applies to the services it names, or to every service when it names none.
    /// </summary>
    public readonly record struct ConditionalRule(
        string[] LocationsCheckedForCondition, string[] SkipDisplayForTheseLocations, string[] ServicesToCheck)
    {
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
