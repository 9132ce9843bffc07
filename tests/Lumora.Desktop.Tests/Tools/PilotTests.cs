using Lumora.Engine.Hosting;
using Lumora.Game.Enemies.Bosses.Common;
using Lumora.Services;
using Lumora.Tools.Fly;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>The automatic pilot keeps out of what would hurt the aircraft, as a player who sees it does.</summary>
public sealed class PilotTests
{
    private const float BeamWidth = 0.4f;

    [Theory]
    // A beam of the citadel's and the nebula's bosses that burns from its showing, and one that warns first.
    [InlineData(true)]
    [InlineData(false)]
    public void ThePilotLeavesABossBeamShownOverTheAircraft(bool isBurning)
    {
        var flight = new Flight(1, "campaign", "easy", 0, "max", idle: false, invulnerable: true, seed: 1, null);
        using var host = new HeadlessHost(Composition.Settings() with { Seed = 1 });
        var hub = flight.Enter(host);
        var ship = hub.shipController!;
        var pilot = new Pilot(host, idle: false);
        for (int frame = 0; frame < 30; frame++)
            pilot.Plan(hub)();

        // A strip down the whole screen through the aircraft, which it can leave only sideways.
        var beam = new Node("beam") { Layer = Layers.EnemyDPS, Position = new(ship.Node.Position.X, 7) };
        beam.Add<BoxCollider>(box =>
        {
            (box.size, box.offset) = (new(BeamWidth, 14), new(0, -7));
            box.Enabled = isBurning;
        });
        beam.Add<BossEnemyLaserDamage>();
        for (int frame = 0; frame < 60; frame++)
            pilot.Plan(hub)();

        Assert.True(
            MathF.Abs(ship.Node.Position.X - beam.Position.X) > BeamWidth,
            $"the aircraft at {ship.Node.Position} stays in the beam at x {beam.Position.X}"
        );
        beam.Destroy();
    }
}
