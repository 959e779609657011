namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// How the robot plays one kind of microgame: it reads the scene to see where to touch, and touches. A new microgame needs
/// one more subclass of <see cref="MicrogameStrategy{T}"/> in this assembly, and nothing else.
/// </summary>
internal abstract class MicrogameStrategy
{
    /// <summary>Every strategy of the assembly, those for the most derived microgames first.</summary>
    public static IReadOnlyList<MicrogameStrategy> All { get; } = [.. typeof(MicrogameStrategy).Assembly.GetTypes()
        .Where(type => type is { IsAbstract: false } && type.IsSubclassOf(typeof(MicrogameStrategy)))
        .Select(type => (MicrogameStrategy)Activator.CreateInstance(type)!)
        .OrderByDescending(strategy => Depth(strategy.Plays)).ThenBy(strategy => strategy.Plays.Name, StringComparer.Ordinal)];

    /// <summary>The class of the microgames it plays, subclasses included.</summary>
    public abstract Type Plays { get; }

    public static MicrogameStrategy? For(BaseMicrogame game) =>
        All.FirstOrDefault(strategy => strategy.Plays.IsInstanceOfType(game));

    /// <summary>Plans the next gesture, or a rest, while the hand is free; doing nothing waits for the game.</summary>
    public abstract void Play(BaseMicrogame game, Hand hand);

    /// <summary>What has been done towards the goal; it changes whenever play moves on.</summary>
    public abstract string Progress(BaseMicrogame game);

    /// <summary>What has been achieved towards the goal, which a try that fails leaves as it was.</summary>
    public abstract string Milestone(BaseMicrogame game);

    /// <summary>Whether the game is still answering the last touch, which a touch now would cut short.</summary>
    public abstract bool IsAnswering(BaseMicrogame game);

    /// <summary>Whether what the hint pointed at is done, so that a child copying the hand would stop and look again.</summary>
    public abstract bool IsHintDone(BaseMicrogame game, HandHint hint);

    private static int Depth(Type type) => type.BaseType is { } parent ? 1 + Depth(parent) : 0;
}

/// <inheritdoc cref="MicrogameStrategy"/>
internal abstract class MicrogameStrategy<T> : MicrogameStrategy where T : BaseMicrogame
{
    public sealed override Type Plays => typeof(T);

    public sealed override void Play(BaseMicrogame game, Hand hand) => Play((T)game, hand);

    public sealed override string Progress(BaseMicrogame game) => Progress((T)game);

    public sealed override string Milestone(BaseMicrogame game) => Milestone((T)game);

    public sealed override bool IsAnswering(BaseMicrogame game) => IsAnswering((T)game);

    public sealed override bool IsHintDone(BaseMicrogame game, HandHint hint) => IsHintDone((T)game, hint);

    protected abstract void Play(T game, Hand hand);

    protected abstract string Progress(T game);

    /// <summary>By default the progress, for games whose progress only counts what has been done.</summary>
    protected virtual string Milestone(T game) => Progress(game);

    protected virtual bool IsAnswering(T game) => false;

    protected virtual bool IsHintDone(T game, HandHint hint) => false;
}
