using Tolvo.Core;

namespace Tolvo.Hardware;

/// <summary>Adds the kernel's version to crash reports.</summary>
public sealed class TolvoHardwareDynamicAttributeProvider : ITolvoDynamicAttributeProvider
{
    /// <summary>The kernel's major and minor version.</summary>
    public Dictionary<string, string> GetAttributes() => new(StringComparer.OrdinalIgnoreCase)
    {
        ["tolvo.hardware.kernel_version"] = Environment.OSVersion.Version.ToString(2),
    };
}
