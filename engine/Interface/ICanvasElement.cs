namespace Tolvo.Engine;

/// <summary>Something of a canvas that is rebuilt before drawing when it has asked to be.</summary>
public interface ICanvasElement
{
    Transform Transform { get; }

    /// <summary>Whether it is gone, so that the queue drops it.</summary>
    bool IsDestroyed { get; }

    void Rebuild(CanvasUpdate stage);

    /// <summary>Runs after every layout stage of the frame has run.</summary>
    void LayoutComplete();

    /// <summary>Runs after the graphic stage of the frame has run.</summary>
    void GraphicUpdateComplete();
}
