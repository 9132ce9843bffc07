using Lumora.Game.Ships.Aircraft;
using Lumora.Game.Ships.Aircraft.DarkBat;
using Lumora.Game.Ships.Aircraft.Lightning;

namespace Lumora.Game.Tests.Ships;

/// <summary>The NT07's bolts and storm, and the Dark Bat's bats.</summary>
public sealed class LightningAndBatTests : AircraftFlight
{
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    public void TheNT07sLinesOfFireChooseItsBoltsAndTheBoltsHurtWhatTheyStrike(int bolts, bool centre, bool sides)
    {
        var nt07 = Fly<ThunderAircraft>(TypeAircraft.NT07);
        nt07.SetAoe(bolts);
        Host.Step();
        var gun = nt07.bulletController;
        Assert.Equal(
            (centre, sides, sides),
            (gun.posBullet[0].ActiveSelf, gun.posBullet[1].ActiveSelf, gun.posBullet[2].ActiveSelf)
        );
        // Two bolts slant by half the angle, three by the whole.
        if (sides)
            Assert.Equal(MathF.Tan(float.DegreesToRadians(bolts == 2 ? 5 : 10)), gun.dir2.X, 0.0001f);

        // The centre bolt, held under an enemy, strikes it.
        nt07.SetAoe(1);
        var enemy = AwaitEnemy();
        float before = enemy.hp;
        Host.StepUntil(
            () =>
            {
                nt07.Node.Position = new(enemy.Node.Position.X, PlayArea.Bottom + 1);
                return enemy.hp < before || !enemy.Node.ActiveSelf;
            },
            3
        );
        Assert.Equal(enemy.Node.Position, gun.bullet1!.posTarget);
    }

    [Fact]
    public void TheStormStrikesEveryPointOfItsGridOnceAndEachStrikeGoesBackToItsPoolAsItsClipEnds()
    {
        var nt07 = Fly<ThunderAircraft>(TypeAircraft.NT07);
        Assert.Equal(60, nt07.listPosSpawnSkill.Count);
        var struck = new HashSet<Vector2>();
        for (int i = 0; i < 60; i++)
            Assert.True(struck.Add(nt07.GetPosSpawn()));
        // The 61st strike begins a second round over the same points.
        Assert.Empty(nt07.listTmp);
        Assert.Contains(nt07.GetPosSpawn(), struck);
        Assert.Equal(59, nt07.listTmp.Count);

        AwaitEnemy();
        nt07.ActiveSkill();
        Assert.False(nt07.bulletController.Node.ActiveSelf);
        Host.Step(3);
        Assert.Contains(Stage.FindAll<SkillStormLighting>(), strike => strike.Node.ActiveSelf);

        // Only the end of a strike's clip sends it back, and every one has gone back once the storm is over.
        Host.StepSeconds(nt07.timeLiveSkillActive + 0.5f);
        Assert.False(nt07.isUsingSkill);
        Assert.True(nt07.bulletController.Node.ActiveSelf);
        var strikes = Stage.FindAll<SkillStormLighting>(includeInactive: true);
        Assert.True(strikes.Count >= 3);
        Assert.DoesNotContain(strikes, strike => strike.Node.ActiveSelf);
        Assert.Equal(strikes.Count, Game.poolController.poolSkillThunder.Count);
    }

    [Fact]
    public void TheBatsSetOutFromFiveDifferentPlacesAroundTheScreenAndCrossItBurstingOnWhatTheyMeet()
    {
        var bat = Fly<DarkBatAircraft>(TypeAircraft.DarkBatAircraft);
        AwaitEnemy();
        bat.ActiveSkill();
        Assert.True(Game.bgSkillBat.ActiveSelf);
        Assert.Equal(5, bat.listSqawnBat.Select(place => place.indexPos).Distinct().Count());

        Host.StepSeconds(0.5f);
        var bats = Stage.FindAll<SkillDarkBat>().Where(b => b.Node.ActiveSelf).ToList();
        Assert.NotEmpty(bats);
        // Each faces its flight, and flies fast enough to cross the screen within its life.
        foreach (var one in bats)
        {
            var heading = one.directionFly;
            Assert.True(Vector2.Distance(heading, one.transAnimation.Up) < 0.01f);
            Assert.True(one.moveSpeed * one.timeDestroy > PlayArea.Top - PlayArea.Bottom + 6);
        }

        Host.StepSeconds(bat.timeLiveSkillActive + 1.6f);
        Assert.False(Game.bgSkillBat.ActiveSelf);
        Assert.DoesNotContain(Stage.FindAll<SkillDarkBat>(includeInactive: true), one => one.Node.ActiveSelf);
    }
}
