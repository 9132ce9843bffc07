/*
 * Takes the fourth big boss from its assembly through both halves of its fight: with hands alive
 * they shield the body and the beam is barred, and once the last hand falls the beams start and
 * the dive can follow. Most tests spawn it with Boss and wait in Assemble, since hands ignore hits
 * before that. Attacks are drawn at random, so tests change the weights, redraw or wait long to
 * reach the one they need.
 */
using Lumora.Game.Enemies.Bosses.BigBoss4;
using static Lumora.Game.Enemies.Bosses.BigBoss4.BigBoss4Controller;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class BigBoss4Tests : EnemyTest
{
    private BigBoss4Controller Boss() => Spawn<BigBoss4Controller>(TypeEnemy.BigBoss4, new(0, PlayArea.Top + 1));

    /// <summary>
    /// Both flags are needed: the boss must take damage and its appearance must be over.
    /// </summary>
    private void Assemble(BigBoss4Controller boss) =>
        Host.StepUntil(() => boss.isStartTakeDamage && !boss.isAppearing, timeoutSeconds: 30);

    private static IEnumerable<HandBigBoss4> Hands(BigBoss4Controller boss) => boss.listGuns.Cast<HandBigBoss4>();

    [Fact]
    public void ADrawThatChoosesNoAttackDrawsAgain()
    {
        var boss = Boss();
        // With the default even weights a hand-alive draw of 51 to 75 falls in the beam's share, which is barred.
        boss.percentShootRocket_GCA = boss.percentShootBullet_GCA = boss.percentShootLaze_GCA = 25;
        boss.percentShootSword_GCA = 25;
        boss.InitInfor(Wave());
        // With four weights of 25, a draw of 60 lies in the third band, 51 to 75. That is the
        // beam's, so a living hand turns it into no attack.
        Assert.Equal(StateAttack.None, boss.ChooseAttack(true, 60));
        Assert.Equal(StateAttack.Laze, boss.ChooseAttack(false, 60));
        // About a quarter of the draws fall in the barred band, so 200 rounds all but surely go
        // through the redraw.
        for (int draw = 0; draw < 200; draw++)
        {
            boss.RandomStateAttack(true);
            Assert.NotEqual(StateAttack.None, boss.stateAttack);
            Assert.NotEqual(StateAttack.Laze, boss.stateAttack);
        }
    }

    [Fact]
    public void TheHandsOpenOnlyAfterTheAssemblyAndTheirFirstShotAndShieldTheBody()
    {
        var boss = Boss();
        var hand = Hands(boss).First();
        // Too early to count: the hand is still closed, so its health stays full.
        hand.HP(1);
        Assert.Equal(hand.hpMax, hand.hp);
        Assemble(boss);
        Host.StepUntil(() => hand.colEnemy!.Enabled, timeoutSeconds: 10);
        hand.HP(1);
        Assert.Equal(hand.hpMax - 1, hand.hp);
        float body = boss.hp;
        // A hit worth the whole body is ignored, because hands are still alive.
        boss.HP(body);
        Assert.Equal(body, boss.hp);
        Host.StepSeconds(12);
        Assert.True(Hands(boss).Sum(each => each.ShotsFired) > 0);
        Assert.True(boss.Started.Sum() > 0);
    }

    [Fact]
    public void TheLastHandsFallStartsTheBeamsAtOnceAndThenTheDive()
    {
        var boss = Boss();
        Assemble(boss);
        // Waits for a pause between attacks, so that the shooting seen after the last hand falls
        // is the beams'.
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 10);
        foreach (var hand in Hands(boss))
        {
            // Opens the hand at once instead of waiting for its first shot; a closed hand would
            // ignore the hit.
            hand.ActiveBox();
            hand.HP(hand.hp);
        }
        Assert.Equal(0, boss.countGuns);
        Assert.True(boss.colBoss!.Enabled);
        Host.Step(2);
        Assert.True(boss.isShootLaserInFirstTime && boss.isShooting);
        Host.StepSeconds(1.5f);
        Assert.True(boss.colliderLaze.TrueForAll(beam => beam.Enabled));
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 12);
        Assert.True(boss.colliderLaze.TrueForAll(beam => !beam.Enabled));
        // The sword attack has to come up in a random draw, hence the long limit.
        Host.StepUntil(() => boss.Started[(int)StateAttack.Sword] > 0, timeoutSeconds: 60);
        Host.StepUntil(() => boss.stateMove == StateMove.MoveDownPlayer, timeoutSeconds: 10);
        // The body's own damager is on for the dive only, and off again when the boss roams.
        Assert.True(boss.damagerPer_Body!.Node.ActiveSelf);
        Host.StepUntil(() => boss.stateMove == StateMove.MoveRandom, timeoutSeconds: 15);
        Assert.False(boss.damagerPer_Body.Node.ActiveSelf);
    }

    [Fact]
    public void WhileHandsLiveFourSwordsFlyOutOneAfterAnotherAndComeBack()
    {
        var boss = Boss();
        (boss.percentShootRocket_GCA, boss.percentShootBullet_GCA, boss.percentShootSword_GCA) = (0, 0, 100);
        boss.InitInfor(Wave());
        Assemble(boss);
        Host.StepUntil(() => boss.Started[(int)StateAttack.Sword] > 0, timeoutSeconds: 10);
        // Taken as the attack starts, to compare with the places of the swords after they return.
        var docked = boss.swords.Select(sword => sword.Node.LocalPosition).ToList();
        Host.StepUntil(() => boss.swords.Count(sword => sword.isMove) == 4, timeoutSeconds: 5);
        Host.StepSeconds(2);
        // Each sword is compared with its own docked place, found by its index.
        Assert.Contains(boss.swords, sword => sword.Node.LocalPosition != docked[boss.swords.IndexOf(sword)]);
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 20);
        Assert.Equal(docked, boss.swords.Select(sword => sword.Node.LocalPosition));
        Assert.False(boss.isStopMove);
    }

    [Fact]
    public void ItsBeamsAndItsDivingBodyHurtTheAircraft()
    {
        var ship = Hub.shipController!;
        var boss = Boss();
        Assemble(boss);
        foreach (var hand in Hands(boss))
        {
            hand.ActiveBox();
            hand.HP(hand.hp);
        }
        Host.StepUntil(() => boss.colliderLaze.TrueForAll(beam => beam.Enabled), timeoutSeconds: 5);
        // The aircraft can be hurt only from here, once the beams' colliders are on, so earlier
        // shots do not count.
        ship.parameterShip.isImperishable = false;
        var beam = boss.colliderLaze[0].Node;
        // The point is three units down in the beam's own space, so it lies on the beam whatever
        // its angle.
        ship.Node.Position = beam.ToWorld(new(0, -3));
        float before = ship.currentHp;
        Host.Step(2);
        Assert.True(ship.currentHp < before, "the beam did not hurt");

        // Protected again while the beams burn out, so the next loss of health belongs to the
        // dive.
        ship.parameterShip.isImperishable = true;
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 12);
        // Draws until the sword comes up, which spares waiting for the boss's own choice.
        while (boss.stateAttack != StateAttack.Sword)
            boss.RandomStateAttack(false);
        Host.StepUntil(() => boss.stateMove == StateMove.MoveDownPlayer, timeoutSeconds: 10);
        ship.parameterShip.isImperishable = false;
        ship.shipData.isShieldWhenRivive = false;
        ship.Node.Position = boss.Node.Position;
        before = ship.currentHp;
        Host.Step(3);
        Assert.True(ship.currentHp < before, "the diving body did not hurt");
    }

    [Fact]
    public void AFlyingSwordHurtsByItsOwnHitWithoutARamOfTheWheelFarAway()
    {
        var boss = Boss();
        Assemble(boss);
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        ship.shipData.isShieldWhenRivive = false;
        // Health this large lets the aircraft outlive the hits, and the loss adds up over the
        // whole test.
        ship.maxHp = ship.currentHp = 1_000_000;
        var sword = boss.swords[0];
        sword.SetUpInfo(10, 7);
        sword.Init(ship.Node.Position, 0, boss, false);
        Host.StepUntil(() => ship.currentHp < ship.maxHp, timeoutSeconds: 5);
        // Gives a second hit time to show; the total loss must still be one hit of the sword.
        Host.StepSeconds(0.5f);
        Assert.Equal(sword.atk, ship.maxHp - ship.currentHp, 0.01f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ATurnOfTheIdleSpinTakesTheFirstFourSwordsUnlessTheWheelIdlesOn(bool isSpinIdle, bool isTaken)
    {
        var boss = Boss();
        Assemble(boss);
        // Set before the full turn, since the flag decides whether that turn takes the swords.
        boss.animator!.SetFlag(strAnimSpinIdle, isSpinIdle);
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 10);
        // One whole turn of the wheel, which takes three seconds.
        Host.StepSeconds(3.2f);
        var joints = boss.swords.Select(sword => sword.Node.Get<Joint>()!).ToList();
        Assert.All(joints.Take(SwordsAVolley), joint => Assert.Equal(isTaken, joint.IsTakenOver));
        // The swords past the first volley stay on the wheel in both cases.
        Assert.All(joints.Skip(SwordsAVolley), joint => Assert.False(joint.IsTakenOver));
    }
}
