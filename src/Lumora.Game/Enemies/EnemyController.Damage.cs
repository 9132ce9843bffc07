namespace Lumora.Game.Enemies;

public partial class EnemyController
{
    private readonly DamageSlots slots = new();

    public virtual void DamagePerSecond()
    {
        if (!isDie)
            slots.Age(Clock.Delta);
    }
}
