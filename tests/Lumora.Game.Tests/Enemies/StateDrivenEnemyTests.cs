/*
 * Flies enemies that act by states or timers and checks when they can be hit, when they fire and
 * how they leave. A test spawns its enemy with the Tough wave, hooks a counter to the
 * shot-finished callbacks, and steps the clock to a state or a moment. Times are mostly checked in
 * pairs, one step ending just before the expected event and the next just after it, so changing a
 * delay in an enemy means moving both steps. State numbers are compared as int because the machine
 * reports its current state that way.
 */
using Lumora.Game.Enemies.Bombers;
using Lumora.Game.Enemies.Cloakers;
using Lumora.Game.Enemies.Dashers;

namespace Lumora.Game.Tests.Enemies;

public sealed class StateDrivenEnemyTests : EnemyTest
{
    private static readonly Vector2 High = new(3, 7);

    // Tough enough to outlive the aircraft's own fire, which goes on through every test.
    private static InfoWave Tough => Wave(wave => wave.HPBonus = 100);

    [Fact]
    public void ACloakerCannotBeHitWhileItGlidesAndFiresARocketASecondFromTwoSecondsIntoItsAttack()
    {
        // The second round takes a cloaker after the first has died, so anything left over from
        // the earlier life would show up in the same checks.
        for (int life = 0; life < 2; life++)
        {
            var cloaker = Spawn<EnemyInvisibleAI>(TypeEnemy.I1, High, Tough);
            var machine = cloaker.fsmController.GameFSM;
            // Declared inside the loop, so a callback still hooked from the first life counts into
            // its own variable and not into this one.
            int rockets = 0;
            cloaker.bulletController.listWave[0].m_shotFinishedCallbackEvents.Add(() => rockets++);
            Assert.False(cloaker.col!.Enabled || cloaker.colEnemy!.Enabled);

            Host.StepUntil(() => machine.GetCurrentState() == (int)InvisibleAIState.Attack, timeoutSeconds: 8);
            Assert.True(cloaker.col.Enabled && cloaker.colEnemy!.Enabled);
            Assert.True(cloaker.objWarning!.ActiveSelf);
            // Seconds are counted from the start of the attack: none at 1.95, the first at 2.05,
            // three by 4.15 (fired at about 2, 3 and 4), and back to Move by 4.35. The warning
            // goes out as the first rocket leaves.
            Host.StepSeconds(1.95f);
            Assert.Equal(0, rockets);
            Host.StepSeconds(0.1f);
            Assert.Equal(1, rockets);
            Assert.False(cloaker.objWarning.ActiveSelf);
            Host.StepSeconds(2.1f);
            Assert.Equal(3, rockets);
            Assert.Equal((int)InvisibleAIState.Attack, machine.GetCurrentState());
            Host.StepSeconds(0.2f);
            Assert.Equal((int)InvisibleAIState.Move, machine.GetCurrentState());
            Assert.False(cloaker.col.Enabled);

            // The cloaker is back in its gliding state with its colliders off; the damage is given
            // by a direct call, which does not pass through them.
            cloaker.HP(cloaker.hp);
            Assert.True(cloaker.isDie);
            Assert.DoesNotContain(cloaker, Hub.listEnemy);
        }
    }

    [Fact]
    public void ACloakerHidesADamagedBarForItsHopAndItsDeathNeverTakesTheCountBelowZero()
    {
        var cloaker = Spawn<EnemyInvisibleAI>(TypeEnemy.I1, High, Tough);
        var machine = cloaker.fsmController.GameFSM;
        Host.StepUntil(() => machine.GetCurrentState() == (int)InvisibleAIState.Attack, timeoutSeconds: 8);
        // One point of damage is enough to bring up the bar, which then has to vanish for the hop
        // and return with the next attack.
        cloaker.HP(1);
        Assert.True(cloaker.g_Hp!.ActiveSelf);
        Host.StepUntil(() => machine.GetCurrentState() == (int)InvisibleAIState.Move, timeoutSeconds: 6);
        Assert.False(cloaker.g_Hp.ActiveSelf);
        Host.StepUntil(() => machine.GetCurrentState() == (int)InvisibleAIState.Attack, timeoutSeconds: 8);
        Assert.True(cloaker.g_Hp.ActiveSelf);

        // Forced to zero while a cloaker is still alive, so that its death would take the count to
        // -1 if nothing held it at zero.
        Hub.numberEnemyInvisibleInScene = 0;
        cloaker.HP(cloaker.hp);
        Assert.Equal(0, Hub.numberEnemyInvisibleInScene);
    }

    [Fact]
    public void TheMiniBossesCloakersFallWithItAndTheOthersDoNot()
    {
        var brought = Spawn<EnemyInvisibleAI>(TypeEnemy.I1_V2, High, Tough);
        var own = Spawn<EnemyInvisibleAI>(TypeEnemy.I1, High + new Vector2(-2, 0), Tough);
        int kills = Hub.data.numEnemyDie;

        // No frame is stepped afterwards, so the event must kill its listeners within the call.
        // Exactly one more kill shows that the ordinary cloaker was not counted either.
        EventManager.Instance.Raise(new EventMinibossI3Die());
        Assert.True(brought.isDie);
        Assert.False(own.isDie);
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
    }

    [Fact]
    public void AHoveringBomberHoldsItsFireUntilItHasArrivedAndThenHopsWithinItsBand()
    {
        var bomber = Spawn<EnemyBombAI>(TypeEnemy.O1, new(0, PlayArea.Top + 0.5f), Tough);
        int volleys = 0;
        // Hooked to the single gun and to every shot of the multiple one, so that fire from either
        // breaks the silence checked below.
        bomber.bulletController.bullet.m_shotFinishedCallbackEvents.Add(() => volleys++);
        foreach (var shot in bomber.muiltBulletController.listWave)
            shot.m_shotFinishedCallbackEvents.Add(() => volleys++);
        var start = bomber.fsmController.startMoveAction;

        Host.StepUntil(() => start.isMoveFinished, timeoutSeconds: 5);
        Assert.False(bomber.isStartShoot);
        // The hold after arrival ends between 0.65 s and 0.75 s.
        Host.StepSeconds(0.65f);
        Assert.Equal(0, volleys);
        Host.StepSeconds(0.1f);
        Assert.True(bomber.isStartShoot);

        var hop = bomber.fsmController.moveAction;
        for (int i = 0; i < 4; i++)
        {
            // The target is copied so that a change can be noticed. When the next one is chosen,
            // the bomber must be within 0.2 of the old one, which shows that it finishes a hop
            // before starting another; the slack covers the last frames of movement.
            var target = hop.target;
            Assert.InRange(target.X, hop.posXMin, hop.posXMax);
            Assert.InRange(target.Y, 1, 4);
            Host.StepUntil(() => hop.target != target, timeoutSeconds: 10);
            Assert.True(Vector2.Distance(bomber.Node.Position, target) < 0.2f);
        }
        Assert.True(volleys > 0);
    }

    [Fact]
    public void TheSinkingBomberSinksAfterItsEntryAndLeavesBelowTheScreen()
    {
        var bomber = Spawn<EnemyBombAI>(TypeEnemy.O2, new(0, PlayArea.Top + 0.5f), Tough);
        Host.StepUntil(() => bomber.isStartShoot, timeoutSeconds: 5);
        float y = bomber.Node.Position.Y;
        Host.StepSeconds(1);
        // Sinks 1.2 units in the second, give or take 0.05 for the frames at either end.
        Assert.Equal(y - 1.2f, bomber.Node.Position.Y, 0.05f);

        Host.StepUntil(() => !Hub.listEnemy.Contains(bomber), timeoutSeconds: 20);
        // Gone from the list without having died: it was removed for its depth below the play
        // area, not shot down.
        Assert.False(bomber.isDie);
        Assert.True(bomber.Node.Position.Y < PlayArea.Bottom - EnemyController.RemovalDepth);
    }

    [Fact]
    public void ADasherCannotBeHurtDuringItsDashAndTheShotAttackFiresOnce()
    {
        var dasher = Spawn<EnemyL1_1>(TypeEnemy.L1_1, High, Tough);
        Host.StepUntil(() => dasher.fsmController.GameFSM.GetCurrentState() == (int)EnemyL1_1State.Idle, 5);

        dasher.fsmController.ChangeState(EnemyL1_1State.Attack_move);
        float hp = dasher.hp;
        // Runs one frame of the new state before its protection is tested.
        Host.Step();
        dasher.HP(10);
        Assert.Equal(hp, dasher.hp);
        // During the dash the two boxes trade roles: the one that hurts is on and the one that can
        // be hit is off. The damage is a share of the aircraft's full hull, so it grows with the
        // ship.
        Assert.True(dasher.boxBullet!.Enabled);
        Assert.False(dasher.boxCollider!.Enabled);
        Assert.Equal(Manager.enemyConfig.ratioDamEnemyL * Hub.shipController!.maxHp, dasher.atk, 0.01f);
        Host.StepUntil(() => dasher.fsmController.GameFSM.GetCurrentState() == (int)EnemyL1_1State.Idle, 10);
        dasher.HP(10);
        // Back in Idle the same 10 points count in full, so the protection ended with the dash.
        Assert.Equal(hp - 10, dasher.hp);

        int shots = 0;
        dasher.bullet.bullet.m_shotFinishedCallbackEvents.Add(() => shots++);
        dasher.fsmController.ChangeState(EnemyL1_1State.Attack_shoot);
        // From the start of the attack: no shot at 0.75 s, one at 0.85 s, still in the state at
        // 1.4 s and out of it by 1.5 s, with no second shot.
        Host.StepSeconds(0.75f);
        Assert.Equal(0, shots);
        Host.StepSeconds(0.1f);
        Assert.Equal(1, shots);
        Host.StepSeconds(0.55f);
        Assert.Equal((int)EnemyL1_1State.Attack_shoot, dasher.fsmController.GameFSM.GetCurrentState());
        Host.StepSeconds(0.1f);
        Assert.NotEqual((int)EnemyL1_1State.Attack_shoot, dasher.fsmController.GameFSM.GetCurrentState());
        Assert.Equal(1, shots);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2.5f, false)]
    public void ADashersBlastHurtsOnlyWithinItsReachButItDiesAndPaysEitherWay(float stepAside, bool isHurt)
    {
        var ship = Hub.shipController!;
        var dasher = Spawn<EnemyL1_1>(TypeEnemy.L1_1, ship.Node.Position + new Vector2(0, 2), Tough);
        Host.StepUntil(() => dasher.fsmController.GameFSM.GetCurrentState() == (int)EnemyL1_1State.Idle, 5);
        dasher.fsmController.ChangeState(EnemyL1_1State.Attack_explosion);
        var blast = dasher.fsmController.attackExplosionAction;
        // Waits until the blast is under way before the ship moves, so the dasher cannot follow
        // it; a step of 0 leaves the ship in reach and 2.5 takes it out.
        Host.StepUntil(() => blast.isAttack, timeoutSeconds: 5);
        ship.Node.Position += new Vector2(stepAside, 0);
        // Protection is switched off just before the hull is read, or the case that expects damage
        // could never see any.
        ship.parameterShip.isImperishable = false;
        float hull = ship.currentHp;
        int score = Hub.data.score;

        Host.StepSeconds(Manager.enemyConfig.timeIdleEnemyL + 0.05f);
        Assert.True(dasher.isDie);
        Assert.True(Hub.data.score > score);
        Assert.Equal(isHurt, ship.currentHp < hull);
    }

    [Fact]
    public void ThePathCloakerBlinksOutForASecondAfterHalfASecondAndFiresEvenUnseen()
    {
        // Built by hand because this kind needs a path: InitInfor comes first, then InitPath, and
        // then the entry in the list of enemies. The path runs straight down from 6 to -9.
        var path = MapController.CreatePath(new PathData { infoWave = Tough, listPos = [new(3, 6), new(3, -9)] });
        path.Node.SetActive(true);
        var cloaker = (EnemyInvisiblePath)Hub.poolController.SpawnEnemy(TypeEnemy.I2_Path, new(3, 6));
        cloaker.InitInfor(Tough);
        cloaker.InitPath(path, WrapMode.Once, 0);
        Hub.listEnemy.Add(cloaker);
        int volleys = 0;
        cloaker.bulletController.bullet.m_shotFinishedCallbackEvents.Add(() => volleys++);

        var seen = new List<bool>();
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            Host.Step();
            seen.Add(cloaker.col!.Enabled);
            Assert.Equal(cloaker.col.Enabled, cloaker.colEnemy!.Enabled);
        }
        // In sight for about 30 frames, unseen for about 60, over and over.
        int unseen = seen.Count(isSeen => !isSeen);
        // A cycle of 30 frames seen and 60 unseen hides it for two thirds of the time, about 240
        // of the 360 frames; the limits allow roughly 216 to 259.
        Assert.InRange(unseen, seen.Count * 0.6f, seen.Count * 0.72f);
        Assert.True(volleys >= 2);
    }
}
