namespace Tolvo.UI.Utilities;

/// <summary>The style mask a button takes on each platform that has one of its own.</summary>
public sealed class PlatformStyleMaskDictionary : Dictionary<RuntimePlatform, TUIStyleMask>;
