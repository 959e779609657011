namespace Tolvo.Core;

/// <summary>A logger whose tags can be switched off.</summary>
public interface ITagLogger
{
    bool IsTagEnabled(string tag);

    void SetTagEnabled(string tag, bool isEnabled);
}
