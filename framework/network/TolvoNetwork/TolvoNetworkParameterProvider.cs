using Tolvo.Configurations;
using Tolvo.UserData;

namespace Tolvo.TolvoNetwork;

/// <summary>Puts the user's private id into every configuration request as "uuid", read anew for each.</summary>
public sealed class TolvoNetworkParameterProvider : IParameterProvider
{
    /// <summary>The request parameter's name.</summary>
    public string Key => "uuid";

    /// <summary>The user's private id, escaped for an address.</summary>
    public string Value => Uri.EscapeDataString(TolvoUserData.Instance.PrivateId);
}
