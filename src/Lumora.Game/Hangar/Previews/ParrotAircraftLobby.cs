/*
 * Paces volleys with the inherited shot timer and turns the stored count into the set of gun shots
 * fired together.
 */
namespace Lumora.Game.Hangar.Previews;

/// <summary>The Parrot's lobby model: its rows of feathers, chosen by the level's count as in a fight.</summary>
public sealed class ParrotAircraftLobby : ShipLobby
{
    private int bulletNum = 1;

    public override void InitInfor()
    {
        base.InitInfor();
        SetAoe(1);
        timeShot = 0.15f;
    }

    /// <summary>
    /// Only stores the count; the next due volley reads it, so 6 fires shots 1 to 4 without 0.
    /// </summary>
    public override void SetAoe(int bulletNum) => this.bulletNum = bulletNum;

    public override void Shoot()
    {
        if (!IsShotDue())
            return;
        switch (bulletNum)
        {
            case 3:
                Fire(0, 2);
                break;
            case 4:
                Fire(1, 2);
                break;
            case 5:
                Fire(0, 1, 2);
                break;
            case 6:
                Fire(1, 2, 3, 4);
                break;
            case 7:
                Fire(0, 1, 2, 3, 4);
                break;
            // The starting count of 1 lands here, as do 2 and anything above 7.
            default:
                Fire(0, 2);
                break;
        }
    }
}
