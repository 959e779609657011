using System.Collections;
using Tolvo.Core;

namespace Tolvo.TolvoNetwork;

public sealed partial class TolvoNetworkCreativesConfiguration
{
    /// <summary>One of our apps as the catalogue describes it: where its store page is, its names and its creatives.</summary>
    public sealed class AppMetadata
    {
        /// <summary>The app's acronym, the catalogue's key.</summary>
        public string Name { get; set; } = "";

        public string? Brand { get; set; }

        public ConfigURIs? VideoURIInfo { get; set; }

        public ConfigURIs? IconURIInfo { get; set; }

        public ConfigURIs? ImageURIInfo { get; set; }

        public bool CheckUserInterest { get; set; }

        /// <summary>The identifier that the store opens.</summary>
        public string? StoreKey { get; set; }

        public string? EndCardText { get; set; }

        public bool HideTolvoBranding { get; set; }

        public string AppNameLine1 { get; set; } = "";

        public string AppNameLine2 { get; set; } = "";

        /// <summary>A web page that the hub opens in place of a store page; empty for none.</summary>
        public string Url { get; set; } = "";

        public string? ImageURI => ImageURIInfo?.WeightSelectedURI;

        public string? IconURI => IconURIInfo?.WeightSelectedURI;

        public string? VideoURI => VideoURIInfo?.WeightSelectedURI;

        public static AppMetadata FromHashTable(Hashtable table)
        {
            ArgumentNullException.ThrowIfNull(table);
            var app = new AppMetadata
            {
                Brand = table["Brand"] as string,
                IconURIInfo = Creatives(table, "IconURI"),
                ImageURIInfo = Creatives(table, "ImageURI"),
                CheckUserInterest = table.GetValue("CheckUserInterest", false),
                StoreKey = table["StoreKey"] as string,
                EndCardText = table["EndCardText"] as string,
                HideTolvoBranding = table.GetValue("HideTolvoBranding", false),
                AppNameLine1 = table.GetValue("AppNameLine1", "") ?? "",
                AppNameLine2 = table.GetValue("AppNameLine2", "") ?? "",
                Url = table.GetValue("Url", "") ?? "",
            };
            if (Creatives(table, "VideoURI") is { } videos)
            {
                Tier.ApplyQualityTier(ref videos);
                app.VideoURIInfo = videos;
            }

            return app;
        }

        /// <summary>A new weighted pick among the alternatives, which becomes the one that the matching URI reads.</summary>
        public string? SetWeightSelectedURI(ConfigURIs info)
        {
            ArgumentNullException.ThrowIfNull(info);
            info.CalculateWeightedCreative();
            return info.WeightSelectedURI;
        }

        private static ConfigURIs? Creatives(Hashtable table, string key) =>
            table[key] is ArrayList entries ? ConfigURIs.FromArrayList(entries) : null;
    }
}
