/*
 * Holds what the lobby knows of one member, filled from a token or from the graph's answers. The
 * signed-in member's record is shared: FbController keeps the same object that GetUserInfomation
 * hands to its caller.
 */
using System.Globalization;

namespace Lumora.Game.Online.Sdk.FacebookHelper;

/// <summary>A member of the social network as the lobby shows one.</summary>
public sealed class FbUserInfo
{
    public string Id = "";
    public string Name = "";
    public string Email = "";
    public string ProfileImageURL = "";
    public int Score;

    /// <summary>Never set.</summary>
    public bool hasError;

    public FbUserInfo() { }

    public FbUserInfo(string id, string name, string email, int score, string profileImageURL)
    {
        Id = id;
        Name = name;
        Email = email;
        Score = score;
        ProfileImageURL = profileImageURL;
    }

    /// <summary>
    /// Changes the record in place, so its other holders see the new values; Id and Score stay as
    /// they were.
    /// </summary>
    public void UpdateInfo(string name, string email, string profileImageUrl)
    {
        Name = name;
        Email = email;
        ProfileImageURL = profileImageUrl;
    }

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "ID: {0}\nName: {1}\nEmail: {2}\nScore: {3}",
            Id,
            Name,
            Email,
            Score
        );
}
