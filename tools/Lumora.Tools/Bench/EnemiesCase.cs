namespace Lumora.Tools.Bench;

/// <summary>
/// One logic step of a crowded sky on the real content: sixty raiders, heavies and gunboat guns stepped by the level,
/// each aiming and firing when due and taking a hit every frame.
/// </summary>
public sealed class EnemiesCase : IBenchCase
{
    private const int Enemies = 60;

    public string Name => "enemies-60";

    public Measurement Run()
    {
        using var host = EnemySky.Host();
        var game = EnemySky.Open(host);
        TypeEnemy[] kinds = [TypeEnemy.A1_Straight, TypeEnemy.C2_Straight, TypeEnemy.E1_Tower, TypeEnemy.B1_Straight];
        var enemies = EnemySky.Fill(game, kinds, Enemies, columns: 10, first: new(-3.2f, 1), gap: new(0.7f, 0.8f));

        return Meter.Measure(() =>
        {
            foreach (var enemy in enemies)
                enemy.HP(1);
            host.App.Step();
        });
    }
}
