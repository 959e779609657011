namespace Tolvo.Initialization;

/// <summary>The game's own start-up, which runs after every module's.</summary>
public abstract class GameInitializer : ScriptableInitializer
{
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

    protected abstract void InitializeGame();
}
