using System.Globalization;

namespace Lumora.Game.DevTools.Behaviours;

/// <summary>
/// Buttons for the back end's scripts. Their calls are made by hand; here only the fake accounts are built, each with
/// a test name, an id and an avatar, and handed to no one.
/// </summary>
public sealed class TestCloudScript : Component
{
    /// <summary>How many fake accounts a batch builds.</summary>
    public int Max = 10;

    /// <summary>The accounts built so far, last one last.</summary>
    public List<(string name, string id, string avatar)> Built { get; } = [];

    public void test9_GetSessionInfo() { }

    public void testCase1_UpdateAvatar() { }

    public void test2_UpdateName() { }

    public void test3_UpdatePvpPoint() { }

    public void test4_LeaderBoard() { }

    public void test5_LeaderBoardAroundUser() { }

    public void test6_LeaderBoardAroundNewUser() { }

    public void test7_GetTime() { }

    public void test8_GetTimeCloudScript() { }

    public void test10_testServerInterval() { }

    public void UpdateName(string name) { }

    public void UpdatePvpPoint(int point) { }

    public void UpdateAvatar(string avatarUrl) { }

    public void do_fakeAccount()
    {
        Max = 100;
        Built.Clear();
        _doCreateAcc(1);
    }

    private void _doCreateAcc(int i)
    {
        string number = i.ToString(CultureInfo.InvariantCulture);
        string id = "id" + Dice.Range(100000, 999999).ToString(CultureInfo.InvariantCulture);
        string avatar = "avatar" + Dice.Range(0, 5).ToString(CultureInfo.InvariantCulture);
        Built.Add(("test" + number, id, avatar));
        _createAccount();
        _next(i);
    }

    private void _createAccount() { }

    private void _next(int i)
    {
        if (i + 1 < Max)
            _doCreateAcc(i + 1);
        else
            Log.Info("Done");
    }
}
