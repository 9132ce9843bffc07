using Lumora.Game.Pvp.Nimbrel;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Replays;

namespace Lumora.Game.Pvp.Rooms;

// Opponents who live on this device: bots, and replays of other players' recorded runs from the back end.
public sealed partial class ClientRoom
{
    /// <summary>The id of a 1vs1's simulated opponent; those of 1vs3 run −2, −3, −4.</summary>
    public const int FirstOpponentId = -2;

    private const int LowestBotShipLevel = 2;
    private const TypeAircraft HighestBotShip = TypeAircraft.EagleAircraft;

    /// <summary>Seats a bot in a 1vs1 room, dressed in a recorded run's name and rank when the back end has one.</summary>
    public void EnableBot1vs1()
    {
        if (!InRoom)
            return;
        LockRoom();
        var levelMode = Helper.GetLevelMode();
        int lowestShip = levelMode.mode == TypeMode.Easy ? 0 : (int)TypeAircraft.SwallowAircraft;
        var shipType = (TypeAircraft)Dice.Range(lowestShip, (int)HighestBotShip + 1);
        int shipLevel = Math.Clamp(
            Helper.GetCurrentLevelShip() + Dice.Range(-2, 2),
            LowestBotShipLevel,
            Math.Max(LowestBotShipLevel, Helper.GetMaxLevelShip((int)shipType))
        );

        LoadLevelInfo(
            record =>
            {
                if (record.mode == TypeMode.Easy && shipType == 0 || shipType == TypeAircraft.LarkAircraft)
                    shipType = Dice.Range(0, 2) == 0 ? TypeAircraft.SwallowAircraft : TypeAircraft.EagleAircraft;
                string name = isNameValid(record.name ?? "") ? record.name! : GetName();
                SeatBot(name, record.pvpRank, record.winRate, shipType, shipLevel, record.countryCode ?? "unknown");
            },
            () =>
                SeatBot(
                    GetName(),
                    PVPRank.Bronze_3,
                    GeneratedWinRate(),
                    shipType,
                    shipLevel,
                    CountryCodeGenerator.GetCountryCode()
                )
        );
    }

    /// <summary>Seats a replay in the one empty seat of a 1vs1 room.</summary>
    public void EnableFake1vs1(Action? done, Action? err)
    {
        if (!InRoom)
            return;
        LockRoom();
        if (_playerManager.getNumberPlayerMissing() != 1)
            return;
        LoadLevelInfo(
            record =>
            {
                if (!AwaitsOpponents || _playerManager.getNumberPlayerMissing() != 1)
                    return;
                SeatReplay(FirstOpponentId, record);
                done?.Invoke();
            },
            () => err?.Invoke()
        );
    }

    /// <summary>Fills every empty seat of a 1vs3 room with a replay, or with a bot where none comes.</summary>
    public void EnableFake1vs3(Action? done)
    {
        if (!InRoom)
            return;
        LockRoom();
        int missing = _playerManager.getNumberPlayerMissing();
        var levelMode = Helper.GetLevelMode();
        fetchedReplays = 0;
        for (int i = 0; i < missing; i++)
        {
            int id = FirstOpponentId - i;
            Schedule(
                Dice.Range(0.2f, 5f),
                () =>
                    LoadLevelInfo(
                        record =>
                        {
                            if (!AwaitsOpponents)
                                return;
                            if (checkContainName(record.name ?? ""))
                                SeatGeneratedBot(id);
                            else
                            {
                                ApplyFailureSwitch(record);
                                SeatReplay(id, record);
                                done?.Invoke();
                            }
                        },
                        () => SeatGeneratedBot(id),
                        levelMode
                    )
            );
        }
    }

    /// <summary>Fetches a recorded run whose pilot is about as strong as the local one's recent results say.</summary>
    public void LoadLevelInfo(Action<LevelInfo> done, Action err, Helper.Level_Mode? levelMode = null)
    {
        var match = levelMode ?? Helper.GetLevelMode();
        int ship = User.GetCurrentPlayerSelect();
        var request = new LoadPvpCompetitorRequest
        {
            version = Version,
            level = match.level,
            mode = (int)match.mode,
            levelShip = AdjustedLevel(Helper.GetCurrentLevelShip(), ship),
        };
        NimbrelAPI.LoadPvpCompetitor(
            request,
            answer =>
            {
                if (answer.error is null && answer.levelInfo is { } record)
                    done(record);
                else
                    err();
            },
            _ => err()
        );
    }

    /// <summary>The ship level to ask the back end for: stronger after a winning streak, weaker after a losing one.</summary>
    public static int AdjustedLevel(int levelShip, int ship)
    {
        int step =
            PvpTracking.isWinNTime(3) ? 6
            : PvpTracking.isWinNTime(2) ? 3
            : PvpTracking.isWinNTime(1) ? 1
            : PvpTracking.isFailNTime(3) ? -6
            : PvpTracking.isFailNTime(2) ? -3
            : PvpTracking.isFailNTime(1) ? -1
            : 0;
        return Math.Clamp(levelShip + step, 1, Math.Max(1, Helper.GetMaxLevelShip(ship)));
    }

    public void SetTimerFakeRematch1vs1() => Schedule(Helper.randomTimeBotDecide(), () => DecideRematch(isBot: false));

    public void SetTimerBotRematch1vs1() => Schedule(Helper.randomTimeBotDecide(), () => DecideRematch(isBot: true));

    /// <summary>The replay in seat 1 plays a new recording, and asks for the rematch if the match is over.</summary>
    public void FakeRematch1vs1(LevelInfo levelInfo)
    {
        if (_playerManager.GetPhotonPlayer(1) is not FakePhotonPlayer replay)
            return;
        replay.levelInfo = levelInfo;
        var seat = _playerManager.GetPlayerInfo(1);
        if (roomState == ClientRoomState.ENDGAME && seat.state == PlayerState.ENDGAME)
        {
            _Rematch(replay.ActorId);
            SetTimerWaitingRematch1Vs1();
        }
    }

    /// <summary>The bot or replay of a finished 1vs1 leaves, as a person leaving the room would.</summary>
    public void FakeOrBotExit1vs1()
    {
        if (
            _playerManager.SIZE == 2
            && _playerManager.GetPhotonPlayer(1) is { } opponent
            && roomState == ClientRoomState.ENDGAME
            && _playerManager.GetPlayerInfo(1).state is PlayerState.ENDGAME or PlayerState.WANNA_REPLAY
        )
            PlayerLeft(opponent);
    }

    public void SetTimerWaitingRematch1Vs1() =>
        Schedule(
            Helper.randomTimeWaitingRematch(),
            () =>
            {
                if (roomState == ClientRoomState.ENDGAME)
                    FakeOrBotExit1vs1();
            }
        );

    /// <summary>A recorded name may be shown: it is not a default name and not the local player's own.</summary>
    public bool isNameValid(string playerName) =>
        !string.IsNullOrEmpty(playerName)
        && !playerName.StartsWith("id", StringComparison.Ordinal)
        && playerName != LocalPlayer.NickName;

    public bool checkContainName(string name) =>
        _playerManager.GetPlayerInfos().Any(info => info.photonPlayer is not null && info.name == name);

    /// <summary>A first name of the name table.</summary>
    public string GetName() => NameGenerator.GetName().Split(' ')[0];

    /// <summary>A bot's win rate: d / a for a whole a from 2 to 100 and a whole d from a fifth of a up to three fifths.</summary>
    public static float GeneratedWinRate()
    {
        int a = Dice.Range(2, 101);
        int low = (int)(0.2 * a);
        int high = (int)(0.6 * a);
        int d = high > low ? Dice.Range(low, high) : low;
        return (float)d / a;
    }

    private void SeatBot(string name, PVPRank rank, float winRate, TypeAircraft shipType, int shipLevel, string country)
    {
        if (!AwaitsOpponents)
            return;
        Enter(new BotPhotonPlayer(this, FirstOpponentId, name, rank, winRate, shipType, shipLevel, country));
    }

    private void SeatGeneratedBot(int id)
    {
        if (!AwaitsOpponents)
            return;
        var ship = (TypeAircraft)Dice.Range(0, (int)HighestBotShip + 1);
        int level = Helper.GetCurrentLevelShip() + Dice.Range(-2, 2);
        Enter(
            new BotPhotonPlayer(
                this,
                id,
                GetName(),
                PVPRank.Bronze_3,
                GeneratedWinRate(),
                ship,
                level,
                CountryCodeGenerator.GetCountryCode()
            )
        );
    }

    private void SeatReplay(int id, LevelInfo record)
    {
        if (!AwaitsOpponents)
            return;
        string name = record.name ?? "";
        if (!isNameValid(name))
        {
            name = GetName();
            record.avatarUrl = "";
        }
        Enter(new FakePhotonPlayer(this, id, name, record));
    }

    // The back end may answer after the matching screen has closed and the client is gone.
    private bool AwaitsOpponents => this.IsAlive && InRoom && roomState == ClientRoomState.CONNECTED;

    // Seated as a person entering the room, so that the matching screens cannot tell.
    private void Enter(Online.Platform.RoomPlayer opponent)
    {
        if (roomState != ClientRoomState.CONNECTED || _playerManager.AddPlayers(opponent) is not (var slot and >= 0))
            return;
        if (IsOwnOpponent(opponent))
            ShareSeated(opponent);
        PvpOnPlayerJoin?.Invoke(slot);
    }

    private void DecideRematch(bool isBot)
    {
        if (roomState != ClientRoomState.ENDGAME)
            return;
        int delta = _playerManager.GetDeltaScore(1, 0);
        if (!Helper.DecideFunc(Helper.GetReplayProbability(delta, IsLocalPlayerWannaReplay())))
        {
            FakeOrBotExit1vs1();
            return;
        }
        if (!isBot)
        {
            LoadLevelInfo(FakeRematch1vs1, FakeOrBotExit1vs1);
            return;
        }
        if (_playerManager.GetPhotonPlayer(1) is not BotPhotonPlayer bot)
            return;
        bot.setWinRate(Helper.randomWinrateBot(), 0.8f);
        if (_playerManager.GetPlayerInfo(1).state == PlayerState.ENDGAME)
            _Rematch(bot.ActorId);
        SetTimerWaitingRematch1Vs1();
    }

    // After the local pilot is shot down in a 1vs1, a bot or replay opponent decides on a rematch.
    private void StartOpponentRematchTimer()
    {
        if (_playerManager.SIZE != 2)
            return;
        switch (_playerManager.GetPhotonPlayer(1))
        {
            case FakePhotonPlayer replay:
                replay.Stop();
                _playerManager.GetPlayerInfo(1).state = PlayerState.ENDGAME;
                SetTimerFakeRematch1vs1();
                break;
            case BotPhotonPlayer bot:
                bot.Stop();
                _playerManager.GetPlayerInfo(1).state = PlayerState.ENDGAME;
                SetTimerBotRematch1vs1();
                break;
        }
    }

    private void StopOpponents() =>
        _playerManager?.browseAllFakeOrBotPlayer(info =>
        {
            (info.photonPlayer as BotPhotonPlayer)?.Stop();
            (info.photonPlayer as FakePhotonPlayer)?.Stop();
        });
}
