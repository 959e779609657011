namespace Tolvo.Initialization;

/// <summary>The base of module settings whose values differ from store to store.</summary>
public class PlatformSpecificModuleSettings : ModuleSettings;
