/*
 * Checks how a ChaseMimkin sets up its bag and which treasure the bag shows. The constructor loads
 * the character animation data, then builds a thief from an inline template whose bag holds both a
 * gem and a shard. The tests drive that thief through ResetBag or Initialize and read the result
 * from the bag's children. xUnit creates the class anew for each test, so no test sees a bag that
 * another has changed.
 */
using static SundrelQuest.GameEnums;

namespace SundrelQuest.Tests.Foundation.Characters;

public sealed class ChaseMimkinTests : GameTest
{
    private readonly ChaseMimkin _thief;

    public ChaseMimkinTests()
    {
        CharacterAnimationDataManager.Instance.Initialize();
        // The bag starts off its anchor, at three times its size and inactive, so ResetBag has to
        // change parent, position, scale and active flag for the first test to pass.
        _thief = Build("""
            name: Thief
            ChaseMimkin: {m_Bag: ./Bag, m_HoverAnimation: .}
            CharacterAnimationController: {}
            Hover: {}
            children:
              Body: {children: {BAGANCHOR_child: {position: [5, 5]}}}
              Bag: {position: [100, 0], scale: 3, active: false, children: {Gem: {SundrelGem: {}}, Shard: {StainedGlassShard: {}}}}
              Skin: {ClipPlayer: {playsAutomatically: false}}
            """).GetComponent<ChaseMimkin>()!;
    }

    [Fact]
    public void TheThiefTakesItsNameClipsAndBagAnchorFromItsTemplate()
    {
        _thief.ResetBag();

        var bag = _thief.Bag!;
        Assert.Equal("Mimkin", _thief.CharacterName);
        Assert.Equal(ChaseMimkin.ANIMATION_PATH, _thief.AnimationController!.AnimationPath);
        Assert.NotNull(_thief.AnimationController.CharacterAnimation);
        Assert.Equal(("BAGANCHOR_child", System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, true),
            (bag.Transform.Parent?.Name, bag.Transform.LocalPosition, bag.Transform.LocalScale, bag.IsActiveSelf));
    }

    [Fact]
    public void ACollectionQuestBagsTheShardOfItsFirstReward()
    {
        var quest = QuestManager.Instance.GetQuestsToDisplay()[0];
        QuestDefinition.InitializeCurrentQuest(quest);

        _thief.Initialize(quest.Location);

        var shard = _thief.Bag!.GetComponentInChildren<StainedGlassShard>(includeInactive: true)!;
        Assert.Same(quest.Achievement!.Rewards[0], shard.Reward);
        Assert.False(_thief.Bag.GetComponentInChildren<SundrelGem>(includeInactive: true)!.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void OtherwiseTheThiefCarriesTheLocationsGem()
    {
        _thief.Initialize(eLocation.BRICKHAVEN);

        // This search skips inactive objects, so finding the gem also proves that it is showing.
        Assert.Equal(eLocation.BRICKHAVEN, _thief.Bag!.GetComponentInChildren<SundrelGem>()!.Location);
        Assert.False(_thief.Bag.GetComponentInChildren<StainedGlassShard>(includeInactive: true)!.SceneObject.IsActiveSelf);
    }
}
