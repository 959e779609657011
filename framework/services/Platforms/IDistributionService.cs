using System.Collections.Specialized;

namespace Tolvo.Platforms;

/// <summary>The store that the app came from.</summary>
public interface IDistributionService
{
    /// <summary>Opens an app's page. The identifier is written into the caller's parameters.</summary>
    void OpenProductPage(string appIdentifier, NameValueCollection? parameters = null);
}
