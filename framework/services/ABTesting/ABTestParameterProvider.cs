using Tolvo.Configurations;

namespace Tolvo.ABTesting;

/// <summary>Sends the user's A/B attributes and group with every configuration request, as "ab".</summary>
public sealed class ABTestParameterProvider : IParameterProvider
{
    public string Key => "ab";

    public string Value => ABTest.ParameterUriContent(humanReadable: false, keysAlphabetical: false);
}
