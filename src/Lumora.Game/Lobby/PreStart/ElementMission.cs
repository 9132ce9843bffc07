/*
 * Fills one mission row: SetupMissionInfo sets the name, icon and coins from the mission tables,
 * and MissionStatus then shows whether it is done. PreStartGamePanel calls both for each row when
 * it loads a level or a difficulty is chosen.
 */
using System.Globalization;

namespace Lumora.Game.Lobby.PreStart;

/// <summary>A mission of a level at a difficulty, with its coins and whether it has been done.</summary>
public sealed class ElementMission : Component
{
    private static readonly Color DoneColour = new(1, 0.92156863f, 0.015686275f, 1);

    public required Image imgIcon;
    public required Text txtName;
    public required Text txtCoin;
    public required Node gSuccess;
    public required Node gUnSuccess;

    public TypeMissionMode typeMission { get; private set; }

    public void SetupMissionInfo(TypeMissionMode type)
    {
        typeMission = type;
        var missions = Manager.missionMode;
        // The enum's number is the index, so the list must keep the order of TypeMissionMode.
        var info = missions.listMissionMode[(int)type];
        txtName.Key = info.name;
        imgIcon.image = info.icon;
        txtCoin.Value = missions.coinReward.ToString(CultureInfo.InvariantCulture);
    }

    public void MissionStatus(bool isSuccess)
    {
        gSuccess.SetActive(isSuccess);
        gUnSuccess.SetActive(!isSuccess);
        txtName.color = isSuccess ? DoneColour : Color.White;
    }
}
