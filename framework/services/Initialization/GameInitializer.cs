namespace Tolvo.Initialization;

/// <summary>The game's own start-up, which runs after every module's.</summary>
public abstract class GameInitializer : ScriptableInitializer
{
    /// <summary>Runs the game's start-up and reports success; an exception reports failure and is thrown on.</summary>
    public override void Initialize()
    {
        try
        {
            InitializeGame();
            OnSuccess();
        }
        catch
        {
            OnFailure();
            throw;
        }
    }

    /// <summary>The game's own start-up work.</summary>
    protected abstract void InitializeGame();
}
