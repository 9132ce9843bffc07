namespace Lumora.Game.Enemies;

/// <summary>
/// Each template under "04 Enemy/" holds one enemy, of the kind that its name gives: the pool hands out the first
/// enemy component it finds, and the enemy table's row is chosen by the kind.
/// </summary>
internal sealed class EnemyTemplateRule : IContentRule
{
    public IEnumerable<ContentError> Check()
    {
        foreach (var kind in Enum.GetValues<TypeEnemy>())
        {
            string path = $"04 Enemy/{kind}";
            if (Assets.FindTemplate(path) is not { } template)
                continue;
            var enemies = template.Root.Components.OfType<EnemyController>().ToList();
            if (enemies.Count != 1)
                yield return new($"templates/{path}.yaml", 0, $"needs one enemy component, not {enemies.Count}");
            else if (enemies[0].typeEnemy != kind)
                yield return new($"templates/{path}.yaml", 0, $"is the kind {enemies[0].typeEnemy}, not {kind}");
        }
    }
}
