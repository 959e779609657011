using Microsoft.AspNetCore.Routing;

namespace SundrelQuest.Tools.Serve;

/// <summary>One of the services that the game can talk to, played on this machine.</summary>
internal interface ILoopbackService
{
    /// <summary>The first segment of all its paths.</summary>
    string Name { get; }

    void Map(IEndpointRouteBuilder routes);

    /// <summary>The app settings that point the game at this service, whose address ends with "/".</summary>
    Dictionary<string, object> SettingsFor(Uri address);
}
