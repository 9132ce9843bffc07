/*
 * Drives the third big boss through its entry and then its limbs, shield, guns, beam and kick. The
 * tests spawn it with Boss and wait in Start until it is ready, because its limbs are inactive
 * before that. They then reach limbs by their index in listGuns, and destroy some with Kill to
 * bring out others.
 */
using Lumora.Game.Enemies.Bosses.BigBoss3;
using Lumora.Game.Enemies.Bosses.Invisible;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class BigBoss3Tests : BossTest
{
    private BigBoss3Controller Boss() => Spawn<BigBoss3Controller>(TypeEnemy.BiggBoss3, new(0, 10));

    private void Start(BigBoss3Controller boss) => Host.StepUntil(() => boss.isStart, timeoutSeconds: 10);

    /// <summary>
    /// One hit worth the limb's remaining health destroys it. It must not land while the shield is
    /// being cast, when limbs ignore hits.
    /// </summary>
    private static void Kill(BigBoss3Controller boss, int index)
    {
        var part = boss.listGuns[index];
        part.HP(part.hp);
    }

    /// <summary>
    /// Limbs fall in the order given. The last two rows swap 1 and 2 to show that limb 7 comes out
    /// either way; 6 goes first, as its fall brings out 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 5)]
    [InlineData(new[] { 4 }, 5)]
    [InlineData(new[] { 6 }, 2)]
    [InlineData(new[] { 6, 1, 2 }, 7)]
    [InlineData(new[] { 6, 2, 1 }, 7)]
    public void DestroyedLimbsBringOutOthers(int[] destroyed, int revealed)
    {
        var boss = Boss();
        Assert.All(boss.listGuns, part => Assert.False(part.Node.ActiveSelf));
        Start(boss);
        // Its feet walk off as leg enemies of their own, brought by it.
        Assert.Equal(2, boss.Legs);
        Assert.Equal(2, Hub.listEnemy.Count(enemy => enemy.typeEnemy == TypeEnemy.I1_BigBoss3 && enemy.isSpawnByEnemy));
        Assert.False(boss.listGuns[revealed].Node.ActiveSelf);
        foreach (int index in destroyed)
            Kill(boss, index);
        Assert.True(boss.listGuns[revealed].Node.ActiveSelf);
    }

    [Fact]
    public void WhileTheShieldIsCastTheLimbsTakeNoHitsAndTheRaisedShieldBreaks()
    {
        var boss = Boss();
        Start(boss);
        var hand = (GunRightHand)boss.listGuns[boss.IndexGunRightHand];
        var leg = boss.listGuns[boss.IndexGunRightLeg];
        Host.StepUntil(() => boss.isActiveShield, timeoutSeconds: 15);
        float legHp = leg.hp;
        // The same hit of 100 is repeated once the shield is broken, where it must cost exactly
        // 100.
        leg.HP(100);
        Assert.Equal(legHp, leg.hp);
        Host.StepUntil(() => !boss.isActiveShield, timeoutSeconds: 2);
        var shield = hand.shield!;
        Assert.True(shield.isActive && shield.Node.ActiveSelf);
        shield.HP(shield.hp);
        Assert.False(shield.Node.ActiveSelf);
        leg.HP(100);
        Assert.Equal(legHp - 100, leg.hp);
        Assert.Equal(1, hand.Casts);
    }

    public static TheoryData<int, int[]> Guns =>
        new()
        {
            // limb, the limbs to take first so that it comes out
            { 2, new[] { 6 } },
            { 5, new[] { 3 } },
            { 7, new[] { 6, 1, 2 } },
        };

    [Theory]
    [MemberData(nameof(Guns))]
    public void EveryGunLimbFiresOnceItIsOutAndItsShotsHurt(int index, int[] first)
    {
        var boss = Boss();
        Start(boss);
        var gun = boss.listGuns[index];
        // This also lets three seconds pass, so a hidden limb that fired would be caught.
        Assert.False(FiresWithin(gun, 3), $"{gun.Node.Name} waits to come out");
        foreach (int other in first)
            Kill(boss, other);
        Assert.True(FiresWithin(gun, 20), $"{gun.Node.Name} fires");
        AssertHurtsAt(new(gun.Node.Position.X, PlayArea.Bottom + 2), 15);
    }

    [Fact]
    public void TheMouthFiresItsGunAndItsAnnouncedBeamAndBothHurt()
    {
        var boss = Boss();
        Start(boss);
        var mouth = (GunMouth)boss.listGuns[boss.IndexGunMouth];
        var beam = mouth.gLaser!;
        bool gunFired = false;
        // The gun's shot is remembered, since it may be gone when the beam shows. The wait ends on
        // a step where the beam is active, early enough to find its collider still off.
        Host.StepUntil(
            () =>
            {
                gunFired |= HasShotInFlight(mouth);
                return gunFired && beam.ActiveSelf;
            },
            timeoutSeconds: 120
        );
        // The beam warns before its touch hurts.
        var box = beam.Get<BoxCollider>()!;
        Assert.False(box.Enabled);
        Host.StepUntil(() => box.Enabled, timeoutSeconds: 1.5f);
        AssertHurtsAt(beam.Position + new Vector2(0, -4), 3);
    }

    [Fact]
    public void ALegKicksOutTowardsTheAircraftAndSwingsBack()
    {
        var boss = Boss();
        Start(boss);
        var leg = (GunLeg)boss.listGuns[boss.IndexGunRightLeg];
        var rest = leg.Node.LocalPosition;
        // Off to one side, so that the kick has a sideways part to check.
        Hub.shipController!.Node.Position = new(2, PlayArea.Bottom + 2);
        Host.StepUntil(() => leg.iSShotting, timeoutSeconds: 20);
        // Taken as the kick begins, because the leg's own movement changes the direction from then
        // on.
        var toShip = (Hub.shipController.Node.Position - leg.Node.Position).Normalized;
        Assert.Equal(toShip.X, leg.dirLeg.X, 2);
        var from = leg.Node.Position;
        Host.StepSeconds(0.5f);
        // The dot product measures only the movement towards the aircraft, which must pass one
        // unit in half a second.
        Assert.True(Vector2.Dot(leg.Node.Position - from, toShip) > 1, "the leg strikes out");
        Host.StepUntil(() => !leg.iSShotting, timeoutSeconds: 2);
        // The end of the kick flag is not taken as the end of the swing, so the leg gets more time
        // to reach its resting place.
        Host.StepSeconds(1.2f);
        Assert.Equal(rest, leg.Node.LocalPosition);
    }
}
