using System.Collections;
using System.Globalization;
using Tolvo.Core;
using Tolvo.Saving;

namespace Tolvo.TolvoNetwork.Hub;

public sealed partial class TolvoNetworkHubCampaignConfiguration
{
    /// <summary>One campaign: the locations it serves, the apps it promotes and which of them comes next.</summary>
    public sealed class LocationEntry
    {
        /// <summary>The save key of a campaign's place in its rotation, from the campaign's type.</summary>
        public const string CampaignIndexSaveKey = "{0}_TOLVO_NETWORK_CAMPAIGN_INDEX";

        /// <summary>The app codes in promotion order, filtered and cut; none when the document lists no apps.</summary>
        public List<string>? Apps { get; set; }

        /// <summary>The placement locations served; absent serves none.</summary>
        public List<string>? Locations { get; set; }

        /// <summary>The campaign's key in the document: "Hub" or "Interstitial".</summary>
        public string Type { get; set; } = "";

        /// <summary>The most apps the campaign promotes; 0 without limit.</summary>
        public int MaxNbIconToShow { get; set; }

        /// <summary>The name of the campaign's rotation; resuming across launches by default.</summary>
        public string m_CycleType { get; set; } = nameof(TolvoNetworkHubCycle.eType.ResumeCycle);

        /// <summary>The place of the promoted app in <see cref="Apps"/>.</summary>
        public int AppIndex { get; set; }

        /// <summary>Whether a passed exit gate lets the rest of that showing's store taps through.</summary>
        public bool SuppressExitGate { get; set; } = true;

        private int AppCount => Apps?.Count ?? 0;

        private string SaveKey => string.Format(CultureInfo.InvariantCulture, CampaignIndexSaveKey, Type);

        private TolvoNetworkHubCycle.eType Cycle => TolvoNetworkHubCycle.CycleType(m_CycleType);

        /// <summary>A campaign from one object of the document, its apps filtered by the document's settings.</summary>
        public static LocationEntry FromHashtable(Hashtable table, TolvoNetworkHubCampaignConfiguration configuration)
        {
            ArgumentNullException.ThrowIfNull(table);
            var entry = new LocationEntry
            {
                Locations = table["Locations"] is ArrayList locations ? [.. locations.OfType<string>()] : null,
                m_CycleType = table.GetValue("CycleType", nameof(TolvoNetworkHubCycle.eType.ResumeCycle)) ?? "",
                MaxNbIconToShow = table.GetValue("MaxNbIconToShow", 0),
                SuppressExitGate = table.GetValue("SuppressExitGateOnSuccess", true),
            };
            if (table.ContainsKey("Apps"))
            {
                List<string> apps = table["Apps"] is ArrayList codes ? [.. codes.OfType<string>()] : ["Default"];
                FilterApps(apps, configuration);
                entry.Apps = entry.MaxNbIconToShow == 0 ? apps : [.. apps.Take(Math.Max(entry.MaxNbIconToShow, 0))];
            }

            return entry;
        }

        /// <summary>The code of the promoted app, starting over when the list has grown shorter.</summary>
        public string GetApp()
        {
            if (AppIndex >= AppCount)
            {
                AppIndex = 0;
            }

            return AppCount == 0 ? "" : Apps![AppIndex];
        }

        /// <summary>Moves on to the next app, starting over after the last.</summary>
        public void SetNextIndex() => AppIndex = AppCount == 0 ? AppIndex + 1 : (AppIndex + 1) % AppCount;

        /// <summary>Where the rotation starts at load: the saved place for a resumed cycle, the first app otherwise.</summary>
        public void LoadAppCyclePosition()
        {
            if (Cycle != TolvoNetworkHubCycle.eType.ResumeCycle)
            {
                AppIndex = 0;
                return;
            }

            AppIndex = SaveManager.Instance.Load(SaveKey, AppIndex);
            if (AppIndex >= AppCount || AppIndex < 0)
            {
                AppIndex = 0;
            }
        }

        /// <summary>Moves the rotation on after a showing or a failed creative, saving it for a resumed cycle.</summary>
        public void SaveAppCyclePosition()
        {
            switch (Cycle)
            {
                case TolvoNetworkHubCycle.eType.NoCycle:
                    AppIndex = 0;
                    break;
                case TolvoNetworkHubCycle.eType.SessionCycle:
                    SetNextIndex();
                    break;
                case TolvoNetworkHubCycle.eType.ResumeCycle:
                    SetNextIndex();
                    SaveManager.Instance.Save(SaveKey, AppIndex, allowICloud: true);
                    break;
            }
        }
    }
}
