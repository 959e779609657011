namespace SundrelQuest.Tools.Serve;

/// <summary>How the hostile stand-in answers every service of the game.</summary>
internal enum HostileMode
{
    /// <summary>Error statuses, each with a body.</summary>
    Errors,

    /// <summary>Broken heads, bodies shorter than they state, and bodies that are not what they say they are.</summary>
    Malformed,

    /// <summary>Bodies of a gigabyte, with their length stated or not.</summary>
    Huge,

    /// <summary>A body without a length that trickles on and never ends.</summary>
    Endless,

    /// <summary>A head sent a byte at a time.</summary>
    SlowHeaders,

    /// <summary>A redirect to the same place, again and again.</summary>
    RedirectLoop,

    /// <summary>A redirect to another host, played by a second loopback address.</summary>
    RedirectAway,

    /// <summary>Names and places that climb out of their folder.</summary>
    Traversal,

    /// <summary>A time server whose every true answer comes after a burst of bad ones; the web services are missing.</summary>
    Ntp,
}
