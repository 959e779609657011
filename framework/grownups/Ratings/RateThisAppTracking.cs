namespace Tolvo.Ratings;

/// <summary>The faces popup's outcomes so far.</summary>
public sealed record RateThisAppTracking
{
    public int CloseButtonPopupCount { get; init; }

    public int HappyFacePopupCount { get; init; }

    public int NeutralFacePopupCount { get; init; }
}
