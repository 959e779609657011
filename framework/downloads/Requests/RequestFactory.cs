using System.Reflection;
using Tolvo.Core;
using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads.Requests;

/// <summary>Makes the request of the kind that downloads a path's extension.</summary>
public static class RequestFactory
{
    private static readonly List<RequestHandler> s_requestHandlers = Register();

    /// <summary>A new request of the kind for the path's extension; throws for a path without a known extension.</summary>
    public static AssetDownloadRequest CreateRequest(string relativePath)
    {
        var extension = ExtensionOf(relativePath);
        if (extension.Length == 0)
        {
            throw new InvalidOperationException("There is no extension on the relative path " + relativePath);
        }

        return HandlerFor(extension)?.Instance.Clone(relativePath)
            ?? throw new NotSupportedException("Unsupported extension '" + extension + "'. Can't create request for type");
    }

    /// <summary>Whether some kind of request downloads the path, judged by its extension.</summary>
    public static bool CanDownload(string relativePath) => HandlerFor(ExtensionOf(relativePath)) is not null;

    /// <summary>A new request for the path, as the kind the caller expects.</summary>
    public static T? CreateRequest<T>(string relativePath) where T : AssetDownloadRequest => (T?)CreateRequest(relativePath);

    /// <summary>
    /// The request for a path that a server named; null, and logged, for one that no kind downloads, so that the run
    /// that met it can fail it instead of breaking off.
    /// </summary>
    internal static AssetDownloadRequest? CreateServerRequest(string relativePath)
    {
        try
        {
            return CreateRequest(relativePath);
        }
        catch (Exception exception) when (exception is NotSupportedException or InvalidOperationException)
        {
            Detolvo.LogError(nameof(RequestFactory), exception.Message);
            return null;
        }
    }

    private static string ExtensionOf(string relativePath)
    {
        var name = Path.GetFileName(relativePath);
        var dot = name.LastIndexOf('.');
        return dot < 0 ? "" : name[dot..];
    }

    private static RequestHandler? HandlerFor(string extension) => extension.Length == 0 ? null
        : s_requestHandlers.FirstOrDefault(handler => handler.Extensions.Contains(extension, StringComparer.Ordinal));

    private static List<RequestHandler> Register()
    {
        var handlers = new List<RequestHandler>();
        var kinds = typeof(AssetDownloadRequest).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(AssetDownloadRequest)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal);
        foreach (var kind in kinds)
        {
            if (kind.GetCustomAttribute<AssetRequestAttribute>() is not { SupportedExtensions.Length: > 0 } attribute)
            {
                continue;
            }

            if (kind.GetConstructor([typeof(string)]) is not { } constructor)
            {
                Detolvo.LogError("Unable to create instance of request of type '" + kind.FullName
                    + "'. It does not have a constructor that takes one string as an argument");
                continue;
            }

            handlers.Add(new RequestHandler(attribute.SupportedExtensions, (AssetDownloadRequest)constructor.Invoke(["[COPY INSTANCE]"])));
        }

        return handlers;
    }

    private sealed record RequestHandler(string[] Extensions, AssetDownloadRequest Instance);
}
