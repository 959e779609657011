namespace SundrelQuest.Tools.Serve;

/// <summary>What the loopback time server sends for each query.</summary>
internal enum NtpReplies
{
    /// <summary>The true answer alone.</summary>
    True,

    /// <summary>A burst of replies that a careful client passes over, then the true answer.</summary>
    BadThenTrue,

    /// <summary>The burst alone, so that no time is ever to be taken.</summary>
    BadOnly,
}
