using System.Globalization;

namespace Lumora.Game.DevTools.Behaviours;

/// <summary>
/// The test scene's batch of fake accounts: each gets a test name, an id and an avatar, and is handed to no one.
/// </summary>
public sealed class TestCloudScript : Component
{
    /// <summary>How many fake accounts a batch builds.</summary>
    public int Max = 10;

    /// <summary>The accounts built so far, last one last.</summary>
    public List<(string name, string id, string avatar)> Built { get; } = [];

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
        _next(i);
    }

    private void _next(int i)
    {
        if (i + 1 < Max)
            _doCreateAcc(i + 1);
        else
            Log.Info("Done");
    }
}
