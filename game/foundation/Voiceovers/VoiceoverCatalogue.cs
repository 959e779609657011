using Tolvo.Audio;
using Tolvo.Audio.Voiceovers;
using Tolvo.Audio.Voiceovers.Assets;

namespace SundrelQuest;

/// <summary>
/// Every voiceover key the game can ask for, from the handlers that choose what is said, and what is missing for each to
/// be heard: the content check's way to find a moment that would fall silent.
/// </summary>
public static class VoiceoverCatalogue
{
    /// <summary>A random line picks among at least this many, so that a child does not hear one line over and over.</summary>
    public const int FewestRandomLines = 3;

    private static readonly Dictionary<Type, Func<IEnumerable<string>>> Askers = new()
    {
        [typeof(CharacterSelectionVoiceoverEventHandler)] = () => CharacterSelectionVoiceoverEventHandler.AskedKeys,
        [typeof(ChaseVoiceoverEventHandler)] = () => ChaseVoiceoverEventHandler.AskedKeys,
        [typeof(CollectionQuestPayoffVoiceoverEventHandler)] = () => CollectionQuestPayoffVoiceoverEventHandler.AskedKeys,
        [typeof(GameSceneVoiceoverEventHandler)] = () => GameSceneVoiceoverEventHandler.AskedKeys,
        [typeof(GoalItemVoiceoverEventHandler)] = () => GoalItemVoiceoverEventHandler.AskedKeys,
        [typeof(MainMenuVoiceoverEventHandler)] = () => MainMenuVoiceoverEventHandler.AskedKeys,
        [typeof(MicrogameVoiceoverEventHandler)] = () => MicrogameVoiceoverEventHandler.AskedKeys,
        [typeof(ObstacleVoiceoverEventHandler)] = () => ObstacleVoiceoverEventHandler.AskedKeys,
        [typeof(StainedGlassRoomVoiceoverEventHandler)] = () => StainedGlassRoomVoiceoverEventHandler.AskedKeys,
    };

    /// <summary>Each key with the handler that asks for it, in order of key.</summary>
    public static IEnumerable<(string Key, string Asker)> AskedKeys() =>
        Askers.SelectMany(asker => asker.Value().Select(key => (key, asker.Key.Name)))
            .DistinctBy(asked => asked.key).OrderBy(asked => asked.key, StringComparer.Ordinal);

    /// <summary>
    /// What is missing, checked against the lines there are under the voiceover folder, and the obstacles of the catalogue
    /// that the table of obstacle lines forgets.
    /// </summary>
    public static List<string> Problems() =>
        [.. Problems(VoiceoverKeys.All().ToHashSet(StringComparer.Ordinal)), .. ObstacleVoiceovers.Problems()];

    /// <summary>What is missing for the keys to be heard, given the names of the lines there are.</summary>
    public static List<string> Problems(IReadOnlySet<string> lines)
    {
        List<string> problems = [.. UnlistedHandlers()];
        HashSet<VoiceoverResource> walked = new(ReferenceEqualityComparer.Instance);
        foreach (var (key, asker) in AskedKeys())
        {
            if (Find(key) is { } resource)
            {
                Walk(resource, lines, walked, problems);
            }
            else if (!lines.Contains(key))
            {
                problems.Add($"{asker} asks for the voiceover '{key}', which has no asset and no line: write one under {AudioManager.DefaultVOPath}.");
            }
        }

        return problems;
    }

    /// <summary>The asset a key plays, as <see cref="VoiceoverEventHandler.GetVoiceoverResource"/> finds it.</summary>
    private static VoiceoverResource? Find(string key) =>
        Resources.Load<VoiceoverResource>(VoiceoverEventHandler.PATH_SINGLE_VOICEOVER + key)
        ?? VoiceoverEventHandler.GetVoiceoverResourceCollection(key);

    private static void Walk(VoiceoverResource resource, IReadOnlySet<string> lines, HashSet<VoiceoverResource> walked, List<string> problems)
    {
        if (!walked.Add(resource))
        {
            return;
        }

        switch (resource)
        {
            // A clip named outright is checked by its field's key set; one named by the asset's own name is checked here.
            case Voiceover { AudioClipName: "" } line when !lines.Contains(line.Name):
                problems.Add($"{line.Source}: the voiceover '{line.Name}' has no line of its name under {AudioManager.DefaultVOPath}.");
                break;
            case VoiceoverResourceCollection collection:
                if (collection is RandomVoiceover && collection.Voiceovers.Count < FewestRandomLines)
                {
                    problems.Add($"{collection.Source}: the random voiceover '{collection.Name}' has too few lines to pick from ({collection.Voiceovers.Count}); give it {FewestRandomLines} or more.");
                }

                foreach (var member in collection.Voiceovers.OfType<VoiceoverResource>())
                {
                    Walk(member, lines, walked, problems);
                }

                break;
        }
    }

    /// <summary>A handler whose keys are not listed here would escape the check.</summary>
    private static IEnumerable<string> UnlistedHandlers() =>
        typeof(VoiceoverEventHandler).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(VoiceoverEventHandler)) && !type.IsAbstract && !Askers.ContainsKey(type))
            .Select(type => $"{type.Name} plays voiceovers that the check does not know: list its keys in {nameof(VoiceoverCatalogue)}.");
}
