namespace Tolvo.Core;

/// <summary>Lets any object follow the pause. It does not catch up with a pause that is already in force.</summary>
public sealed class PausableComponent
{
    /// <summary>Registers the owner, which must be an <see cref="IPausable"/>, to hear each pause and resume from now on.</summary>
    public PausableComponent(object owner, string identifier = "")
    {
        PausableObj = owner as IPausable
            ?? throw new ArgumentException($"{owner} must implement IPausable to use a PausableComponent.", nameof(owner));
        Identifier = identifier;
        PauseManager.Instance.RegisterListener(this);
    }

    /// <summary>The owner that hears the pause; none once unregistered.</summary>
    public IPausable? PausableObj { get; private set; }

    /// <summary>Whether the owner has heard a pause and not yet its end.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>A name that tells this owner apart in logs.</summary>
    public string Identifier { get; }

    /// <inheritdoc cref="Identifier"/>
    public string GetIdentifier() => Identifier;

    /// <summary>Tells the owner the game pauses.</summary>
    public void PauseBegin()
    {
        PausableObj?.OnPause();
        IsPaused = true;
    }

    /// <summary>Tells the owner the pause is over.</summary>
    public void PauseEnd()
    {
        PausableObj?.OnResume();
        IsPaused = false;
    }

    /// <summary>Stops the owner hearing the pause, for good.</summary>
    public void Unregister()
    {
        if (!PauseManager.IsInstanceNull)
        {
            PauseManager.Instance.UnregisterListener(this);
        }

        PausableObj = null;
    }

    /// <summary>The owner's own text, so that logs name it; empty once unregistered.</summary>
    public override string ToString() => PausableObj?.ToString() ?? "";
}
