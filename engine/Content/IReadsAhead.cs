namespace Tolvo.Engine;

/// <summary>A part of a template that would read, the first time it is needed in play, something it can read ahead.</summary>
public interface IReadsAhead
{
    /// <summary>Reads it now, while a loading screen stands: a first reading takes milliseconds that play would show.</summary>
    void ReadAhead();
}
