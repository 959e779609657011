using Tolvo.Configurations;

namespace Tolvo.ABTesting;

/// <summary>Sends the user's A/B attributes and group with every configuration request, as "ab".</summary>
public sealed class ABTestParameterProvider : IParameterProvider
{
    /// <summary>The query parameter's name, "ab".</summary>
    public string Key => "ab";

    /// <summary>The attributes and group as escaped JSON, made anew for each request.</summary>
    public string Value => ABTest.ParameterUriContent(humanReadable: false, keysAlphabetical: false);
}
