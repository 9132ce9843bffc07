using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Hazards;
using Lumora.Game.Enemies.Bosses;
using Lumora.Game.Enemies.Bosses.Spider;
using Lumora.Game.Enemies.Ground;
using Lumora.Game.Enemies.Gunships;
using Lumora.Game.Enemies.Raiders;

namespace Lumora.Game.Tests.Enemies;

/// <summary>
/// The small enemies of the Haunted Moor: the fence-post tower, the wraith gunships, the gibbet drone and the small
/// spider as a wave brings it.
/// </summary>
public sealed class MoorEnemyTests : EnemyTest
{
    // The posts that towers have thrown, as they leave: the five that each splits into are its children.
    private readonly List<(FrenceE4 Post, Vector2 Aim)> thrown = [];
    private readonly HashSet<FrenceE4> flying = [];

    private void StepWatchingPosts(float seconds)
    {
        for (float time = 0; time < seconds; time += Clock.UnscaledDelta)
        {
            Host.Step();
            foreach (var post in Stage.FindAll<FrenceE4>())
            {
                if (post.Node.ActiveInHierarchy && !post.isSpawnBuyEnemy && flying.Add(post))
                    thrown.Add((post, post.posMove));
                else if (!post.Node.ActiveInHierarchy)
                    flying.Remove(post);
            }
        }
    }

    private static bool Fires(EnemyController enemy) =>
        PyxBulletManager.instance.Bullets.Any(bullet =>
            bullet is EnemyBullet { enemyController: var owner } && owner == enemy && bullet.Node.ActiveInHierarchy
        );

    [Fact]
    public void TheTowerThrowsBurstsOfPostsAtTheAircraftAndItsGlowGoesOutWithIt()
    {
        var tower = Spawn<EnemyE4>(TypeEnemy.Enemy_E4, new(2.5f, 5));
        Assert.True(tower.fxIdle!.ActiveSelf);
        Assert.Equal((int)(tower.durationShoot / tower.timePerShot), tower.numTurnShoot);
        var ship = Hub.shipController!;
        StepWatchingPosts(tower.timePerShoting);
        Assert.Equal(tower.numTurnShoot, thrown.Count);
        Assert.All(thrown, throw_ => Assert.Equal(ship.Node.Position, throw_.Aim));
        Assert.All(thrown, throw_ => Assert.Equal(tower.atk, throw_.Post.atk));
        Assert.False(tower.isShotting);

        int kills = Hub.data.numEnemyDie;
        tower.HP(tower.hp);
        Assert.False(tower.fxIdle.ActiveSelf);
        Assert.True(tower.objBreak!.ActiveSelf);
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
        StepWatchingPosts(tower.timePerShoting + 1);
        Assert.Equal(tower.numTurnShoot, thrown.Count);
    }

    [Fact]
    public void ATowerThatLeavesTheScreenInABurstEndsItAtItsNextPost()
    {
        var tower = Spawn<EnemyE4>(TypeEnemy.Enemy_E4, new(2.5f, 5));
        while (thrown.Count == 0)
            StepWatchingPosts(0.1f);
        Assert.True(tower.isShotting);
        tower.Node.Position = new(2.5f, PlayArea.Bottom + 0.5f);
        StepWatchingPosts(tower.timePerShot + 0.1f);
        Assert.False(tower.isShotting);
        Assert.Single(thrown);
    }

    [Theory]
    [InlineData(TypeEnemy.R2_Enemy_Left, 0.15f, 0.45f)]
    [InlineData(TypeEnemy.R2_Enemy_Right, 0.55f, 0.85f)]
    public void AWraithTurnsUpAtItsCornerRoamsItsHalfFiringThenWobblesAwayUnpaid(TypeEnemy kind, float from, float to)
    {
        var wraith = Spawn<EnemyR2>(kind, new(0, PlayArea.Top + 4));
        wraith.timeLife = 4;
        // The aircraft's own fire must not bring it down before it leaves.
        wraith.hp = wraith.hpMax = 1e9f;
        Assert.False(wraith.body!.ActiveSelf);
        Host.StepUntil(() => wraith.state == EnemyR2.State.Appear, timeoutSeconds: 3);
        Assert.Equal(PlayArea.Top + 3, wraith.Node.Position.Y, 0.1f);
        Host.Step();
        var corner = wraith.side == EnemyR2.TypeSide.Left ? wraith.posSpawnleft : wraith.posSpawnRight;
        Assert.Equal(corner, wraith.Node.Position);
        Assert.Equal(MathF.CopySign(PlayArea.Right + 0.03f, corner.X), corner.X, 3);
        Assert.True(wraith.body.ActiveSelf);

        // No shot and no life timer until its first target is reached; then only its own half of the upper screen.
        while (!wraith.isStartTimeLife)
        {
            Assert.False(Fires(wraith));
            Assert.Equal(0, wraith.timerState);
            Host.Step();
        }
        bool fired = false;
        while (wraith.state == EnemyR2.State.MoveRandom)
        {
            var at = wraith.Node.Position;
            Assert.InRange(at.X, ScreenPoint.X(from) - 0.01f, ScreenPoint.X(to) + 0.01f);
            Assert.InRange(at.Y, ScreenPoint.Y(0.5f) - 0.01f, ScreenPoint.Y(0.9f) + 0.01f);
            fired |= Fires(wraith);
            Host.Step();
        }
        Assert.True(fired, "it fires while it roams");

        // The exit wobbles one unit either side of an anchor that climbs, starting at the anchor.
        var anchor = wraith.posMoveOut;
        Host.Step();
        Assert.Equal(anchor.X, wraith.Node.Position.X, 0.01f);
        // The level goes on around it, so the pay is read around the frame in which it leaves.
        var paid = (Hub.data.numEnemyDie, Hub.data.score, Hub.data.coin);
        float widest = 0;
        while (Hub.listEnemy.Contains(wraith))
        {
            widest = MathF.Max(widest, MathF.Abs(wraith.Node.Position.X - anchor.X));
            paid = (Hub.data.numEnemyDie, Hub.data.score, Hub.data.coin);
            Host.Step();
        }
        Assert.InRange(widest, 0.9f, 1.001f);
        Assert.True(wraith.isDie);
        Assert.False(wraith.Node.ActiveSelf);
        Assert.Equal(paid, (Hub.data.numEnemyDie, Hub.data.score, Hub.data.coin));
    }

    [Fact]
    public void AWraithThatNeverReachesItsFirstTargetNeverStartsItsTimerNorFires()
    {
        var wraith = Spawn<EnemyR2>(TypeEnemy.R2_Enemy_Left, new(0, PlayArea.Top + 2));
        Host.Step(2);
        Assert.Equal(EnemyR2.State.MoveRandom, wraith.state);
        Assert.Equal(wraith.posSpawnleft, wraith.Node.Position);
        wraith.moveSpeed = 0;
        for (float time = 0; time < wraith.timeDelayShoot * 3; time += Clock.UnscaledDelta)
        {
            Host.Step();
            Assert.False(Fires(wraith));
        }
        Assert.False(wraith.isStartTimeLife);
        Assert.Equal(0, wraith.timerState);
    }

    [Fact]
    public void TheDroneSwingsItsCageAsItComesDownAndBurstsAtItsLanternsAndItsCage()
    {
        for (int life = 0; life < 2; life++)
        {
            var drone = Spawn<EnemyW1>(TypeEnemy.EnemyW1, new(0, 4));
            // The aircraft's own fire must not bring it down first.
            drone.hp = drone.hpMax = 1e9f;
            Assert.Equal((Vector2.Zero, 0f), (drone.body!.LocalPosition, drone.timer));
            Assert.True(drone.body.ActiveSelf);
            float top = drone.Node.Position.Y;
            for (int frame = 0; frame < 90; frame++)
            {
                Host.Step();
                float swing = drone.AmplitudeLefp * MathF.Sin(drone.timer * drone.speedLefp);
                Assert.Equal(swing, drone.body.LocalPosition.X, 4);
                Assert.Equal(0, drone.body.LocalPosition.Y);
            }
            Assert.Equal(top - drone.moveSpeed * drone.timer, drone.Node.Position.Y, 0.01f);

            var sky2 = ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky2);
            var sky4 = ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky4);
            int kills = Hub.data.numEnemyDie;
            drone.HP(drone.hp);
            Assert.Equal(sky2 + 2, ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky2));
            Assert.Equal(sky4 + 1, ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky4));
            Assert.False(drone.body.ActiveSelf);
            Assert.Equal(kills + 1, Hub.data.numEnemyDie);
            Assert.DoesNotContain(drone, Hub.listEnemy);
            // The bursts play out before the next life.
            Host.StepSeconds(3);
        }
    }

    [Fact]
    public void ASpiderThatAWaveBringsComesStraightDownThenChasesAndBurstsAsAKill()
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        ship.maxHp = ship.currentHp = 1_000_000;
        // Above the screen and off the aircraft's line of fire, as a straight wave places it.
        var spider = Spawn<SmallSpiderController>(TypeEnemy.SpiderSmall, new(2.5f, 7.6f));
        spider.hp = spider.hpMax = 1e9f;
        float from = spider.waveChaseFrom;

        Host.StepUntil(() => spider.stateMove != SmallSpiderController.StateMove.MoveForward, timeoutSeconds: 5);
        Assert.Equal(2.5f, spider.Node.Position.X, 3);
        Assert.InRange(spider.Node.Position.Y, from - 0.2f, from);
        Assert.Equal(SmallSpiderController.StateMove.MoveFolow, spider.stateMove);

        // It closes on the aircraft, and bursts once its chase is over, counting as a kill of the wave. The level's
        // own enemies are taken away as they come, so that only the spider can add a kill.
        void Alone()
        {
            foreach (var enemy in Hub.listEnemy.Where(enemy => enemy != spider).ToList())
                Hub.RemoveEnemy(enemy, true);
        }
        float apart = Vector2.Distance(spider.Node.Position, ship.Node.Position);
        Host.StepSeconds(1);
        Assert.True(Vector2.Distance(spider.Node.Position, ship.Node.Position) < apart - 1);
        Alone();
        int kills = Hub.data.numEnemyDie;
        Host.StepUntil(
            () =>
            {
                Alone();
                return spider.isDie;
            },
            timeoutSeconds: spider.waveTimeFollow + 1
        );
        Assert.True(spider.isExplosion);
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
        Assert.True(ship.currentHp < ship.maxHp, "the burst beside the aircraft hurts it");
    }
}
