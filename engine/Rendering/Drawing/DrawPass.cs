namespace Tolvo.Engine;

/// <summary>Where and how a draw list is drawn.</summary>
/// <param name="Target">The texture drawn into; without one, the screen.</param>
/// <param name="Viewport">The part of the target, 0..1 from the bottom left.</param>
/// <param name="ClearColor">What the viewport is filled with first, if anything.</param>
/// <param name="ToClipSpace">Takes the list's positions to -1..1 across the viewport.</param>
public readonly record struct DrawPass(RenderTexture? Target, Rect Viewport, Color? ClearColor, Matrix4x4 ToClipSpace);
