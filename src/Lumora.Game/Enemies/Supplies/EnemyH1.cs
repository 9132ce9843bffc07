namespace Lumora.Game.Enemies.Supplies;

/// <summary>
/// A station of the player's side that scrolls by on the water. Hovering over it for two seconds repairs it, for a
/// coin, its score and the level's count of repaired stations; leaving early starts the repair over. Nothing hurts it.
/// </summary>
public class EnemyH1 : EnemyMoveStraight
{
    private const string RepairingFlag = "IsReparing";

    public required Picture sprStation1Fixed;
    public required Picture sprStation2Fixed;
    public required Picture sprStation1Start;
    public required Picture sprStation2Start;
    public required Sprite renderStation1;
    public required Sprite renderStation2;

    /// <summary>The marker that asks for the repair.</summary>
    public required Node startionTarget;

    /// <summary>The repair's progress: its x scale is the share done.</summary>
    public Node? imgProgress;

    /// <summary>Plays once the station is mended.</summary>
    public Animator? ani;
    public Node? objFoamFX;

    /// <summary>Seconds of hovering that a repair takes.</summary>
    public float timeHelp = 2;

    /// <summary>The squared distance within which the aircraft repairs.</summary>
    public float distanceHelp = 3;

    /// <summary>The beam from the station to the aircraft, while it repairs.</summary>
    public Line? lineRenderer;
    public Animator? animatorHelp;

    /// <summary>Shown while the station waits for its repair.</summary>
    public Node? gHelp;

    public float tmpTimeHelp { get; private set; }
    public bool isFixed { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        tmpTimeHelp = 0;
        SetBegin();
        if (ani is not null)
            ani.Enabled = false;
        isFixed = false;
        gHelp?.SetActive(true);
        objFoamFX?.SetActive(Helper.currentZoneIgnoreStar() == 0);
    }

    /// <summary>A station is mended, never shot.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null) { }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (!isFixed)
            CheckPlayer();
    }

    public void CheckPlayer()
    {
        if (
            Game.shipController is { } ship
            && ship.Node.ActiveInHierarchy
            && Vector2.DistanceSquared(Node.Position, ship.shipData.transformShip.Position) < distanceHelp
        )
        {
            tmpTimeHelp += Clock.Delta;
            if (tmpTimeHelp > timeHelp)
                SetFinish();
            else
            {
                Repairing();
                SetProgress(tmpTimeHelp / timeHelp);
            }
            return;
        }
        tmpTimeHelp = 0;
        SetBegin();
    }

    /// <summary>Back to waiting: broken, with its marker up.</summary>
    public void SetBegin()
    {
        if (startionTarget.ActiveSelf)
            return;
        renderStation1.image = sprStation1Start;
        renderStation2.image = sprStation2Start;
        startionTarget.SetActive(true);
        SetProgress(0);
        if (lineRenderer is not null)
            lineRenderer.Enabled = false;
        if (animatorHelp is { Node.ActiveInHierarchy: true })
            animatorHelp.SetFlag(RepairingFlag, false);
        SoundManager.Instance.StopSpecialSound();
    }

    /// <summary>A frame of the repair; the first one takes the marker down and starts the sound.</summary>
    public void Repairing()
    {
        if (startionTarget.ActiveSelf)
        {
            startionTarget.SetActive(false);
            if (animatorHelp is { Node.ActiveInHierarchy: true })
                animatorHelp.SetFlag(RepairingFlag, true);
            SoundManager.Instance.PlaySpecialSound(Helper.SpecialSound_Repare_Station, true);
        }
        if (lineRenderer is not null && Game.shipController is { } ship)
        {
            lineRenderer.Enabled = true;
            lineRenderer.SetPoints(lineRenderer.Node.Position, ship.shipData.transformShip.Position);
        }
    }

    /// <summary>Mended: a coin, the score and the count. It scrolls on, and holds back no victory.</summary>
    public void SetFinish()
    {
        Game.itemController.SpawnItem(TypeItem.Coin, Node.Position);
        isFixed = true;
        renderStation1.image = sprStation1Fixed;
        renderStation2.image = sprStation2Fixed;
        startionTarget.SetActive(false);
        if (ani is not null)
            ani.Enabled = true;
        SetProgress(0);
        if (lineRenderer is not null)
            lineRenderer.Enabled = false;
        gHelp?.SetActive(false);
        Game.shipController?.shipData.gConversation?.SetActive(true);
        Game.uiController.topUIPanel.ShowScore(score);
        Game.AddCoin(coin);
        isDie = true;
        User.UpdateDailyQuest(TypeDailyQuest.Destination, 1);
        Game.data.numStationsRepared++;
        Game.uiController.uiMissionIngame.ShowMission(
            TypeUIMission.Repair_All_BaseStation,
            Game.data.numStationsRepared
        );
        SoundManager.Instance.StopSpecialSound();
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Equip);
    }

    private void SetProgress(float share)
    {
        if (imgProgress is not null)
            imgProgress.LocalScale = new(share, 1);
    }
}
