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

        /// <summary>The brand the catalogue gives the app; the distribution rules keep their own table of brands.</summary>
        public string? Brand { get; set; }

        /// <summary>The app's film alternatives, at the video quality of the client's country.</summary>
        public ConfigURIs? VideoURIInfo { get; set; }

        /// <summary>The app's icon alternatives.</summary>
        public ConfigURIs? IconURIInfo { get; set; }

        /// <summary>The app's picture alternatives.</summary>
        public ConfigURIs? ImageURIInfo { get; set; }

        /// <summary>The catalogue's flag for checking the user's interest in the app; nothing acts on it.</summary>
        public bool CheckUserInterest { get; set; }

        /// <summary>The identifier that the store opens.</summary>
        public string? StoreKey { get; set; }

        /// <summary>The app's full title, as its end card shows it.</summary>
        public string? EndCardText { get; set; }

        /// <summary>Whether our branding is hidden while the app is promoted.</summary>
        public bool HideTolvoBranding { get; set; }

        /// <summary>The first line of the app's title.</summary>
        public string AppNameLine1 { get; set; } = "";

        /// <summary>The second line of the app's title.</summary>
        public string AppNameLine2 { get; set; } = "";

        /// <summary>A web page that the hub opens in place of a store page; empty for none.</summary>
        public string Url { get; set; } = "";

        /// <summary>The file name of the picture picked last, or null before a pick.</summary>
        public string? ImageURI => ImageURIInfo?.WeightSelectedURI;

        /// <summary>The file name of the icon picked last, or null before a pick.</summary>
        public string? IconURI => IconURIInfo?.WeightSelectedURI;

        /// <summary>The file name of the film picked last, or null before a pick.</summary>
        public string? VideoURI => VideoURIInfo?.WeightSelectedURI;

        /// <summary>An app from one object of the catalogue; its name is set by the caller from the object's key.</summary>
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
