namespace Tolvo.Engine;

/// <summary>Something of a canvas that is rebuilt before drawing when it has asked to be.</summary>
public interface ICanvasElement
{
    /// <summary>Where the element sits, which orders layouts parents first.</summary>
    Transform Transform { get; }

    /// <summary>Whether it is gone, so that the queue drops it.</summary>
    bool IsDestroyed { get; }

    /// <summary>Brings the element up to date for one stage of the canvas update.</summary>
    void Rebuild(CanvasUpdate stage);

    /// <summary>Runs after every layout stage of the frame has run.</summary>
    void LayoutComplete();

    /// <summary>Runs after the graphic stage of the frame has run.</summary>
    void GraphicUpdateComplete();
}
