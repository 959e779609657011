using Tolvo.Core;

namespace Tolvo.Tests.Architecture;

/// <summary>Holds the framework's modules to the map in docs/modules.md: every use between two modules is one it lists.</summary>
public sealed class ModuleMapTests
{
    [Fact]
    public void EveryUseBetweenModulesIsOnTheMap()
    {
        var map = ModuleMap.Read();

        var unmapped = TypeReferences.Within(typeof(CoreServices).Assembly)
            .Select(use => (Use: use, From: map.ModuleOf(use.User), To: map.ModuleOf(use.Used)))
            .Where(edge => edge.From != edge.To && !map.Allows(edge.From, edge.To))
            .GroupBy(edge => $"{edge.From} -> {edge.To}")
            .Select(group => $"{group.Key} ({group.Count()} uses, e.g. {group.First().Use.User.FullName} uses {group.First().Use.Used.FullName})")
            .Order()
            .ToList();

        Assert.True(unmapped.Count == 0, "Uses that docs/modules.md does not allow:\n" + string.Join("\n", unmapped));
    }
}
