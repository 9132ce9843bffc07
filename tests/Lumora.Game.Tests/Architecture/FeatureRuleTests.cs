/*
 * Applies FeatureRule to the compiled game, and to a small sample whose offences are known.
 * TypeReferences reads the uses from an assembly, Check keeps those that break the rule, and
 * Describe turns them into the lines compared or shown. The sample test guards the other one: if
 * the reader stopped seeing some kind of use, the game would seem to pass.
 */
namespace Lumora.Game.Tests.Architecture;

/// <summary>The foundation (docs/architecture.md) uses no feature, and no feature uses another's inside.</summary>
public sealed class FeatureRuleTests
{
    /// <summary>
    /// The names are the areas of the foundation; any other first name below the root counts as a
    /// feature.
    /// </summary>
    private static readonly FeatureRule Game = new("Lumora.Game", new HashSet<string> { "Core", "Data", "Quenmar" });

    /// <summary>Uses that another change is to remove. One that no longer occurs must leave this list too.</summary>
    private static readonly Allowance[] Allowed = [];

    [Fact]
    public void TheFoundationUsesNoFeatureAndNoFeatureUsesAnothersInside()
    {
        var offences = Game.Check(TypeReferences.Read(typeof(GameSetup).Assembly.Location)).ToList();

        // Checked both ways: an offence without an allowance fails here, and an allowance without
        // an offence fails below. With an empty list the second check passes.
        var unexpected = offences.Where(offence => !Allowed.Any(allowance => allowance.Covers(offence))).ToList();
        Assert.True(unexpected.Count == 0, "Uses across the feature folders:\n" + FeatureRule.Describe(unexpected));
        Assert.All(
            Allowed,
            allowance =>
                Assert.True(offences.Any(allowance.Covers), $"{allowance} no longer occurs: take it off the list")
        );
    }

    [Fact]
    public void EachWayOfUsingAFeatureIsFoundInTheCompiledCode()
    {
        const string root = "Lumora.Game.Tests.Architecture.Sample";
        var rule = new FeatureRule(root, new HashSet<string> { "Core", "Data" });

        // The whole test assembly is read, but a type outside the sample's root has no area, so
        // Judge passes over its uses.
        var offences = rule.Check(TypeReferences.Read(typeof(FeatureRuleTests).Assembly.Location)).ToList();

        // Describe gives one line for each pair of types and sorts by the user, then the used,
        // which fixes this order. A line has no file in brackets when none of its uses has one.
        // Uses by Core and Data name types only, because the rule drops their uses of members.
        Assert.Equal(
            [
                "Core.Counter (Manager.cs) -> Hangar.Cells: the foundation uses the feature Hangar",
                "Core.Helper (Manager.cs) -> Shop.Gifts.Grants: the foundation uses the feature Shop",
                "Core.Loader (Manager.cs) -> Lobby.Screens: the foundation uses the feature Lobby",
                "Core.Manager (Manager.cs) -> Hangar.Cells: the foundation uses the feature Hangar",
                "Core.Manager -> Tutorial.Lessons: the foundation uses the feature Tutorial",
                "Core.Marked -> Hangar.Cells: the foundation uses the feature Hangar",
                "Data.Profile -> Lobby.Panel: the foundation uses the feature Lobby",
                "Data.Profile (Profile.cs) -> Shop.Gifts.Refused: the foundation uses the feature Shop",
                "Lobby.Hub (Screens.cs) -> Hangar.Cells.Secret: it is inside the feature Hangar",
                "Lobby.Hub (Screens.cs) -> Hangar.Stock: it is inside the feature Hangar",
                "Lobby.Hub (Screens.cs) -> Hangar.Stock.Worn: it is inside the feature Hangar",
            ],
            FeatureRule.Describe(offences).Replace(root + ".", "").Split('\n')
        );
        // An allowance is as narrow as its file: the helper's grant, and nothing else of the foundation.
        var grant = new Allowance(root + ".Core.Helper", "Manager.cs", root + ".Shop");
        // Single fails on none as well as on two. Other Core types in Manager.cs differ by name,
        // and the helper's use matches because an allowance covers the namespaces below its own.
        Assert.Single(offences, grant.Covers);
    }
}
