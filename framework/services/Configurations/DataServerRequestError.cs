namespace Tolvo.Configurations;

/// <summary>How a request for a configuration document ended.</summary>
public enum DataServerRequestError
{
    /// <summary>Something went wrong that has no other name, such as a timeout.</summary>
    Unknown = -1,
    /// <summary>The request ended well.</summary>
    Ok,
    /// <summary>The device was offline.</summary>
    NoInternet,
    /// <summary>The key was already queued.</summary>
    Duplicate,
    /// <summary>The service answered with an error for the key.</summary>
    Invalid,
    /// <summary>The service failed or its answer could not be read.</summary>
    ServerError,
    /// <summary>The answer's signature did not verify.</summary>
    VerificationError,
}
