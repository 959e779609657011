namespace Tolvo.Core;

/// <summary>Lets any object follow the pause. It does not catch up with a pause that is already in force.</summary>
public sealed class PausableComponent
{
    public PausableComponent(object owner, string identifier = "")
    {
        PausableObj = owner as IPausable
            ?? throw new ArgumentException($"{owner} must implement IPausable to use a PausableComponent.", nameof(owner));
        Identifier = identifier;
        PauseManager.Instance.RegisterListener(this);
    }

    public IPausable? PausableObj { get; private set; }

    public bool IsPaused { get; private set; }

    public string Identifier { get; }

    public string GetIdentifier() => Identifier;

    public void PauseBegin()
    {
        PausableObj?.OnPause();
        IsPaused = true;
    }

    public void PauseEnd()
    {
        PausableObj?.OnResume();
        IsPaused = false;
    }

    public void Unregister()
    {
        if (!PauseManager.IsInstanceNull)
        {
            PauseManager.Instance.UnregisterListener(this);
        }

        PausableObj = null;
    }

    public override string ToString() => PausableObj?.ToString() ?? "";
}
