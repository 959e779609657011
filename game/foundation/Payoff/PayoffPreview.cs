using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>Plays the end-of-quest payoff of a made-up quest, so that a showcase scene can show it without a level.</summary>
public sealed class PayoffPreview : Component
{
    [Saved] public eQuestReward Reward { get; set; } = eQuestReward.COLLECTION;

    [Saved] public List<eCharacter> Group { get; set; } = [eCharacter.BARLEYTON, eCharacter.GLENSILK];

    protected override void OnFirstFrame()
    {
        var quest = new QuestDefinition();
        quest.Initialize(eLocation.THISTLEMOOR, Reward, eQuestGoal.NONE, Group.Count, isForced: false);
        QuestDefinition.InitializeCurrentQuest(quest);
        QuestDefinition.SetQuestZibbets([.. Group], false, null);
        CollectionQuestPayoffContext.Instance.Initialize();
        CollectionQuestPayoffContext.Instance.StartPayoff();
    }
}
