namespace Lumora.Game.Enemies.Traps;

/// <summary>
/// A post of a chain of beam posts on the ground. The wave links each post to the next by an electric beam that grows
/// from it and hurts the aircraft lying across it: once at once, then at the enemies' damage-over-time pace. A red post
/// takes no hits at all and leaves only by scrolling off; a blue one can be shot down, which breaks the beams to and
/// from it.
/// </summary>
public class EnemyRednBlueTrap : EnemyMoveStraight
{
    public enum ERednBlueType
    {
        Red = 0,
        Blue = 1,
    }

    /// <summary>The share of the gap to the next post that a growing beam closes each second.</summary>
    public const float LinkSpeed = 25;

    // Real seconds between two steps of a beam; world units within which its end snaps onto the other post, and
    // within which a beam drawing back has gone.
    private const float BeamStep = 0.01f;
    private const float Snap = 0.05f;
    private const float Gone = 0.5f;

    /// <summary>World units above and below the beam's start of the outer two of its three contact rays.</summary>
    public const float RaySpread = 0.5f;

    public ERednBlueType trapType;

    /// <summary>The second hit collider.</summary>
    public Collider? box;
    public Node? objBreak;

    /// <summary>The beam's look, hidden until a beam is made.</summary>
    public Node? objElectricFx;

    /// <summary>The beam: its first point at this post, its second at the far end.</summary>
    public Line? electricRenderer;

    public bool rendererIsBack { get; private set; }
    public EnemyRednBlueTrap? nextTrapNode { get; private set; }

    /// <summary>The far end of the beam, at which the contact rays aim.</summary>
    public Vector2 currentLenghtLaser { get; private set; }

    /// <summary>Whether the next contact deals a hit at once; armed by any ray that misses.</summary>
    public bool isCheckOneHitPlayer { get; private set; }

    /// <summary>Seconds in contact since the last periodic hit.</summary>
    public float time { get; private set; }

    /// <summary>Whether its beam shows and hurts.</summary>
    public bool isBeamLive => electricRenderer is { Enabled: true } && !beamCut;

    private bool beamCut;

    // The life of the next post when it was linked, so that a post that left and was handed out again to another
    // wave is not taken for the one that was linked.
    private int nextLife;
    private int life;

    private Vector2 BeamOrigin => (rotationEnemy ?? Node).Position;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        // It stands on the ground, which scrolls at the map's pace whatever the wave's speed.
        moveSpeed = Game.mapController.moveSpeed;
        life++;
        StopRoutines();
        BattleShip.SetEnabled(box, true);
        BattleShip.SetEnabled(col, true);
        objBreak?.SetActive(false);
        objElectricFx?.SetActive(false);
        if (electricRenderer is not null)
            electricRenderer.Enabled = false;
        (nextTrapNode, nextLife, beamCut, rendererIsBack, time) = (null, 0, false, false, 0);
    }

    /// <summary>Links this post to the next of its chain, if there is one.</summary>
    public void InitNextTrapNode(EnemyRednBlueTrap? nextNode)
    {
        if (nextNode is null)
            return;
        (nextTrapNode, nextLife) = (nextNode, nextNode.life);
        LinkTrapNode();
    }

    public void LinkTrapNode()
    {
        if (nextTrapNode is { } next)
            EnableElectric(true, LinkSpeed, next.rotationEnemy ?? next.Node);
    }

    /// <summary>
    /// Grows the beam from this post to <paramref name="pointConnect"/>, closing <paramref name="speed"/> of the gap each
    /// second; with false, draws it back from this post towards that point.
    /// </summary>
    public virtual void EnableElectric(bool enable, float speed, Node? pointConnect)
    {
        if (pointConnect is null || electricRenderer is not { } line)
            return;
        objElectricFx?.SetActive(true);
        if (enable)
        {
            line.Enabled = true;
            rendererIsBack = false;
            line.SetPoints(BeamOrigin, BeamOrigin);
            Run(Grow(line, speed, pointConnect));
            return;
        }
        rendererIsBack = true;
        line.SetPoints(Node.Position, pointConnect.Position);
        Run(Withdraw(line, speed, pointConnect));
    }

    private IEnumerator<Wait> Grow(Line line, float speed, Node pointConnect)
    {
        var end = BeamOrigin;
        while (!rendererIsBack)
        {
            var target = pointConnect.Position;
            end =
                Vector2.Distance(end, target) > Snap
                    ? end + (target - end) * Math.Clamp(speed * Clock.Delta, 0, 1)
                    : target;
            line.SetPoints(BeamOrigin, end);
            currentLenghtLaser = end;
            if (!beamCut)
                CheckColliderWithPlayer();
            yield return Wait.RealSeconds(BeamStep);
        }
    }

    private IEnumerator<Wait> Withdraw(Line line, float speed, Node pointConnect)
    {
        var start = Node.Position;
        while (Vector2.Distance(start, pointConnect.Position) > Gone)
        {
            start += (pointConnect.Position - start) * Math.Clamp(speed * Clock.Delta, 0, 1);
            line.SetPoints(start, pointConnect.Position);
            currentLenghtLaser = start;
            if (!beamCut)
                CheckColliderWithPlayer();
            yield return Wait.RealSeconds(BeamStep);
        }
        line.Enabled = false;
    }

    public void HideElectric()
    {
        beamCut = true;
        if (electricRenderer is not null)
            electricRenderer.Enabled = false;
        objElectricFx?.SetActive(false);
    }

    /// <summary>Three rays towards the beam's far end, from above, at and below its start.</summary>
    public void CheckColliderWithPlayer()
    {
        for (int ray = 1; ray >= -1; ray--)
            CastingRay(BeamOrigin + new Vector2(0, ray * RaySpread));
    }

    public void CastingRay(Vector2 origin)
    {
        var way = currentLenghtLaser - origin;
        float distance = way.Length();
        if (
            distance > 0
            && Cast.Ray(origin, way, distance, LayerMasks.Player) is { } hit
            && hit.Collider.Node.Layer == Layers.Player
        )
            SetDamPersecond();
        else
            (time, isCheckOneHitPlayer) = (0, true);
    }

    /// <summary>A hit at once on the first touch, then one each time the touch has lasted the damage-over-time pace.</summary>
    public void SetDamPersecond()
    {
        if (PlayerSide.Aircraft is not { } ship)
            return;
        if (isCheckOneHitPlayer)
        {
            ship.HP(atk, false, null);
            isCheckOneHitPlayer = false;
        }
        time += Clock.Delta;
        if (time <= Manager.enemyConfig.timeDamPersecond)
            return;
        time = 0;
        ship.HP(atk, false, null);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (!beamCut && nextTrapNode is { } next && (isDie || IsGone(next)))
            HideElectric();
    }

    private bool IsGone(EnemyRednBlueTrap next) => next.isDie || !next.Node.ActiveSelf || next.life != nextLife;

    /// <summary>A red post shrugs off every hit, bombs included.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (trapType == ERednBlueType.Blue)
            base.HP(atk, isDamagePerSecond, obj);
    }

    public override void Die()
    {
        HideElectric();
        objBreak?.SetActive(true);
        BattleShip.SetEnabled(box, false);
        BattleShip.SetEnabled(col, false);
        ShowBar(false);
        PayForKill();
        if (trapType == ERednBlueType.Blue)
            Game.RemoveEnemy(this, true);
    }

    public override void FXExploision()
    {
        ShakeCamera();
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water3);
    }
}
