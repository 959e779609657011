using System.Collections;
using System.Globalization;
using Tolvo.Core;

namespace Tolvo.TolvoNetwork;

/// <summary>The iOS store: its in-app sheet on iOS, and the app's web page anywhere else.</summary>
public sealed class AppleAppStore : AppDistributor
{
    /// <summary>The app setting that names the store's web host.</summary>
    public const string HostSetting = "Store.AppleHost";

    private static bool s_isStoreSheetOpen;

    /// <summary>Whether the store sheet is open; only ever on iOS.</summary>
    public override bool StoreViewActive => IsIos && s_isStoreSheetOpen;

    private static bool IsIos => Application.Platform == RuntimePlatform.IOS;

    /// <summary>The native sheet's report that it opened or closed.</summary>
    public static void OnOpeningStoreCallback(bool isOpening)
    {
        s_isStoreSheetOpen = isOpening;
        InvokeStoreViewOpened(isOpening);
    }

    /// <summary>Opens the app's web page off iOS; on iOS the sheet would open, which this build lacks.</summary>
    public override void OpenProductPage(string appIdentifier, IDictionary parameters) => Open(parameters);

    /// <summary>Opens the app's page as <see cref="OpenProductPage"/> does.</summary>
    public override void OpenPreloadedProductPage(string appIdentifier, IDictionary parameters) => Open(parameters);

    /// <summary>Only the iOS sheet can be prepared, and this build has none.</summary>
    public override void PreloadProductPage(string appIdentifier, IDictionary parameters)
    {
        if (IsIos)
        {
            AddStoreParameters(parameters);
        }
    }

    private static void AddStoreParameters(IDictionary parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        parameters["mt"] = "8";
        parameters["pt"] = TolvoNetworkService.ProviderToken;
    }

    private static void Open(IDictionary parameters)
    {
        AddStoreParameters(parameters);
        if (IsIos)
        {
            if (s_isStoreSheetOpen)
            {
                Detolvo.LogError("Cannot open multiple instances of store product view");
            }

            // The sheet is native to an iOS build, which this one is not.
            return;
        }

        var id = Uri.EscapeDataString(Convert.ToString(parameters["id"], CultureInfo.InvariantCulture) ?? "");
        if (StorePage(HostSetting, $"app/id{id}") is { Length: > 0 } page)
        {
            OpenUrl(page);
        }
    }
}
