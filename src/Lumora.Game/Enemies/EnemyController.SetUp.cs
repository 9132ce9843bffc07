using Lumora.Game.Gameplay.Endless;

namespace Lumora.Game.Enemies;

// The numbers of a new life: those of the kind, then those of the wave, the level and the difficulty.
public partial class EnemyController
{
    // From this level on the campaign repeats its zones, and enemies grow stronger each time.
    private const int FirstRepeatedLevel = 85;

    /// <summary>The set-up of every enemy. Movers follow it with <see cref="ScaleByMode"/>.</summary>
    public override void InitInfor(InfoWave? infoWave)
    {
        this.infoWave = infoWave;
        hp = 0;
        isSpawnByEnemy = false;
        isDie = false;
        scaleHp = Vector2.One;
        if (g_Hp is not null && progressHp is not null)
        {
            progressHp.LocalScale = scaleHp;
            g_Hp.SetActive(false);
        }

        enemyData = Manager.listDataEnemys.enemyData[(int)typeEnemy];
        ScaleByLevel();
        hpMax = hp;
        moveSpeed = enemyData.moveSpeed;
        timeShoot = enemyData.timeShoot;
        if (infoWave is not null)
            timeShoot += timeShoot * infoWave.timeShotBonus;

        bulletSpeed = enemyData.bulletSpeed;
        (score, coin) = (enemyData.score, enemyData.coin);
        isDropItem = false;
        indexItemDrop = 0;
        if (col is not null)
        {
            col.Enabled = true;
            slots.Clear();
        }

        if (infoWave is not null)
        {
            shootPercent = infoWave.shootPercent;
            atk += atk * infoWave.pathDamageBonus;
        }
        isHasTakeDamage = false;
    }

    /// <summary>What the wave, the difficulty and the player's losses make of the numbers.</summary>
    /// <param name="endlessShare">How much of endless mode's factor applies: half for straight movers.</param>
    protected void ScaleByMode(float endlessShare)
    {
        // Endless mode grows with every level cleared; PvP sizes enemies by its own rule, which comes with PvP.
        if (User.currentGameModeSelect == GameMode.Endless)
            hp += EndlessModeController.coefficientHP * endlessShare * hp;
        else
        {
            if (infoWave is { HPBonus: not 0 })
                hp += infoWave.HPBonus * hp;
            hp += HpBonusByMode(hp);
            hp *= Game.GetHpBonus();
        }

        if (User.currentGameModeSelect == GameMode.BossMode)
            hp *= ServerConfigManager.Instance.Config.genaralConfig.hp5;
        hpMax = hp;

        if (infoWave is not null)
        {
            if (infoWave.pathSpeed != 0)
                moveSpeed += infoWave.pathSpeed * moveSpeed;
            if (infoWave.BulletSpeedBonus != 0)
                bulletSpeed += infoWave.BulletSpeedBonus * bulletSpeed;
        }
        bulletSpeed += BulletSpeedBonusByMode(bulletSpeed);
        shootPercent += ShotPercentBonusByMode();
    }

    /// <summary>The hit points that the difficulty adds.</summary>
    public float HpBonusByMode(float hp)
    {
        var config = ServerConfigManager.Instance.Config.genaralConfig;
        return Game.mode switch
        {
            TypeMode.Easy => config.hp2 * hp,
            TypeMode.Normal => NormalFactor(config) * hp,
            TypeMode.Heroeic => config.hp4 * hp,
            _ => 0,
        };
    }

    /// <summary>The percentage points that the difficulty adds to the chance of a shot.</summary>
    public float ShotPercentBonusByMode() =>
        Game.mode switch
        {
            TypeMode.Normal => Manager.dataPlayer.shootPercentBonusModeNormal,
            TypeMode.Heroeic => Manager.dataPlayer.shootPercentBonusModeHeroic,
            _ => 0,
        };

    /// <summary>The speed that the difficulty adds to the bullets.</summary>
    public float BulletSpeedBonusByMode(float bulletSpeed) =>
        Game.mode switch
        {
            TypeMode.Normal => Manager.dataPlayer.bulletSpeedBonusModeNormal * bulletSpeed,
            TypeMode.Heroeic => Manager.dataPlayer.bulletSpeedBonusModeHeroic * bulletSpeed,
            _ => 0,
        };

    // Normal has a factor for each zone, and one for the zones after those.
    private static float NormalFactor(GenaralConfig config)
    {
        int zone = Helper.currentZoneIgnoreStar();
        return zone >= 0 && zone < config.hpNormal.Length ? config.hpNormal[zone] : config.hp3;
    }

    // The level's own factor, and from the repeated zones on a growing one. The attack is a share of the aircraft's.
    private void ScaleByLevel()
    {
        float maxHp = Game.shipController?.maxHp ?? 0;
        try
        {
            hp = enemyData.hp * (Game.GetHPConfig() + 1);
            atk = enemyData.atk * maxHp / 100;
            int level = User.currentLevelSelect;
            if (User.currentGameModeSelect == GameMode.Campain && level >= FirstRepeatedLevel)
            {
                var data = Game.data;
                float factor = MathF.Max(
                    data.max_hp_duplicate_zone - (level - FirstRepeatedLevel),
                    data.min_hp_duplicate_zone
                );
                hp *= factor + 1;
                atk = enemyData.atk * (data.atk_duplicate_zone + 1) * maxHp / 100;
            }
        }
        catch (Exception exception)
        {
            // Once: every pooled copy would say it again at each of its set-ups.
            Log.ErrorOnce($"{Node.Path} keeps its base numbers: {exception.Message}");
            hp = enemyData.hp;
            atk = enemyData.atk * maxHp / 100;
        }
    }
}
