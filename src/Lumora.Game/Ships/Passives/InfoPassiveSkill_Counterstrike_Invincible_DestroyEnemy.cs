/*
 * Once the base has gathered enough hull damage it calls Strike, which blasts at once and restarts
 * the timers. ActiveSkill then has to be called each frame, as it counts down both the base's
 * invulnerability and the later blasts. With the defaults, blasts fall at 0 and about 0.5 s, the
 * strike ends at 3 s and the invulnerability at 3.5 s.
 */
namespace Lumora.Game.Ships.Passives;

/// <summary>Strikes back with two blasts half a second apart, each twice the attack, on every enemy nearby.</summary>
public sealed class InfoPassiveSkill_Counterstrike_Invincible_DestroyEnemy : InfoPassiveSkill_Counterstrike_Delay
{
    /// <summary>Seconds between two blasts.</summary>
    [Range(0, 10)]
    public float blastGapSeconds = 0.5f;

    /// <summary>
    /// Only ends the strike; the invulnerability runs on the base's timeDelay.
    /// </summary>
    public float timeInvincible = 3;

    /// <summary>Units from the aircraft that a blast reaches.</summary>
    public float distanceColision = 7;

    /// <summary>Blasts after the first.</summary>
    public int numFX = 1;

    public float tmpTime { get; private set; }
    public float tmpFX { get; private set; }
    public int tmpNumFX { get; private set; }

    protected override void SetupSkill()
    {
        base.SetupSkill();
        (tmpTime, tmpFX, tmpNumFX) = (0, 0, 0);
    }

    protected override void Strike()
    {
        isActivePassiveSkill_Counterstrike = true;
        (tmpTime, tmpFX, tmpNumFX) = (0, 0, 0);
        Blast();
    }

    public void UpdateSkill()
    {
        // Comes before the early return, since the invulnerability can outlast the strike and must
        // still be counted down.
        base.ActiveSkill();
        if (!isActivePassiveSkill_Counterstrike)
            return;
        tmpTime += Clock.Delta;
        if (tmpNumFX < numFX)
        {
            tmpFX += Clock.Delta;
            if (tmpFX >= blastGapSeconds)
            {
                (tmpFX, tmpNumFX) = (0, tmpNumFX + 1);
                Blast();
            }
        }
        if (tmpTime >= timeInvincible)
            isActivePassiveSkill_Counterstrike = false;
    }

    public override void ActiveSkill() => UpdateSkill();

    private void Blast()
    {
        var centre = ship.shipData.transformShip.Position;
        Game.poolController.SpawnFXExloision(centre, TypeEffectExploision.EffectE_xploision_Rocket);
        var enemies = Game.listEnemy;
        // Runs backwards so that an enemy removed from the list by its hit does not make the loop
        // skip another.
        for (int i = enemies.Count - 1; i >= 0; i--)
        {
            if (enemies[i].IfAlive is { } enemy && Vector2.Distance(enemy.Node.Position, centre) <= distanceColision)
                enemy.CollisionBomb(ship.Damage * 2);
        }
    }
}
