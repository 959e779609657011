namespace Tolvo.Core;

/// <summary>The owner of a <see cref="PausableComponent"/>.</summary>
public interface IPausable
{
    /// <summary>Called when the game pauses.</summary>
    void OnPause();

    /// <summary>Called when the game resumes.</summary>
    void OnResume();
}
