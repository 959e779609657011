using System.Runtime.InteropServices;

namespace Tolvo.Desktop.StandIns;

/// <summary>Opens store pages in the browser, and tells the processor's architecture and the master volume.</summary>
[StandIn("com.tolvo.TolvoNetwork.TolvoNetworkNativeUtilities")]
public sealed class NetworkUtilitiesStandIn
{
    public void OpenGoogleStoreWithURL(string url) => UrlOpener.Open(url);

    public void OpenAmazonStoreWithURL(string url) => UrlOpener.Open(url);

    public string GetDeviceArchitecture() => RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();

    public float GetDeviceVolume() => Mixer.Volume;
}
