using Tolvo.Initialization;

namespace Tolvo.Cloud;

/// <summary>The cloud module's entry in the framework settings; the module needs nothing more.</summary>
public sealed class CloudSettings : ModuleSettings;
