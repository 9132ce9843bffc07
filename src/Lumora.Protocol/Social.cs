namespace Lumora.Protocol;

// The social network of the game server, over HTTP: signing in at /social/signin, and its graph of players, friends,
// invitations, shares and scores under /graph. Its records are read and written by field name, in lower case as the
// graph spells them.

/// <summary>Signs in to a social account, or makes one when <see cref="create"/> is set.</summary>
public sealed class SocialSignInRequest
{
    public string? name;
    public string? password;
    public bool create;

    /// <summary>What the game asks to be allowed, such as "public_profile" and "user_friends".</summary>
    public List<string>? permissions;
}

/// <summary>A signed-in social account: the token that the graph asks for, and who it is.</summary>
public sealed class SocialSession
{
    public string? token;
    public string? userId;
    public string? name;
    public List<string>? permissions;

    /// <summary>When the token stops being accepted, in universal time, as ISO 8601.</summary>
    public string? expires;
}

/// <summary>Why the social network refused a request.</summary>
public sealed class SocialError
{
    public string? error;
}

/// <summary>A member of the social network as the graph shows one.</summary>
public sealed class SocialUser
{
    public string? id;
    public string? name;
    public string? email;
    public SocialPicture? picture;
}

public sealed class SocialPicture
{
    public SocialPictureData? data;
}

public sealed class SocialPictureData
{
    public string? url;
    public int width;
    public int height;
}

/// <summary>A page of a list, with the cursor of the next page while there is one.</summary>
public sealed class SocialPage<T>
{
    public List<T> data = [];
    public SocialPaging? paging;
}

public sealed class SocialPaging
{
    public SocialCursors? cursors;

    /// <summary>The link of the next page; absent on the last one.</summary>
    public string? next;
}

public sealed class SocialCursors
{
    public string? before;
    public string? after;
}

/// <summary>An invitation or a message that one member sent another through the game.</summary>
public sealed class SocialAppRequest
{
    public string? id;
    public string? message;

    /// <summary>What the game carries with it; may be empty.</summary>
    public string? data;
    public SocialUser? from;
    public string? created_time;
}

/// <summary>Sends an invitation to some members.</summary>
public sealed class SocialAppRequestPost
{
    public string? message;
    public string? data;
    public string? title;
    public List<string>? to;
}

/// <summary>The invitation sent: its id and the members that it reached, as ids joined by commas.</summary>
public sealed class SocialAppRequestResult
{
    public string? request;
    public string? to;
}

/// <summary>A link that a member shares with friends.</summary>
public sealed class SocialPost
{
    public string? id;
    public string? link;
    public string? name;
    public string? caption;
    public string? description;
    public string? picture;

    /// <summary>"link", or "photo" when <see cref="picture"/> is the photo that was shared.</summary>
    public string? type;
    public SocialUser? from;
    public string? created_time;
}

/// <summary>A member's score in the game, which friends see.</summary>
public sealed class SocialScore
{
    public SocialUser? user;
    public int score;
}
