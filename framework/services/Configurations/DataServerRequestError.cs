namespace Tolvo.Configurations;

/// <summary>How a request for a configuration document ended.</summary>
public enum DataServerRequestError
{
    Unknown = -1,
    Ok,
    NoInternet,
    Duplicate,
    Invalid,
    ServerError,
    VerificationError,
}
