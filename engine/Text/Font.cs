namespace Tolvo.Engine;

/// <summary>A typeface of the content. Idle for now.</summary>
public sealed class Font : EngineObject;
