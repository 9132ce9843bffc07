using Lumora.Engine.Hosting;
using Lumora.Engine.Physics;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.BigBoss5;
using Lumora.Game.Enemies.Bosses.BigBossZone11;
using Lumora.Game.Enemies.Bosses.Common;
using Lumora.Game.Enemies.Bosses.Helicopter;
using Lumora.Game.Enemies.Bosses.Invisible;
using Lumora.Game.Enemies.Bosses.MiniBoss1Z11;
using Lumora.Game.Enemies.Bosses.Spider;
using Lumora.Game.Enemies.Citadel;
using Lumora.Game.Enemies.Ground;
using Lumora.Game.Enemies.Hazards;
using Lumora.Game.Enemies.LaserPairs;
using Lumora.Game.Enemies.Squads;
using Lumora.Game.Enemies.Supplies;
using Lumora.Game.Enemies.Traps;

namespace Lumora.Tools.Fly;

/// <summary>
/// Flies the aircraft through the pointer alone, as a player's finger would: it keeps away from hostile shots, hulls,
/// beams, wires and mines, lines up under enemies, picks up what falls and sets off the skill when the screen gets
/// crowded.
/// </summary>
public sealed class Pilot(HeadlessHost host, bool idle)
{
    // World units: the grid of places the pilot considers, and how near a shot may come.
    private const float Step = 0.35f;
    private const float ShotReach = 0.75f;
    private const float HullReach = 1.1f;
    private const float PreferredHeight = -3.6f;

    // How near the aircraft's middle may come to the edge of a large hull, and seconds ahead at which a moving hull
    // is foreseen: a boss that dives is dodged before it arrives.
    private const float HullMargin = 0.75f;
    private const float HullAhead = 0.35f;

    // How far around the place that a creep flies to the aircraft keeps clear: the creep's own reach.
    private const float CreepReach = 0.4f;

    // How far beside a beam's edge the aircraft's wings reach, and what standing in it costs while it is announced
    // and while it burns.
    private const float BeamMargin = 0.5f;
    private const float BeamWarned = 25;
    private const float BeamBurning = 60;

    // How far from a warning rocket's lane the aircraft's middle keeps, and how far down the screen the lane reaches.
    private const float LaneReach = 0.6f;
    private const float LaneLength = 20;

    // How far from the line between a laser pair's pods the aircraft keeps.
    private const float PairReach = 0.75f;

    // How far beyond a set-off mine's blast the aircraft keeps, and what standing within that costs at most.
    private const float BlastMargin = 0.9f;
    private const float BlastCost = 80;

    // How far beyond a lightning rod's ring the aircraft keeps while the ring charges.
    private const float RingMargin = 0.35f;

    // How strongly, and from how far, a station that waits for its repair draws the aircraft.
    private const float StationPull = 8;
    private const float StationReach = 2.5f;

    // Seconds ahead at which shots are foreseen, and their weights.
    private static readonly (float Ahead, float Weight)[] foresight = [(0.1f, 1), (0.25f, 0.8f), (0.45f, 0.5f)];

    // Where a press is taken when the aircraft's place on screen lies under a button.
    private static readonly Vector2 grip = new(Screen.Width / 2f, Screen.Height * 0.4f);

    private readonly Dictionary<Node, Vector2> lastSeen = [];
    private readonly List<(Vector2 Position, Vector2 Velocity)> shots = [];
    private readonly List<Vector2> items = [];
    private readonly List<(Vector2 From, Vector2 To, float Reach, float Cost)> beams = [];
    private readonly List<Area> hulls = [];
    private readonly List<(Vector2 At, float Reach)> blasts = [];
    private readonly List<Collider> colliders = [];
    private readonly Dictionary<Node, Vector2> hullsSeen = [];
    private Vector2? threat;
    private bool isHolding;
    private float skillCooldown;

    /// <summary>How often the pilot has set off the aircraft's skill.</summary>
    public int SkillsUsed { get; private set; }

    /// <summary>How often the pilot has set off the satellite's skill.</summary>
    public int SatellitesUsed { get; private set; }

    /// <summary>
    /// Looks and decides. What it returns moves the pointer, which steps the game once; it is apart so that the game's
    /// own cost can be measured without the pilot's.
    /// </summary>
    public Action Plan(GameController hub)
    {
        if (idle || hub.shipController is not { } ship)
            return () => host.Step();
        LookAtShots();
        LookAtBeams();
        LookAtPairs(hub);
        LookAtRockets(hub);
        LookAtHulls(hub);
        threat = ThreatToEscort(hub);
        items.Clear();
        items.AddRange(
            Stage
                .AllNodes()
                .Where(node => node.Tag == Tags.Item && node.ActiveInHierarchy)
                .Select(node => node.Position)
        );
        var here = ship.Node.Position;
        var goal = ChooseGoal(hub, here);
        return TrySkill(hub, here) ?? TrySatellite(hub, here) ?? Steer(here, goal);
    }

    /// <summary>Lets go, so that screens can be clicked. It steps the game when there was a press.</summary>
    public void LetGo()
    {
        if (isHolding)
            host.Release();
        else
            host.Step();
        isHolding = false;
    }

    // Under touch control the aircraft flies to the finger; under swipe control it moves as far as the finger does.
    private Action Steer(Vector2 here, Vector2 goal)
    {
        bool isTouch = User.GetTypeControl() == TypeControl.TOUCH;
        if (!isHolding)
        {
            var at = isTouch ? Camera.WorldToScreen(goal) : grip;
            return () => Grip(at);
        }
        if (isTouch)
            return () => host.MovePointer(Camera.WorldToScreen(goal));
        var step = goal - here;
        float most = Manager.dataPlayer.speedShip * Clock.UnscaledDelta;
        if (step.Length() > most)
            step = step / step.Length() * most;
        var next = Pointer.Position + step * Screen.PixelsPerUnit;
        // A finger that reaches the edge of the glass lifts and takes hold again in the middle.
        if (next.X < 40 || next.X > Screen.Width - 40 || next.Y < 60 || next.Y > Screen.Height - 200)
            return LetGo;
        return () => host.MovePointer(next);
    }

    // A press that began on a button would never steer; such a press is taken again in the middle of the screen.
    private void Grip(Vector2 pixel)
    {
        host.Press(pixel);
        if (Pointer.BeganOnWidget)
        {
            host.Release();
            host.Press(grip);
        }
        isHolding = true;
    }

    private void LookAtShots()
    {
        shots.Clear();
        var seen = new HashSet<Node>();
        foreach (var bullet in PyxBulletManager.Existing?.Bullets ?? [])
            Note(bullet.Node, bullet.isEnemyBullet);
        foreach (var bullet in Stage.FindAll<Lumora.Game.Bullets.Hostile.BulletNotPyx>())
        {
            // A ring of embers hurts along its arc, not in its middle, and lets the aircraft through its gap.
            if (bullet is Lumora.Game.Bullets.Hostile.Bosses.BulletCBigBoss5 ring)
            {
                colliders.Clear();
                ring.rotationBullet.GetAllInChildren(results: colliders);
                foreach (var ember in colliders)
                    Note(ember.Node, ember.Enabled);
                continue;
            }
            Note(bullet.Node, true);
        }
        // A boss's sword that has left its wheel flies at the aircraft like a shot.
        foreach (var sword in Stage.FindAll<Lumora.Game.Bullets.Hostile.Bosses.SwordBigBoss4>())
            Note(sword.Node, sword.isMove);
        // The spider's rockets fly outside the pattern pool, and its web balls pin the aircraft that they touch.
        foreach (var rocket in Stage.FindAll<BulletRocketSpider>())
            Note(rocket.Node, true);
        foreach (var ball in Stage.FindAll<GirdElectricBullet>())
            Note(ball.Node, true);
        // A growing ring hurts along its arc, through the small colliders that it is made of: each is dodged as a shot,
        // and the gap between them is the way through. A claw that strikes by its touch is dodged as a shot too.
        foreach (var damager in Stage.FindAll<LaserBoss>())
        {
            if (!damager.Node.ActiveInHierarchy || damager.Node.Get<BoxCollider>() is not null)
                continue;
            if (damager.Node.Get<CircleCollider>() is { Enabled: true, radius: < ShotReach })
                Note(damager.Node, true);
            foreach (var part in damager.Node.Children)
            {
                if (part.Get<CircleCollider>() is { Enabled: true })
                    Note(part, true);
            }
        }
        foreach (var gone in lastSeen.Keys.Where(node => !seen.Contains(node)).ToList())
            lastSeen.Remove(gone);

        void Note(Node node, bool isHostile)
        {
            if (!isHostile || !node.ActiveInHierarchy)
                return;
            seen.Add(node);
            var position = node.Position;
            var velocity = lastSeen.TryGetValue(node, out var before)
                ? (position - before) / Clock.UnscaledDelta
                : default;
            lastSeen[node] = position;
            shots.Add((position, velocity));
        }
    }

    // A boss's beam shows from its warning on, and is a strip down from its gun.
    private void LookAtBeams()
    {
        beams.Clear();
        foreach (var beam in Stage.FindAll<LaserBoss>())
        {
            if (beam.Node.ActiveInHierarchy && beam.Node.Get<BoxCollider>() is { } box)
                NoteBeam(beam.Node, box);
        }
        // A fence's lit line burns from post to post, as C3's snake runs along its pylons.
        foreach (var post in Stage.FindAll<ElectricFrencePartC3>())
        {
            if (post.Node.ActiveInHierarchy && post.electricRenderer is { Enabled: true, local: false } line)
                beams.Add((line.points[0], line.points[^1], LaneReach, BeamBurning));
        }
        // A chain of beam posts burns from each post to the next while both stand.
        foreach (var post in Stage.FindAll<EnemyRednBlueTrap>())
        {
            if (post.Node.ActiveInHierarchy && post.isBeamLive && post.electricRenderer is { } chain)
                beams.Add((chain.points[0], chain.points[^1], LaneReach, BeamBurning));
        }
        // A beam that its owner shows before it opens its box: shown, it is about to burn.
        foreach (var beam in Stage.FindAll<LaserSpider>())
        {
            if (beam.Node.ActiveInHierarchy && beam.col is BoxCollider box)
                NoteBeam(beam.Node, box);
        }
        // Mini-boss Q1's headlamp lasers, whose clip opens their box after the warning.
        foreach (var beam in Stage.FindAll<LazeQ1>())
        {
            if (beam.Node.ActiveInHierarchy && beam.Node.Get<BoxCollider>() is { } box)
                NoteBeam(beam.Node, box);
        }

        // The citadel's and the nebula's boss beams: shown, they are about to burn, or burn.
        foreach (var beam in Stage.FindAll<BossEnemyLaserDamage>())
        {
            if (beam.Node.ActiveInHierarchy && beam.Node.Get<BoxCollider>() is { } box)
                NoteBeam(beam.Node, box);
        }
        // The gate bastion's pylons burn along their lit links, and its zig-zag beams along both legs.
        foreach (var trap in Stage.FindAll<ElectricTrapBullet>())
        {
            if (trap.Node.ActiveInHierarchy && trap.electricRenderer is { Enabled: true } link)
                beams.Add((link.points[0], link.points[^1], LaneReach, BeamBurning));
        }
        foreach (var zigzag in Stage.FindAll<MB1Z11ZigzacLaserAction>())
        {
            if (!zigzag.isAttacking)
                continue;
            foreach (var line in zigzag.lasers)
            {
                if (line.Node.ActiveInHierarchy && line.points.Count >= 3)
                {
                    beams.Add((line.points[0], line.points[1], LaneReach, BeamBurning));
                    beams.Add((line.points[1], line.points[2], LaneReach, BeamBurning));
                }
            }
        }

        // A laser post's beam is announced by its sight line from the moment the post rises, and burns once its box
        // is on.
        foreach (var post in Stage.FindAll<EnemyLaserZ11>())
        {
            if (post.Node.ActiveInHierarchy && !post.isDie && post._collider is BoxCollider box)
                NoteBeam(post._collider.Node, box);
        }

        // A beam runs along its box's longer side: a boss's strip down the screen, a fence's wire across it.
        void NoteBeam(Node node, BoxCollider box)
        {
            bool isAcross = box.size.X > box.size.Y;
            var along = isAcross ? new Vector2(box.size.X / 2, 0) : new Vector2(0, box.size.Y / 2);
            var side = isAcross ? new Vector2(0, box.size.Y / 2) : new Vector2(box.size.X / 2, 0);
            var middle = node.ToWorld(box.offset);
            float halfWidth = Vector2.Distance(middle, node.ToWorld(box.offset + side));
            beams.Add(
                (
                    node.ToWorld(box.offset + along),
                    node.ToWorld(box.offset - along),
                    halfWidth + BeamMargin,
                    box.Enabled ? BeamBurning : BeamWarned
                )
            );
        }
    }

    // A laser pair's beam joins its two pods while both fly.
    private void LookAtPairs(GameController hub)
    {
        foreach (var enemy in hub.listEnemy)
        {
            if (enemy.IfAlive is ILaserPair { Pods: [var first, var second, ..] } && IsUp(first) && IsUp(second))
                beams.Add((first.Node.Position, second.Node.Position, PairReach, BeamBurning));
        }

        static bool IsUp(EnemyController pod) => pod.Node.ActiveInHierarchy && !pod.isDie;
    }

    // A warning rocket marks its lane for two seconds and then drops down it faster than the aircraft can see it come:
    // the lane is kept clear from the mark on, and below the rocket while it falls.
    private void LookAtRockets(GameController hub)
    {
        foreach (var enemy in hub.listEnemy)
        {
            if (enemy.IfAlive is not EnemyRocketK1 { Node.ActiveInHierarchy: true, isDie: false } rocket)
                continue;
            var at = rocket.Node.Position;
            var way = rocket.directonFlyRocket.Normalized;
            if (rocket.isWarning)
                at.Y = MathF.Min(at.Y, PlayArea.Top);
            beams.Add((at, at + way * LaneLength, LaneReach, rocket.isWarning ? BeamWarned : BeamBurning));
        }
    }

    // The colliders of every enemy that the aircraft would ram, where they are and where they are headed.
    private void LookAtHulls(GameController hub)
    {
        hulls.Clear();
        blasts.Clear();
        foreach (var enemy in hub.listEnemy)
        {
            if (enemy.IfAlive is not { Node.ActiveInHierarchy: true } alive || alive.isDie)
                continue;
            var at = alive.Node.Position;
            // A mine cannot be shot: a player keeps out of its ring, and once it is set off, beyond its blast.
            if (alive is EnemyY1 mine)
            {
                if (!mine.isCheckPlayer)
                    blasts.Add((at, mine.radiusDamage + BlastMargin));
                else if (mine.radiusCheckObj?.Get<Collider>() is { Enabled: true } ring)
                    hulls.Add(ring.Bounds);
                continue;
            }
            // A lightning rod's ring that charges is left before it strikes.
            if (alive is EnemyThunderTrap { goTrapArea: { } area } && area.Get<ThunderArea>() is { } storm)
            {
                if (storm.phase != ThunderArea.Phase.Rest)
                    blasts.Add((at, storm.radius + RingMargin));
            }
            var ahead = hullsSeen.TryGetValue(alive.Node, out var before)
                ? (at - before) / MathF.Max(Clock.UnscaledDelta, 1e-3f) * HullAhead
                : default;
            hullsSeen[alive.Node] = at;
            // The stealth ray hurts whoever comes near it even while it has no hull to ram: a player keeps clear
            // of its shimmer.
            if (alive is MinibossInvisible stealth)
            {
                var reach = new Vector2(MathF.Sqrt(stealth.touchReachSquared));
                hulls.Add(new Area(at - reach, at + reach));
                hulls.Add(new Area(at + ahead - reach, at + ahead + reach));
            }
            NoteColliders(alive.Node, ahead);
            // The iron dragon's segments, decoys and clones are pieces beside its head, each rammed by touch.
            if (alive is BigBossZone11Controller dragon)
            {
                for (int i = 1; i < dragon.listBossParts.Count; i++)
                    NotePiece(dragon.listBossParts[i].Node);
                foreach (var clone in dragon.listFakeParts)
                    NotePiece(clone.Node);
                foreach (var decoy in dragon.listFakeDragons)
                    NotePiece(decoy.Node);
            }
            // Big boss 5's pods leave its body to dive at the aircraft, and a player sees them come.
            if (alive is BigBoss5Controller { partParent: { } pods } && pods.Parent != alive.Node)
                NotePods(pods);
            // A creep on its way to its place in the formation cannot be rammed yet, but a player sees where it is
            // going and keeps that place clear.
            if (alive is Creep { tween: { IsDone: false } } creep)
            {
                var reach = new Vector2(CreepReach);
                hulls.Add(new Area(creep.posInSquad - reach, creep.posInSquad + reach));
            }
        }
        if (hullsSeen.Count > 256)
            hullsSeen.Clear();

        void NotePiece(Node piece)
        {
            if (!piece.ActiveInHierarchy)
                return;
            var at = piece.Position;
            var ahead = hullsSeen.TryGetValue(piece, out var before)
                ? (at - before) / MathF.Max(Clock.UnscaledDelta, 1e-3f) * HullAhead
                : default;
            hullsSeen[piece] = at;
            NoteColliders(piece, ahead);
        }

        void NoteColliders(Node node, Vector2 ahead)
        {
            colliders.Clear();
            node.GetAllInChildren(results: colliders);
            foreach (var collider in colliders)
            {
                if (collider.Enabled && collider.Node.Get<BodyContactDamage>() is not null)
                {
                    NoteSwinging(collider);
                    continue;
                }
                // A fist or claw that hurts by touch is kept clear of like a hull; a beam is a beam.
                bool isLimb = collider.Node.GetInParent<BossContactDamage>() is { } limb and not BossEnemyLaserDamage;
                if (!collider.Enabled || !isLimb && collider.Node.Layer is not (Layers.EnemySky or Layers.Enemy))
                    continue;
                var bounds = collider.Bounds;
                hulls.Add(bounds);
                if (ahead != Vector2.Zero)
                    hulls.Add(new Area(bounds.Min + ahead, bounds.Max + ahead));
            }
        }
    }

    // A segment of the citadel's arm turns with the arm rather than moving with the enemy: each is foreseen on its own
    // way, as a player follows the sweep of the boom.
    private void NoteSwinging(Collider collider)
    {
        var bounds = collider.Bounds;
        var at = (bounds.Min + bounds.Max) / 2;
        var ahead = hullsSeen.TryGetValue(collider.Node, out var before)
            ? (at - before) / MathF.Max(Clock.UnscaledDelta, 1e-3f) * HullAhead
            : default;
        hullsSeen[collider.Node] = at;
        hulls.Add(bounds);
        if (ahead != Vector2.Zero)
            hulls.Add(new Area(bounds.Min + ahead, bounds.Max + ahead));
    }

    // The pods as one group, where they are and where they are headed.
    private void NotePods(Node pods)
    {
        var at = pods.Position;
        var ahead = hullsSeen.TryGetValue(pods, out var before)
            ? (at - before) / MathF.Max(Clock.UnscaledDelta, 1e-3f) * HullAhead
            : default;
        hullsSeen[pods] = at;
        colliders.Clear();
        pods.GetAllInChildren(results: colliders);
        foreach (var collider in colliders)
        {
            if (!collider.Enabled)
                continue;
            var bounds = collider.Bounds;
            hulls.Add(bounds);
            if (ahead != Vector2.Zero)
                hulls.Add(new Area(bounds.Min + ahead, bounds.Max + ahead));
        }
    }

    // The escorted unit cannot dodge: the enemy that comes down on it is the one to shoot.
    private static Vector2? ThreatToEscort(GameController hub)
    {
        if (hub.playerSupport is not { Node.ActiveInHierarchy: true } escort)
            return null;
        var guarded = escort.Node.Position;
        Vector2? nearest = null;
        foreach (var enemy in hub.listEnemy)
        {
            if (enemy.IfAlive is not { Node.ActiveInHierarchy: true } alive || alive.isDie)
                continue;
            var at = alive.Node.Position;
            bool isAbove = at.Y > guarded.Y && at.Y - guarded.Y < 4.5f && MathF.Abs(at.X - guarded.X) < 1.6f;
            if (isAbove && at.Y < PlayArea.Top && (nearest is not { } best || at.Y < best.Y))
                nearest = at;
        }
        return nearest;
    }

    private static float DistanceToArea(Vector2 point, Area area)
    {
        float x = MathF.Max(MathF.Max(area.Min.X - point.X, point.X - area.Max.X), 0);
        float y = MathF.Max(MathF.Max(area.Min.Y - point.Y, point.Y - area.Max.Y), 0);
        return MathF.Sqrt(x * x + y * y);
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        return Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var line = to - from;
        float share = Math.Clamp(Vector2.Dot(point - from, line) / MathF.Max(line.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(point, from + line * share);
    }

    private Vector2 ChooseGoal(GameController hub, Vector2 here)
    {
        var best = here;
        float bestCost = float.MaxValue;
        for (float x = PlayArea.Left + 0.4f; x <= PlayArea.Right - 0.4f; x += Step)
        {
            for (float y = PlayArea.Bottom + 0.8f; y <= 0; y += Step)
            {
                var place = new Vector2(x, y);
                float cost = Cost(hub, here, place);
                if (cost < bestCost)
                    (best, bestCost) = (place, cost);
            }
        }
        return best;
    }

    private float Cost(GameController hub, Vector2 here, Vector2 place)
    {
        float travel = Vector2.Distance(here, place);
        float cost = travel * 0.12f + MathF.Abs(place.Y - PreferredHeight) * 0.08f;
        // The aircraft needs time to get there; shots are judged where they will be then.
        float arrival = MathF.Min(travel / 8, 0.4f);
        foreach (var (position, velocity) in shots)
        {
            foreach (var (ahead, weight) in foresight)
            {
                float gap = Vector2.Distance(position + velocity * (arrival + ahead), place);
                if (gap < ShotReach)
                    cost += weight * 30 * (1 - gap / ShotReach);
            }
            // Also the way there.
            float midway = Vector2.Distance(position + velocity * (arrival / 2), (here + place) / 2);
            if (midway < ShotReach)
                cost += 10 * (1 - midway / ShotReach);
        }

        // A beam hurts on the way too: the aircraft must not cut through one to reach the other side.
        foreach (var (from, to, reach, weight) in beams)
        {
            if (DistanceToSegment(place, from, to) < reach || Crosses(here, place, from, to))
                cost += weight;
        }

        foreach (var hull in hulls)
        {
            float gap = DistanceToArea(place, hull);
            if (gap < HullMargin)
                cost += 40 * (1 - gap / HullMargin) + 10;
        }

        foreach (var (at, reach) in blasts)
        {
            float gap = Vector2.Distance(at, place);
            if (gap < reach)
                cost += BlastCost * (1 - gap / reach) + 20;
        }

        float aim = 4;
        foreach (var enemy in hub.listEnemy)
        {
            if (enemy.IfAlive is not { Node.ActiveInHierarchy: true } alive || alive.isDie)
                continue;
            var at = alive.Node.Position;
            // Mines, fences and red beam posts take no hits; their cost is above.
            if (
                alive
                is EnemyY1
                    or ElectricFrence
                    or EnemyRednBlueTrap { trapType: EnemyRednBlueTrap.ERednBlueType.Red }
            )
                continue;
            // A broken station of ours is mended by hovering over it, and nothing about it hurts.
            if (alive is EnemyH1 station)
            {
                if (!station.isFixed && at.Y > PlayArea.Bottom + 1 && at.Y < PlayArea.Top - 1)
                    cost -= StationPull * MathF.Max(0, 1 - Vector2.Distance(at, place) / StationReach);
                continue;
            }
            if (Vector2.Distance(at, place) < HullReach)
                cost += 40;
            // A hull that its guns shield is won through them: aim at the guns.
            if (alive is BattleShip { IsShieldedByGuns: true } hull)
            {
                foreach (var gun in hull.tmpListGuns)
                {
                    // A gun that has yet to come out, or waits shut for a later stage, cannot be hit.
                    if (gun.IsOpenToHits)
                        aim = MathF.Min(aim, AimAt(gun.Node.Position, place));
                }
                continue;
            }
            // A pair of helicopters is won through the helicopters, not the point that leads them.
            if (alive is MiniBossHelicopter pair)
            {
                foreach (var helicopter in pair.Living)
                    aim = MathF.Min(aim, AimAt(helicopter.Node.Position, place));
                continue;
            }
            // A laser pair's place is the unseen middle of its beam: aim at the pods that can be hit.
            if (alive is ILaserPair laserPair)
            {
                foreach (var pod in laserPair.Pods)
                {
                    if (pod.Node.ActiveInHierarchy && !pod.isDie && (pod.col?.Enabled ?? false))
                        aim = MathF.Min(aim, AimAt(pod.Node.Position, place));
                }
                continue;
            }
            aim = MathF.Min(aim, AimAt(at, place));
        }
        cost += threat is { } target ? MathF.Min(AimAt(target, place), 4) * 1.2f : aim * 0.6f;

        foreach (var item in items)
            cost -= 1.5f * MathF.Max(0, 1 - Vector2.Distance(item, place) / 2.5f);
        return cost;
    }

    // How far off a line of fire from the place the target lies, if it is above the place and on screen.
    private static float AimAt(Vector2 target, Vector2 place) =>
        target.Y > place.Y && target.Y < PlayArea.Top ? MathF.Abs(target.X - place.X) : float.MaxValue;

    // The skill clears the screen: worth it when many shots are about, or many enemies.
    private Action? TrySkill(GameController hub, Vector2 here)
    {
        skillCooldown -= Clock.UnscaledDelta;
        if (skillCooldown > 0 || Stage.FindNamed("btnSkillActive") is not { ActiveInHierarchy: true } button)
            return null;
        int near = shots.Count(shot => Vector2.Distance(shot.Position, here) < 2.5f);
        int enemies = hub.listEnemy.Count(enemy => enemy.IfAlive?.Node.ActiveInHierarchy == true);
        if (near < 6 && enemies < 7 || !host.CanClick(button))
            return null;
        skillCooldown = 2;
        SkillsUsed++;
        return () => Press(button);
    }

    // The satellite's skill goes off as soon as it is charged, once there is something for it to do.
    private Action? TrySatellite(GameController hub, Vector2 here)
    {
        if (
            !hub.data.isPrepareActiveSkillSatellite
            || Stage.FindNamed("btnSatellite") is not { ActiveInHierarchy: true } button
        )
            return null;
        int near = shots.Count(shot => Vector2.Distance(shot.Position, here) < 2.5f);
        int enemies = hub.listEnemy.Count(enemy => enemy.IfAlive?.Node.ActiveInHierarchy == true);
        if (near < 3 && enemies < 3 || !host.CanClick(button))
            return null;
        SatellitesUsed++;
        return () => Press(button);
    }

    // The finger lifts from the glass first, which steps the game: a button that the frame has closed, as the aircraft
    // goes down or play ends, is left alone.
    private void Press(Node button)
    {
        bool wasHolding = isHolding;
        if (isHolding)
            host.Release();
        isHolding = false;
        if (host.CanClick(button))
            host.Click(button);
        else if (!wasHolding)
            host.Step();
    }
}
