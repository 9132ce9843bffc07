using System.Globalization;

namespace Lumora.Game.Data.Saving;

/// <summary>
/// The gateway to the player's saved data: a getter and a setter for every key, in one file a topic. It checks
/// nothing; the rules of granting and spending are the profile's. Times are the texts of <see cref="SavedTime"/>.
/// </summary>
[Singleton("PlayerDataManager", isDontDestroy: true)]
public sealed partial class PlayerDataManager : Singleton<PlayerDataManager>
{
    // Remembered, so that reading a numbered key every frame builds no text.
    private readonly Dictionary<(string, int), string> numberedKeys = [];
    private readonly Dictionary<(int, TypeSkillPassive), string> passiveSkillKeys = [];

    private string Key(string word, int number)
    {
        if (!numberedKeys.TryGetValue((word, number), out var key))
            numberedKeys[(word, number)] = key = word + number.ToString(CultureInfo.InvariantCulture);
        return key;
    }

    private string Key(string word, int first, int second) => Key(Key(word, first), second);
}
