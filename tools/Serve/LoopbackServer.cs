using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace SundrelQuest.Tools.Serve;

/// <summary>Hosts services on one port that only this machine can reach.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly WebApplication _app;
    private readonly IReadOnlyList<ILoopbackService> _services;
    private int _requests;

    /// <param name="port">0 takes any that is free.</param>
    /// <param name="report">Hears a line about each request.</param>
    /// <param name="certificate">Serves over TLS with it; by default plain HTTP.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public LoopbackServer(
        int port, IReadOnlyList<ILoopbackService> services, Action<string>? report = null, X509Certificate2? certificate = null)
    {
        // An empty builder, so that no environment variable can add an address.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server => server.Listen(IPAddress.Loopback, port, listen =>
        {
            if (certificate is not null)
            {
                listen.UseHttps(certificate);
            }
        }));
        builder.Services.AddRouting();
        (_app, _services) = (builder.Build(), services);
        _app.Use(async (context, next) =>
        {
            Interlocked.Increment(ref _requests);
            await next(context);
            report?.Invoke($"{context.Response.StatusCode} {context.Request.Method} {context.Request.Path}");
        });
        foreach (var service in services)
        {
            service.Map(_app.MapGroup(service.Name));
        }

        _app.Start();
    }

    public Uri Address => new(_app.Urls.Single());

    public int Requests => _requests;

    /// <summary>Writes the file to pass to the game's "--settings".</summary>
    public void WriteSettings(string path)
    {
        var settings = _services.SelectMany(service => service.SettingsFor(new Uri(Address, service.Name + "/"))).ToDictionary();
        AtomicFile.WriteAllText(path, JsonSerializer.Serialize(settings, Indented));
    }

    /// <summary>Serves until the process is asked to end.</summary>
    public void WaitForShutdown() => _app.WaitForShutdown();

    public void Dispose() => ((IDisposable)_app).Dispose();
}
