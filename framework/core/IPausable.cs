namespace Tolvo.Core;

/// <summary>The owner of a <see cref="PausableComponent"/>.</summary>
public interface IPausable
{
    void OnPause();

    void OnResume();
}
