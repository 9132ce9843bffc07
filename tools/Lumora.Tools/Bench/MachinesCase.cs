namespace Lumora.Tools.Bench;

/// <summary>
/// One logic step of a sky full of the enemies that machines drive: cloakers hopping and firing, bombers hopping and
/// laser pairs testing their beams against the aircraft, thirty of them on the real content.
/// </summary>
public sealed class MachinesCase : IBenchCase
{
    private const int Enemies = 30;

    public string Name => "machines-30";

    public Measurement Run()
    {
        using var host = EnemySky.Host();
        var game = EnemySky.Open(host);
        // The pairs stay where they are, so that their beams are tested all along.
        TypeEnemy[] kinds = [TypeEnemy.I1, TypeEnemy.O1, TypeEnemy.L2_1, TypeEnemy.L2_2, TypeEnemy.L2_3];
        EnemySky.Fill(game, kinds, Enemies, columns: 6, first: new(-3, 1), gap: new(1.2f, 1.1f));

        return Meter.Measure(host.App.Step);
    }
}
