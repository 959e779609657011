using Tolvo.Advertising;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The hub's layouts, the section templates each is built from, and which layouts each kind of placement may use.</summary>
public sealed class TolvoNetworkHubLayoutConfiguration
{
    private static readonly List<eLayout> m_HubButtonLayouts = [eLayout.LargeIcons];
    private static readonly List<eLayout> m_LocationTriggerStaticLayouts = [eLayout.ImagePopup];
    private static readonly List<eLayout> m_LocationTriggerVideoLayouts = [eLayout.VideoPopup];
    private static readonly List<TargetedLocation> m_TargetedLocations = [];

    private readonly Dictionary<eLayout, Layout> m_Layouts = new()
    {
        [eLayout.VideoPopup] = new Layout(eLayout.VideoPopup, ["VideoPopupTrigger"]),
        [eLayout.ImagePopup] = new Layout(eLayout.ImagePopup, ["ImagePopup"]),
        [eLayout.LargeIcons] = new Layout(eLayout.LargeIcons, ["LargeIcons"]),
    };

    /// <summary>A layout of the hub.</summary>
    public enum eLayout
    {
        /// <summary>One app with its looping film.</summary>
        VideoPopup,
        /// <summary>One app with a big picture.</summary>
        ImagePopup,
        /// <summary>A grid of large app icons.</summary>
        LargeIcons,
    }

    /// <summary>Whether a placement of that kind may show the layout.</summary>
    public static bool IsValidLayout(eLayout layout, AdConfig.AdType type) => Candidates(type).Contains(layout);

    /// <summary>
    /// A layout picked at random among those the placement's kind and location allow; with the built-in lists the
    /// choice is fixed for each kind.
    /// </summary>
    public Layout GetRandomLayout(AdConfig.AdEntry entry, AdConfig.AdType type)
    {
        var candidates = m_TargetedLocations.LastOrDefault(target => target.Location == entry.Location)?.SupportedLayouts ?? Candidates(type);
        return candidates.Count == 0
            ? GetLayoutFromType(eLayout.VideoPopup)
            : GetLayoutFromType(candidates[Rng.Range(0, candidates.Count)]);
    }

    /// <summary>The layout of that kind, with its section templates.</summary>
    public Layout GetLayoutFromType(eLayout layout) => m_Layouts[layout];

    private static List<eLayout> Candidates(AdConfig.AdType type) => type switch
    {
        AdConfig.AdType.Interstitial => m_LocationTriggerStaticLayouts,
        AdConfig.AdType.HubButton => m_HubButtonLayouts,
        _ => m_LocationTriggerVideoLayouts,
    };

    /// <summary>One layout: the view templates it is built from, in order.</summary>
    public sealed record Layout(eLayout m_Name, string[] Sections);

    /// <summary>A placement location with layouts of its own, in place of those of its kind; no document names one yet.</summary>
    public sealed record TargetedLocation(string Location, List<eLayout> SupportedLayouts);
}
