namespace Lumora.Game.Enemies.Bosses.Tank;

/// <summary>A gun part of the tank. The tank's timers decide when it fires, so each step fires it.</summary>
public class GunMinibossTank : PartEnemy
{
    /// <summary>What a touch of the part takes, as a share of the aircraft's full hit points.</summary>
    public float ratioAtk;

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        atk = ratioAtk * (Game.shipController?.maxHp ?? 0);
        if (infoWave is not null)
            atk += atk * infoWave.pathDamageBonus;
    }

    public override void UpdateEnemy(Vector2 dir) => Shoot();

    public override void Shoot() => Fire();

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
}
