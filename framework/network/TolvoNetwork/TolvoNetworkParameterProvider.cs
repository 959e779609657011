using Tolvo.Configurations;
using Tolvo.UserData;

namespace Tolvo.TolvoNetwork;

/// <summary>Puts the user's private id into every configuration request as "uuid", read anew for each.</summary>
public sealed class TolvoNetworkParameterProvider : IParameterProvider
{
    public string Key => "uuid";

    public string Value => Uri.EscapeDataString(TolvoUserData.Instance.PrivateId);
}
