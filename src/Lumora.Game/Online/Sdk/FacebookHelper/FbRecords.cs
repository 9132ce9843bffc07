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

/// <summary>An invitation received, with what it carries and who sent it.</summary>
public sealed class FbAppRequestData
{
    public string requestId = "";

    /// <summary>The id up to its first "_", or the whole id.</summary>
    public string requestIdPrefix = "";
    public string data = "";
    public string senderName = "";
    public string senderId = "";

    public FbAppRequestData() { }

    public FbAppRequestData(string requestId, string data, string senderName, string senderId)
    {
        this.requestId = requestId;
        this.data = data;
        this.senderName = senderName;
        this.senderId = senderId;
        int cut = requestId.IndexOf('_', StringComparison.Ordinal);
        requestIdPrefix = cut < 0 ? requestId : requestId[..cut];
    }

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Request ID: {0}, Sender ID: {1}, Sender Name: {2}, Data: {3}",
            requestId,
            senderId,
            senderName,
            data
        );
}
