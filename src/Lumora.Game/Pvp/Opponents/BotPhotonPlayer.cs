using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Opponents;

/// <summary>
/// A simulated opponent that lives on this device: it copies the local player's progress with a random lag, never
/// fails, and ends when the local run does.
/// </summary>
public sealed class BotPhotonPlayer : RoomPlayer
{
    /// <summary>A gain at least this large is always copied, a short moment later.</summary>
    private const int SureGain = 20;
    private const float SureGainDelay = 0.15f;
    private const float HpDelay = 1f;
    private const float LowestHp = 0.2f;

    public readonly ClientRoom clientRoom;
    public float winRate;

    /// <summary>The chance of copying a gain, and that of copying it or doubling it.</summary>
    public float k1 = 0.8f;
    public float k2 = 0.9f;
    public int nShield;
    public readonly HashSet<IDisposable> disposables = [];

    public BotPhotonPlayer(
        ClientRoom clientRoom,
        int id,
        string name,
        PVPRank pvpRank,
        float winRate,
        TypeAircraft shipType,
        int levelShip,
        string countryCode
    )
        : base(id, name, isLocal: false)
    {
        this.clientRoom = clientRoom;
        int avatar = Dice.Range(0, OpponentLooks.AvatarCount);
        int shipLevel = Math.Max(1, levelShip);
        var table = CustomProperties;
        table[Helper.PVPPlayer_Avatar] = avatar;
        table[Helper.PVPPlayer_AvatarUrl] = Helper.PVPPlayer_Avatar + avatar;
        table[Helper.PVPPlayer_Rank] = (int)pvpRank;
        table[Helper.PVPPlayer_WinRate] = winRate;
        table[Helper.PVPPlayer_ShipType] = (byte)shipType;
        table[Helper.PVPPlayer_ShipLevel] = shipLevel;
        table[Helper.PVPPlayer_Rare] = OpponentLooks.Rare(shipType, shipLevel);
        table[Helper.PVPPlayer_CountryCode] = countryCode;
        table[Helper.PVPPlayer_Skin] = 0;
    }

    public void setWinRate(float winRate, float k1)
    {
        this.winRate = winRate;
        this.k1 = k1;
        k2 = (1 - k1) * winRate + k1;
    }

    public void StartGame() => nShield = 0;

    /// <param name="me">The bot's own seat.</param>
    /// <param name="deltaScore">What the local player just gained.</param>
    public void OnUpdateScore(PlayerInfo me, int deltaScore)
    {
        if (deltaScore >= SureGain)
        {
            After(SureGainDelay, () => clientRoom._updateScore(me.score + deltaScore, ActorId));
            return;
        }
        float r = Dice.Value;
        int gain =
            r < k1 ? deltaScore
            : r < k2 ? 2 * deltaScore
            : 0;
        if (r < k2)
            After(Dice.Range(0.02f, 2f), () => clientRoom._updateScore(me.score + gain, ActorId));
    }

    /// <param name="hpChange">The local player's change of hit points, as a fraction of the maximum.</param>
    public void OnHpChange(PlayerInfo me, float hpChange) =>
        After(
            HpDelay,
            () =>
            {
                float hp = MathF.Min(1, me.hp + (hpChange < 0 ? hpChange / 2 : hpChange));
                clientRoom._updateHp(hp < 0 ? LowestHp : hp, ActorId);
            }
        );

    public void OnUpdateItem(int idItem) =>
        After(
            Dice.Range(1, 5),
            () =>
            {
                clientRoom._updateItem(idItem, ActorId);
                if (idItem != (int)TypeItem.Shield)
                    return;
                clientRoom._updateShieldInfo(++nShield, ActorId);
                After(
                    Dice.Range(5f, 10f),
                    () =>
                    {
                        nShield = Math.Max(0, nShield - 1);
                        clientRoom._updateShieldInfo(nShield, ActorId);
                    }
                );
            }
        );

    /// <summary>Cancels every pending reaction.</summary>
    public void Stop()
    {
        foreach (var pending in disposables.ToArray())
            pending.Dispose();
        disposables.Clear();
    }

    private void After(float seconds, Action step)
    {
        IDisposable? timer = null;
        timer = Timers.After(
            seconds,
            () =>
            {
                disposables.Remove(timer!);
                step();
            },
            TimerMode.Lasting
        );
        disposables.Add(timer);
    }
}
