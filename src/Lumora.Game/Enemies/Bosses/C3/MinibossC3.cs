using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Enemies.Bosses.C3;

/// <summary>
/// Mini-boss C3 of the storm zone, a thunder ray. It comes down into the upper half of the screen, sends six electric
/// posts to three heights at the screen's sides and opens its hit box once half of them stand. Then it roams and plays
/// five attacks in shuffled passes: a fan of bombs that rise out of the screen and fall back, a run of growing rings, two
/// rocket guns that aim after a warning, a ball of lightning, and a lightning snake that runs along its posts. It has no
/// parts and takes hits like any enemy.
/// </summary>
public sealed partial class MinibossC3 : EnemyMoveStraight
{
    // World units, in x and in y, within which a roaming destination counts as reached.
    private const float RoamReached = 0.5f;

    // The heights of the three pairs of posts, as shares of the screen's height, and the sides as shares of its width.
    private static readonly float[] postHeights = [0.525f, 0.375f, 0.15f];
    private const float PostLeft = 0.1f;
    private const float PostRight = 0.9f;

    // Seconds from one post's burst to the next's, and the explosions' and the going's delays after them.
    private const float PostBurstGap = 0.5f;
    private const float HolyDelay = 0.7f;
    private const float GoneDelay = 1.2f;

    public enum StateMove
    {
        MoveAppear,
        MoveRandom,
        None,
    }

    public enum StateAttack
    {
        RainBoom,
        BulletC,
        RocketWarning,
        LightningSphere,
        LightningGrid,
    }

    /// <summary>A rocket gun: the part that turns, its warning and its gun.</summary>
    public sealed record GunBossI1
    {
        public Node? gun;
        public Node? objWarning;
        public BulletController? controllerRocketI1;
    }

    public StateMove stateMove { get; private set; } = StateMove.MoveAppear;

    /// <summary>Set at death; it stops all movement.</summary>
    public bool isStopMove { get; private set; }

    public Vector2 destinationMove { get; private set; }

    /// <summary>The line the boss passes downward to end its entry; where the bombs wait above the screen.</summary>
    public Vector2 halfCenter { get; private set; }
    public Vector2 posStayInSky { get; private set; }

    /// <summary>The attack order: indices 0 to 4 are played, each pass in a new order.</summary>
    public List<StateAttack> allAtateAttack = [];

    public int currentStateAttack { get; private set; }

    /// <summary>The entry is over: attacks may start.</summary>
    public bool isStartTakeDamage { get; private set; }
    public bool isShooting { get; private set; }

    /// <summary>Seconds between the end of one attack and the start of the next.</summary>
    [Range(0, 60)]
    public float timeDelayShoot = 5;

    /// <summary>The boss's own hit box, opened once half the posts stand.</summary>
    public Collider? collider;

    public Animator? animator;

    /// <summary>The posts' arrivals counted so far.</summary>
    public int numElectricInPos { get; private set; }

    /// <summary>The posts, left high, right high, left middle, right middle, left low, right low; their parent at rest.</summary>
    public List<ElectricFrencePartC3> electrics = [];
    public Node? parentElectric;

    /// <summary>The share of the gap that a link closes each second, and the posts' flying speed and damage.</summary>
    public float speedElectric = 6;
    public float speedMoveElectric = 5;
    public float damageMoveElectric = 5;

    public Node? bigExplosion_Fx;
    public Node? holyExplosion_Fx;
    public Node? headElectric_Fx;

    /// <summary>Where the glare of its death sits on the boss as each life begins.</summary>
    public Vector2 holyPlace = new(2.18f, -3.28f);

    /// <summary>Attacks started, by id, for whoever follows the fight.</summary>
    public int[] Started { get; } = new int[5];

    private readonly EventShakingCamera shakingCamera = new();
    private Action<object?>? onPostInPlace;

    protected override void OnCreate()
    {
        base.OnCreate();
        halfCenter = new(0, ScreenPoint.Y(0.75f));
        posStayInSky = new(0, ScreenPoint.Y(1.18f));
        this.RegisterListener(EventID.ElectricPartC3_InPosition, onPostInPlace = _ => PostInPlace());
    }

    protected override void OnDestroy() => this.RemoveListener(EventID.ElectricPartC3_InPosition, onPostInPlace!);

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        ResetInfo();
        posSpawnBulletC = new(0, ScreenPoint.Y(0.25f));
        foreach (var gun in gunsI1)
        {
            if (gun.controllerRocketI1 is not { } rockets)
                continue;
            rockets.InitBullet(this);
            rockets.bullet.SetDamage(damageRocketI1);
        }
    }

    /// <summary>
    /// Everything a life starts from. Its movement starts anew too: a boss that a pool brings back must come down and
    /// open again, or its second fight could never be won.
    /// </summary>
    private void ResetInfo()
    {
        DisruptiveStateAttack();
        stateMove = StateMove.MoveAppear;
        isStopMove = isStartTakeDamage = isShooting = false;
        currentStateAttack = 0;
        numElectricInPos = 0;
        foreach (var post in electrics)
        {
            post.Node.SetParent(parentElectric, keepWorldPose: false);
            post.Node.SetActive(false);
        }
        BattleShip.SetEnabled(collider, false);
        BattleShip.SetEnabled(col, false);
        tmpTimeShot = 0;
        if (bigExplosion_Fx is { } big)
        {
            big.SetActive(false);
            big.SetParent(Node, keepWorldPose: false);
            big.LocalPosition = Vector2.Zero;
        }
        if (holyExplosion_Fx is { } holy)
        {
            holy.SetActive(false);
            holy.SetParent(Node, keepWorldPose: false);
            holy.LocalPosition = holyPlace;
        }
        headElectric_Fx?.SetActive(false);
        foreach (var gun in gunsI1)
            gun.objWarning?.SetActive(false);
    }

    /// <summary>Shuffles the attack order: as many swaps of two random places as it has entries.</summary>
    public void DisruptiveStateAttack()
    {
        int n = allAtateAttack.Count;
        for (int i = 0; i < n; i++)
        {
            int a = Dice.Range(0, n);
            int b = Dice.Range(0, n);
            (allAtateAttack[a], allAtateAttack[b]) = (allAtateAttack[b], allAtateAttack[a]);
        }
    }

    /// <summary>On to the next attack; after the fifth, a new pass in a new order.</summary>
    public void ChangeStateAttack()
    {
        currentStateAttack++;
        if (currentStateAttack <= 4)
            return;
        currentStateAttack = 0;
        DisruptiveStateAttack();
    }

    private void EndAttack()
    {
        isShooting = false;
        ChangeStateAttack();
    }

    /// <summary>A point of the middle half of the width, from half the height to nine tenths of it.</summary>
    public static Vector2 GetPositionRandom() => ScreenPoint.RandomInUpperMiddle();

    public override void Move(Vector2 dir)
    {
        if (isStopMove)
            return;
        switch (stateMove)
        {
            case StateMove.MoveAppear:
                Node.Position += new Vector2(0, -moveSpeed * Clock.Delta);
                if (Node.Position.Y >= halfCenter.Y)
                    return;
                stateMove = StateMove.MoveRandom;
                destinationMove = GetPositionRandom();
                SetUpElectric();
                isStartTakeDamage = true;
                BattleShip.SetEnabled(col, true);
                // The fight's clock runs from the end of the entry.
                Game.data.isActiveTimePlay = true;
                break;
            case StateMove.MoveRandom:
                var destination = destinationMove;
                Node.Position = Steps.Roam(
                    Node.Position,
                    ref destination,
                    moveSpeed * Clock.Delta,
                    RoamReached,
                    ScreenPoint.RandomInUpperMiddle
                );
                destinationMove = destination;
                break;
        }
    }

    /// <summary>Sends the posts out from the boss, in pairs, to the sides of the screen at three heights.</summary>
    public void SetUpElectric()
    {
        float height = electrics.Count > 0 ? electrics[0].sprite.GetInChildren<Sprite>()?.Bounds.Height ?? 0 : 0;
        for (int i = 0; i < electrics.Count; i++)
        {
            var post = electrics[i];
            post.Node.SetParent(null);
            post.Node.Position = Node.Position;
            post.Node.SetActive(true);
            if (i >= 2 * postHeights.Length)
                continue;
            float side = i % 2 == 0 ? PostLeft : PostRight;
            var place = ScreenPoint.At(side, postHeights[i / 2]);
            post.Init(
                speedMoveElectric,
                damageMoveElectric,
                0.75f * height,
                place,
                ElectricFrencePartC3.StateMove.MoveToDes,
                headElectric_Fx
            );
        }
    }

    // A post has arrived. With half of them in place the hit box opens and the first attack follows at once.
    private void PostInPlace()
    {
        if (numElectricInPos >= electrics.Count / 2)
            return;
        numElectricInPos++;
        if (numElectricInPos < electrics.Count / 2)
            return;
        tmpTimeShot = timeDelayShoot;
        BattleShip.SetEnabled(collider, true);
    }

    /// <summary>Pays and counts the kill, and only then lets the level test for victory; then its posts burst.</summary>
    public override void Die()
    {
        if (isDie)
            return;
        PayForKill();
        Game.RemoveEnemy(this, false);
        isStopMove = true;
        BattleShip.SetEnabled(collider, false);
        BattleShip.SetEnabled(col, false);
        ShowBar(false);
        Run(Explode());
    }

    private IEnumerator<Wait> Explode()
    {
        foreach (var post in electrics)
        {
            post.Node.SetParent(parentElectric);
            post.Node.SetActive(false);
            Game.poolController.SpawnFXExloision(post.Node.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
            EventManager.Instance.Raise(shakingCamera);
            yield return Wait.Seconds(PostBurstGap);
        }
        if (bigExplosion_Fx is { } big)
        {
            big.SetActive(true);
            big.SetParent(null);
        }
        // The running attacks end here; what follows comes by delayed calls, which outlive routines.
        StopRoutines();
        CallAfter(HolyDelay, ShowHoly);
    }

    private void ShowHoly()
    {
        if (holyExplosion_Fx is { } holy)
        {
            holy.SetParent(null);
            holy.SetActive(true);
        }
        CallAfter(GoneDelay, Leave);
    }

    private void Leave()
    {
        EventManager.Instance.Raise(shakingCamera);
        if (isDie && Game.listEnemy.Contains(this))
            Game.RemoveEnemy(this, true);
    }
}
