namespace Tolvo.Core;

/// <summary>A logger whose tags can be switched off.</summary>
public interface ITagLogger
{
    /// <summary>Whether messages under the tag are written.</summary>
    bool IsTagEnabled(string tag);

    /// <summary>Switches messages under the tag on or off.</summary>
    void SetTagEnabled(string tag, bool isEnabled);
}
