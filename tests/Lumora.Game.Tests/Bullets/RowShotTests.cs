/*
 * Fires enemy row waves from a start the test chooses, then compares the positions and angles of
 * the bullets in flight with worked-out values. The single row starts from a fixed point; the
 * several rows start from a node and are stepped through time, because they come one after another
 * and must share one aim.
 */
using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Tests.Bullets;

/// <summary>Rows of bullets laid side by side about a centre, one row or several a little apart.</summary>
public sealed class RowShotTests : BulletRange
{
    [Theory]
    [InlineData(3, new[] { 0f, 0.6f, -0.6f })]
    [InlineData(4, new[] { -0.3f, 0.9f, -0.9f, 1.5f })]
    public void ARowAlternatesSidesAboutItsCentreAndAnEvenOneLeansHalfAStep(int count, float[] offsets)
    {
        var enemy = MakeEnemy(new Vector2(0, 3));
        var gun = (BulletController)Arm(enemy, "Guns/Row");
        var row = (WaveBulletEnemyBase8)gun.bullet;
        row.m_bulletNum = count;
        row.SetStartPosParallel(new Vector2(1, 2));

        gun.Shoot();
        // Taken relative to the centre at x = 1 and sorted, so the order of laying isn't compared.
        // The four offsets average 0.3, half of the 0.6 step.
        var xs = Flying.Select(orb => orb.Node.Position.X - 1).Order().ToArray();
        Assert.Equal(offsets.Order(), xs, (a, b) => MathF.Abs(a - b) < 0.001f);
        Assert.All(Flying, orb => Assert.Equal(2, orb.Node.Position.Y, 2));
    }

    [Fact]
    public void RowsComeAGapApartFromAPartOfTheOwnerAndAnAimedVolleyAimsOnceFromThere()
    {
        var enemy = MakeEnemy(new Vector2(0, 3));
        var gun = (BulletController)Arm(enemy, "Guns/Rows");
        var rows = (WaveBulletEnemyBase9)gun.bullet;
        var claw = new Node("claw") { Position = new Vector2(-2, 1) };
        rows.SetOverrideTranStartPos(claw);
        rows.isFollowShip = true;
        // Worked out before firing, while the aircraft is still where the volley will aim.
        float aim = PyxUtil.Aim(claw.Position, PlayerSide.AimPoint + rows.targetParallelDistance, out _);
        Assert.Same(claw, rows.GetStartPosOverride());

        gun.Shoot();
        Assert.Equal(3, Flying.Count());
        Assert.Equal(-2, Flying.Average(orb => orb.Node.Position.X), 2);
        // The aircraft moves: the later rows keep the first aim.
        Aircraft.Node.Position = new(3, -4);
        Host.StepSeconds(0.2f);
        Assert.Equal(3, Flying.Count());
        Host.StepSeconds(0.1f);
        Assert.Equal(6, Flying.Count());
        Host.StepSeconds(0.3f);
        Assert.Equal(9, Flying.Count());
        // The bullets carry the aim plus one full turn, hence the 360 taken off.
        Assert.All(Flying, orb => Assert.Equal(aim, orb.Node.Angle - 360, 2));
        Assert.False(rows.shooting);
    }
}
