namespace Lumora.Game.Enemies.Bosses.BigBoss6;

/// <summary>The animated body of big boss 6, which hears its clips' events.</summary>
public sealed class BodyBoss6 : Component
{
    public BigBoss6Controller? boss { get; private set; }

    protected override void OnStart() => boss = Node.Parent?.Get<BigBoss6Controller>();

    /// <summary>The appearance has opened the body's sides: the side guns rise. Without it the fight never starts.</summary>
    public void EventAppearGunNear()
    {
        boss ??= Node.Parent?.Get<BigBoss6Controller>();
        if (boss is not null)
            Run(boss.AppearGunsNear());
    }
}
