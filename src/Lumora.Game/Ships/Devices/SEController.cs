namespace Lumora.Game.Ships.Devices;

/// <summary>
/// The support ship. It patrols back and forth along the bottom of the play area, apart from the aircraft, and
/// fires its own gun.
/// </summary>
public class SEController : BaseShip
{
    /// <summary>The pattern gun; a ship with a beam has none.</summary>
    public BaseBulletController? bulletController;

    /// <summary>Seconds between two firings.</summary>
    public float timeShotCountdown = 1;

    public float tmpTimeShot { get; protected set; }
    public float startTime { get; private set; }
    public float totalDistance { get; private set; }
    public float distCovered { get; private set; }
    public float fracJourney { get; private set; }
    public Vector2 targetMove1 { get; private set; }
    public Vector2 targetMove2 { get; private set; }
    public float disTarget1 { get; private set; }
    public float disTarget2 { get; private set; }
    public Vector2 destination { get; private set; }
    public Vector2 startPos { get; private set; }

    /// <summary>The <see cref="TypeSE"/> flown.</summary>
    public int id { get; private set; }

    /// <summary>Reads the selection, level and attack, and arms the gun.</summary>
    public override void InitInfor()
    {
        base.InitInfor();
        id = User.GetCurrentSESelect();
        CurrentLevel = Math.Max(SaveData.GetCurrentLevelSE(id), 1);
        Damage = Helper.GetATkSE(id);
        bulletController?.InitBullet(this, false);
    }

    /// <summary>The two patrol points, inset from the bottom corners, and the first leg to the farther.</summary>
    public void SetUpMove()
    {
        var inset = Manager.dataPlayer.offsetSpawnSE;
        float y = PlayArea.Bottom + inset.Y;
        targetMove1 = new(PlayArea.Left + inset.X, y);
        targetMove2 = new(PlayArea.Right - inset.X, y);
        startPos = Node.Position;
        MathNewPosSE();
        startTime = Clock.Time;
        totalDistance = Vector2.Distance(startPos, destination);
    }

    /// <summary>The patrol point farther from the ship; a tie picks the right one.</summary>
    public Vector2 MathNewPosSE()
    {
        disTarget1 = Vector2.Distance(Node.Position, targetMove1);
        disTarget2 = Vector2.Distance(Node.Position, targetMove2);
        destination = disTarget1 > disTarget2 ? targetMove1 : targetMove2;
        return destination;
    }

    /// <summary>One frame of the patrol, at a constant speed in game time.</summary>
    public override void Move(Vector2 direction)
    {
        distCovered = (Clock.Time - startTime) * Manager.dataPlayer.speedSE;
        fracJourney = totalDistance > 0 ? distCovered / totalDistance : 2;
        Node.Position = Maths.Lerp(startPos, destination, Math.Clamp(fracJourney, 0, 1));
        if (fracJourney <= 1)
            return;
        startTime = Clock.Time;
        startPos = destination;
        MathNewPosSE();
        (distCovered, fracJourney) = (0, 0);
        totalDistance = Vector2.Distance(startPos, destination);
    }

    /// <summary>Counts the frame toward the next firing.</summary>
    public override void Shoot()
    {
        tmpTimeShot += Clock.Delta;
        if (tmpTimeShot <= timeShotCountdown)
            return;
        bulletController?.Shoot();
        tmpTimeShot = 0;
    }

    public override void ActiveFxShoot(bool isActive) { }

    public override void SoundShoot() { }

    protected override void OnFrame() => Move(Vector2.Zero);
}
