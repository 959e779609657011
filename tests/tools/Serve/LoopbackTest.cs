using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using SundrelQuest.Tools.Serve;
using Tolvo.Initialization;

namespace SundrelQuest.Tools.Tests.Serve;

/// <summary>The base of tests in which the engine talks to a real server.</summary>
public abstract class LoopbackTest : EngineTest
{
    private readonly List<LoopbackServer> _servers = [];

    public override void Dispose()
    {
        base.Dispose();
        _servers.ForEach(server => server.Dispose());
    }

    /// <summary>Starts a server that answers everything under the returned address in one way.</summary>
    protected string Serve(RequestDelegate answer) => new Uri(Serve(new Scripted(answer)).Address, "scripted/").ToString();

    /// <inheritdoc cref="Serve(RequestDelegate)"/>
    /// <param name="certificate">Serves over TLS with it.</param>
    protected string Serve(RequestDelegate answer, X509Certificate2 certificate) =>
        new Uri(Serve(new Scripted(answer), certificate).Address, "scripted/").ToString();

    /// <summary>Steps slower than real time, so that a busy machine does not run into the game's time-outs.</summary>
    protected void WaitFor(Func<bool> condition) => StepUntil(() =>
    {
        Thread.Sleep(30);
        return condition();
    }, seconds: 9f);

    /// <summary>Starts the app with these module initializers, in order; the answer tells when start-up has ended.</summary>
    protected Func<bool> BuildStartUp(params string[] initializers)
    {
        var isOver = false;
        AppInitializer.Initialized += () => isOver = true;
        Build("AppInitializer:\n  moduleInitializers:\n" + string.Concat(initializers.Select(type => $"    - {{type: {type}}}\n")));
        return () => isOver;
    }

    private protected LoopbackServer Serve(ILoopbackService service, X509Certificate2? certificate = null)
    {
        _servers.Add(new LoopbackServer(port: 0, [service], certificate: certificate));
        return _servers[^1];
    }

    private sealed class Scripted(RequestDelegate answer) : ILoopbackService
    {
        public string Name => "scripted";

        public void Map(IEndpointRouteBuilder routes) => routes.Map("{**rest}", answer);

        public Dictionary<string, object> SettingsFor(Uri address) => [];
    }
}
