using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Replays;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Opponents;

/// <summary>A recorded run of another player, played back as an opponent at the moments it was recorded.</summary>
public sealed class FakePhotonPlayer : RoomPlayer
{
    /// <summary>How far a recording's aircraft level may be from the local one's.</summary>
    private const int LevelWindow = 2;

    public readonly ClientRoom clientRoom;
    public LevelInfo levelInfo;
    public int nShield;
    public readonly HashSet<IDisposable> disposables = [];
    public bool isStop;

    public FakePhotonPlayer(ClientRoom clientRoom, int id, string name, LevelInfo levelInfo)
        : base(id, name, isLocal: false)
    {
        this.clientRoom = clientRoom;
        this.levelInfo = levelInfo;
        int local = Helper.GetCurrentLevelShip();
        levelInfo.levelShip = Math.Clamp(levelInfo.levelShip, local - LevelWindow, local + LevelWindow);

        int avatar = Dice.Range(0, OpponentLooks.AvatarCount);
        string link = levelInfo.avatarUrl ?? "";
        bool ownLink =
            clientRoom.Service?.LocalPlayer.CustomProperties.TryGetValue(Helper.PVPPlayer_AvatarUrl, out var mine)
                == true
            && mine is string own
            && own == link;
        var table = CustomProperties;
        table[Helper.PVPPlayer_Avatar] = avatar;
        table[Helper.PVPPlayer_AvatarUrl] =
            link.Length == 0 || link.StartsWith(Helper.PVPPlayer_Avatar, StringComparison.Ordinal) || ownLink
                ? Helper.PVPPlayer_Avatar + avatar
                : link;
        table[Helper.PVPPlayer_Rank] = (int)levelInfo.pvpRank;
        table[Helper.PVPPlayer_WinRate] = levelInfo.winRate;
        table[Helper.PVPPlayer_ShipType] = (byte)levelInfo.shipType;
        table[Helper.PVPPlayer_ShipLevel] = levelInfo.levelShip;
        table[Helper.PVPPlayer_CountryCode] = levelInfo.countryCode ?? "unknown";
        table[Helper.PVPPlayer_Skin] = levelInfo.skin;
    }

    /// <summary>The recording knows how many shields its pilot held.</summary>
    public bool HasShieldInfo => levelInfo.eShield is not null;

    /// <summary>Plays the recording from its start; a run that was playing starts again.</summary>
    public void StartGame()
    {
        Cancel();
        isStop = false;
        nShield = 0;
        var run = levelInfo;
        foreach (var sample in run.eScore)
            if (sample is not null)
                At(sample.t, () => clientRoom._updateScore(sample.s, ActorId));
        foreach (var sample in run.eHP)
            if (sample is not null)
                At(sample.t, () => clientRoom._updateHp(sample.h, ActorId));
        foreach (var item in run.eItem)
            if (item is not null)
                At(item.t, () => PickUp(item.i));
        foreach (var sample in run.eShield ?? [])
            if (sample is not null)
                At(sample.t, () => clientRoom._updateShieldInfo(sample.i, ActorId));
        if (run.eFailed is { } failed)
            At(
                failed.t,
                () =>
                {
                    clientRoom._Fail(ActorId);
                    Stop();
                }
            );
    }

    public void Stop()
    {
        Cancel();
        isStop = true;
    }

    private void PickUp(TypeItem item)
    {
        clientRoom._updateItem((int)item, ActorId);
        if (item != TypeItem.Shield || HasShieldInfo)
            return;
        // An older recording knows the pick-up but not how long the shield held: assume it lasted a while.
        clientRoom._updateShieldInfo(++nShield, ActorId);
        At(
            Dice.Range(5f, 10f),
            () =>
            {
                nShield = Math.Max(0, nShield - 1);
                clientRoom._updateShieldInfo(nShield, ActorId);
            }
        );
    }

    private void Cancel()
    {
        foreach (var pending in disposables.ToArray())
            pending.Dispose();
        disposables.Clear();
    }

    // Times are seconds from the start of play; a recording's time that means nothing is skipped.
    private void At(float t, Action step)
    {
        if (!float.IsFinite(t))
            return;
        IDisposable? timer = null;
        timer = Timers.After(
            MathF.Max(0, t),
            () =>
            {
                disposables.Remove(timer!);
                if (!isStop)
                    step();
            },
            TimerMode.Lasting
        );
        disposables.Add(timer);
    }
}
