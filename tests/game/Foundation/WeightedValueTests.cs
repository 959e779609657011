/*
 * Checks the weighted draw, by its share over many picks and at its edges, along with two helpers
 * the game's enums rely on: their Pascal-case names and the tables that pair locations with
 * characters.
 */
using static SundrelQuest.GameEnums;

namespace SundrelQuest.Tests.Foundation;

public sealed class WeightedValueTests : EngineTest
{
    [Fact]
    public void EachEntryIsPickedInProportionToItsWeight()
    {
        List<WeightedValue<eCharacter>> values =
            [new(1, eCharacter.MOSSWHISK), new(0, eCharacter.GLENSILK), new(3, eCharacter.BARLEYTON)];
        var picks = Enumerable.Range(0, 4000).Select(_ => WeightedValue<eCharacter>.ChooseByRandom(values).Value).ToList();

        Assert.DoesNotContain(eCharacter.GLENSILK, picks);
        // The weights add up to 4, so a weight of 1 should win about 1000 of 4000 picks; the
        // margin of 150 leaves room for chance.
        Assert.InRange(picks.Count(pick => pick == eCharacter.MOSSWHISK), 850, 1150);
    }

    [Fact]
    public void ASingleEntryNeedsNoDrawAndNoWeightFallsBackToTheFirst()
    {
        var state = Rng.State;
        var only = new WeightedValue<int>(0, 7);
        Assert.Same(only, WeightedValue<int>.ChooseByRandom([only]));
        // A draw would have moved the generator's state on.
        Assert.Equal(state, Rng.State);

        List<WeightedValue<int>> none = [new(0, 1), new(0, 2)];
        Assert.Same(none[0], WeightedValue<int>.ChooseByRandom(none));
        Assert.Contains(Problems, problem => problem.Contains("Could not determine", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(eLocation.GLOAMWOOD_FOREST, "GloamwoodForest")]
    [InlineData(eThreatObstacles.QUEEN_VESPERA, "QueenVespera")]
    public void NamesTurnIntoTheirPascalCaseForm(Enum value, string text) =>
        Assert.Equal(text, value.ToString().ToPascalCaseInvariant());

    [Fact]
    public void EachLocationHasOneHomeCharacterAndBack()
    {
        foreach (var location in GameConstants.LOCATIONS)
        {
            // Going there and back also shows that no two locations share a character, since the
            // way back could name only one.
            Assert.Equal(location, GameConstants.CHARACTER_TO_LOCATION[GameConstants.LOCATION_TO_CHARACTER[location]]);
        }
    }
}
