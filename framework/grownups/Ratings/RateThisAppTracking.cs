namespace Tolvo.Ratings;

/// <summary>The faces popup's outcomes so far.</summary>
public sealed record RateThisAppTracking
{
    /// <summary>How often the popup was closed without a face.</summary>
    public int CloseButtonPopupCount { get; init; }

    /// <summary>How often the happy face was tapped.</summary>
    public int HappyFacePopupCount { get; init; }

    /// <summary>How often the neutral face was tapped.</summary>
    public int NeutralFacePopupCount { get; init; }
}
