using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.T2;

/// <summary>
/// One of the six guns folded into mini-boss T2: three pairs, a left and a right gun each. A gun is hidden until the
/// boss unfolds its pair, then attacks on its own timer with one of its pair's three attacks a turn, and tells the
/// boss when it falls. Its tuning lives on the boss.
/// </summary>
public sealed partial class GunMiniBossT2 : PartAttackSequence
{
    // Seconds that a gun counts between the end of one attack and the start of the next.
    private const float TurnSeconds = 3;

    public enum TypeGun
    {
        Gun_1_L = 0,
        Gun_1_R = 1,
        Gun_2_L = 2,
        Gun_2_R = 3,
        Gun_3_L = 4,
        Gun_3_R = 5,
    }

    public enum StateAttackGun1
    {
        BulletSpreadBall = 1,
        BulletCircle = 2,
        BulletShazam = 3,
    }

    public enum StateAttackGun2
    {
        RocketStraight = 1,
        RocketChangeDirection = 2,
        BulletTorpedo = 3,
    }

    public enum StateAttackGun3
    {
        FireEruptions = 1,
        FireBall = 2,
        SoundWave = 3,
    }

    public const string TriggerGunLAttack = "GunLAttack";
    public const string TriggerGunRAttack = "GunRAttack";

    /// <summary>Which gun this is. Even kinds are left guns, odd ones right guns.</summary>
    public TypeGun typeGun;

    /// <summary>The gun's hit box, shut until its pair stands out of the hull.</summary>
    public Collider? collider;

    public MinibossT2Controller? boss { get; private set; }

    /// <summary>An attack of this gun runs.</summary>
    public bool isShooting { get; private set; }

    public bool isLeft => (int)typeGun % 2 == 0;

    public int pair => (int)typeGun / 2 + 1;

    // Each life's turns act only on that life.
    private int life;

    /// <summary>How many times each attack of the gun has started, by its id.</summary>
    public int[] Started { get; } = new int[4];

    public override void InitPartEnemy(EnemyController owner)
    {
        life++;
        base.InitPartEnemy(owner);
        isRotation = false;
        ActiveBox(false);
        isShooting = false;
        Node.SetActive(false);
        boss = owner as MinibossT2Controller;
    }

    public override void SetUpStateAttack()
    {
        base.SetUpStateAttack();
        allAtateAttack.AddRange(pair == 2 ? [3, 2, 1] : [2, 1, 3]);
    }

    public override bool IsOpenToHits => Node.ActiveInHierarchy && (collider?.Enabled ?? false);

    /// <summary>Opens or shuts the gun to hits.</summary>
    public void ActiveBox(bool isActive)
    {
        if (collider is not null)
            collider.Enabled = isActive;
    }

    // The gun steps itself while it is out; its boss steps it too in the frames when the hull may attack.
    protected override void OnFrame() => UpdateEnemy(Vector2.Zero);

    /// <summary>Counts to its next attack, unless one runs, its pair is still unfolding or its boss is dead.</summary>
    public override void Shoot()
    {
        if (isShooting || boss is null || boss.isActingAnimBuildHand || boss.isDie || isDie)
            return;
        tmpTimeShot += Clock.Delta;
        if (tmpTimeShot <= TurnSeconds)
            return;
        isShooting = true;
        tmpTimeShot = 0;
        int attack = CurrentAttack;
        Started[attack]++;
        switch (pair)
        {
            case 1:
                AttackOfPair1((StateAttackGun1)attack);
                break;
            case 2:
                AttackOfPair2((StateAttackGun2)attack);
                break;
            default:
                AttackOfPair3((StateAttackGun3)attack);
                break;
        }
    }

    /// <summary>Hits count only while the gun is out: it loses its own hit points and never the hull's.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (hp <= 0 || !Node.ActiveInHierarchy)
            return;
        base.HP(atk, isDamagePerSecond, obj);
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);

    /// <summary>The gun is down: the hull's animator hears it, and the boss counts what is left of the pair.</summary>
    public override void Die()
    {
        base.Die();
        boss?.animatorController?.SetFlag(
            isLeft ? MinibossT2Controller.FlagGunLDie : MinibossT2Controller.FlagGunRDie,
            true
        );
        ActiveBox(false);
        ShowBar(false);
        boss?.GunDie(typeGun);
        Node.SetActive(false);
    }

    /// <summary>The hull has died: a gun still out bursts with it, and pays and tells nothing.</summary>
    public void FallWithBoss()
    {
        if (isDie)
            return;
        isDie = true;
        ActiveBox(false);
        if (!Node.ActiveSelf)
            return;
        FXExploision();
        SetBreakBattle(true);
        Node.SetActive(false);
    }

    // The end of any attack: the next one of the pass waits its turn.
    private void EndAttack()
    {
        isShooting = false;
        ChangeStateAttack();
    }

    private void TriggerAttack() => boss?.animatorController?.Trigger(isLeft ? TriggerGunLAttack : TriggerGunRAttack);

    /// <summary>
    /// A chain of turns: each call with turns left fires one and calls again after the delay; a call with none left,
    /// or on a gun that has fallen, ends the attack.
    /// </summary>
    private void Chain(int turns, float delay, Action<int> turn)
    {
        if (turns <= 0 || !IsFighting())
        {
            EndAttack();
            return;
        }
        turn(turns);
        int thisLife = life;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (life == thisLife)
                    Chain(turns - 1, delay, turn);
            },
            delay
        );
    }

    // The gun still stands and its boss still fights: a dead boss's guns fire no more.
    private bool IsFighting() => !isDie && boss is { isDie: false };
}
