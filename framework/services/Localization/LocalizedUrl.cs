using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Localization;

/// <summary>A link that differs by locale id.</summary>
public sealed class LocalizedUrl(Hashtable? table = null) : UrlMap(table)
{
    /// <summary>The current locale's id, or empty before there is one.</summary>
    protected override string GetKey() => CoreServices.Get<ILocalizationService>()?.Locale?.ID ?? "";
}
