using Tolvo.Core;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>How a list of promoted apps rotates from one showing to the next, shared by every promotion surface.</summary>
public static class TolvoNetworkHubCycle
{
    /// <summary>How a list rotates.</summary>
    public enum eType
    {
        /// <summary>Always the first app.</summary>
        NoCycle,

        /// <summary>Rotates, the place kept in memory until the app quits.</summary>
        SessionCycle,

        /// <summary>Rotates, the place saved for the next launch.</summary>
        ResumeCycle,
    }

    /// <summary>
    /// The cycle a document names, in any letter case or by its number. Nothing named means no rotation, and so does an
    /// unknown name, which is logged so that the document can be mended.
    /// </summary>
    public static eType CycleType(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return eType.NoCycle;
        }

        if (Enum.TryParse<eType>(text, ignoreCase: true, out var type) && Enum.IsDefined(type))
        {
            return type;
        }

        Detolvo.LogError("TolvoNetwork", $"Unknown cycle type '{text}'; the list does not rotate.");
        return eType.NoCycle;
    }
}
