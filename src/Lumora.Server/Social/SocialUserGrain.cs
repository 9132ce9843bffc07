using System.Security.Cryptography;

namespace Lumora.Server.Social;

public interface ISocialUserGrain : IGrainWithStringKey
{
    /// <summary>Makes the member with its name and password; false when the id is taken.</summary>
    Task<bool> Create(string name, string password);

    Task<SignInOutcome> SignIn(string password);

    Task<SocialMember> Member();

    Task<IReadOnlyList<string>> Friends();

    /// <summary>Makes the two members friends, from this side.</summary>
    Task Befriend(string otherId);

    /// <summary>Keeps an invitation for this member, and gives its id; null when too many wait already.</summary>
    Task<string?> Receive(string fromId, string message, string data);

    Task<IReadOnlyList<StoredRequest>> Requests();

    /// <summary>Removes an invitation of this member's and gives it; null when it has no such one.</summary>
    Task<StoredRequest?> Take(string requestId);

    Task<string> Share(string link, string name, string caption, string description, string picture);

    /// <summary>Shares a photo that is kept already, under its id; the oldest photos beyond a few are forgotten.</summary>
    Task<string> SharePhoto(string message, string photoId);

    Task<IReadOnlyList<StoredPost>> Posts();

    /// <summary>Keeps the higher of the member's score and this one.</summary>
    Task PostScore(int score);

    /// <summary>Links the member to a game account; false when it is linked to another already.</summary>
    Task<bool> Link(string tarvekId);
}

/// <summary>A member of the game server's social network: its password's hash, friends, invitations and shares.</summary>
public sealed class SocialUserGrain(
    [PersistentState("socialUser", ServerHost.Storage)] IPersistentState<SocialUserState> user
) : Grain, ISocialUserGrain
{
    /// <summary>Wrong passwords in a row before the account refuses every sign-in for <see cref="LockTime"/>.</summary>
    public const int AllowedFailures = 5;

    public static readonly TimeSpan LockTime = TimeSpan.FromMinutes(1);

    public const int MaxRequests = 200;
    public const int MaxPosts = 50;
    public const int MaxPhotos = 10;
    public const int MaxFriends = 5000;

    public async Task<bool> Create(string name, string password)
    {
        if (user.RecordExists)
            return false;
        var (hash, salt) = Passwords.Hash(password);
        user.State = new SocialUserState
        {
            Name = name,
            PasswordHash = hash,
            PasswordSalt = salt,
            Iterations = Passwords.Iterations,
            Created = DateTime.UtcNow,
        };
        await user.WriteStateAsync();
        return true;
    }

    public async Task<SignInOutcome> SignIn(string password)
    {
        var state = user.State;
        if (!user.RecordExists)
            return SignInOutcome.WrongPassword;
        if (state.LockedUntil > DateTime.UtcNow)
            return SignInOutcome.Locked;
        bool matches = Passwords.Matches(password, state.PasswordHash, state.PasswordSalt, state.Iterations);
        state.FailedSignIns = matches ? 0 : state.FailedSignIns + 1;
        if (state.FailedSignIns >= AllowedFailures)
        {
            state.FailedSignIns = 0;
            state.LockedUntil = DateTime.UtcNow + LockTime;
        }
        await user.WriteStateAsync();
        return matches ? SignInOutcome.Accepted : SignInOutcome.WrongPassword;
    }

    public Task<SocialMember> Member() =>
        Task.FromResult(
            new SocialMember(
                user.RecordExists,
                this.GetPrimaryKeyString(),
                user.State.Name,
                user.State.TarvekId,
                user.State.Score
            )
        );

    public Task<IReadOnlyList<string>> Friends() => Task.FromResult<IReadOnlyList<string>>([.. user.State.Friends]);

    public async Task Befriend(string otherId)
    {
        if (!user.RecordExists || otherId == this.GetPrimaryKeyString() || user.State.Friends.Count >= MaxFriends)
            return;
        if (user.State.Friends.Add(otherId))
            await user.WriteStateAsync();
    }

    public async Task<string?> Receive(string fromId, string message, string data)
    {
        var requests = user.State.Requests;
        if (!user.RecordExists || requests.Count >= MaxRequests)
            return null;
        // One invitation from each member waits at a time: a new one takes the place of the old.
        foreach (var old in requests.Values.Where(request => request.From == fromId).ToList())
            requests.Remove(old.Id);
        string id = this.GetPrimaryKeyString() + "_" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        requests[id] = new StoredRequest(id, fromId, message, data, DateTime.UtcNow);
        await user.WriteStateAsync();
        return id;
    }

    public Task<IReadOnlyList<StoredRequest>> Requests() =>
        Task.FromResult<IReadOnlyList<StoredRequest>>([
            .. user.State.Requests.Values.OrderBy(request => request.Created),
        ]);

    public async Task<StoredRequest?> Take(string requestId)
    {
        if (!user.State.Requests.Remove(requestId, out var request))
            return null;
        await user.WriteStateAsync();
        return request;
    }

    public Task<string> Share(string link, string name, string caption, string description, string picture) =>
        Post(link, name, caption, description, picture, "");

    public Task<string> SharePhoto(string message, string photoId) => Post("", "", "", message, "", photoId);

    private async Task<string> Post(
        string link,
        string name,
        string caption,
        string description,
        string picture,
        string photo
    )
    {
        string id = this.GetPrimaryKeyString() + "_" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        var posts = user.State.Posts;
        posts.Add(new StoredPost(id, link, name, caption, description, picture, DateTime.UtcNow, photo));
        var dropped = new List<StoredPost>();
        if (posts.Count > MaxPosts)
        {
            dropped.AddRange(posts.Take(posts.Count - MaxPosts));
            posts.RemoveRange(0, posts.Count - MaxPosts);
        }
        // The oldest photos make room for the new ones: they are what fills the database.
        var photos = posts.Where(post => post.Photo.Length > 0).ToList();
        foreach (var old in photos.Take(photos.Count - MaxPhotos))
        {
            posts.Remove(old);
            dropped.Add(old);
        }
        await user.WriteStateAsync();
        foreach (var old in dropped.Where(post => post.Photo.Length > 0))
            await GrainFactory.GetGrain<ISocialPhotoGrain>(old.Photo).Forget();
        return id;
    }

    public Task<IReadOnlyList<StoredPost>> Posts() => Task.FromResult<IReadOnlyList<StoredPost>>([.. user.State.Posts]);

    public async Task PostScore(int score)
    {
        if (!user.RecordExists || score <= user.State.Score)
            return;
        user.State.Score = score;
        await user.WriteStateAsync();
    }

    public async Task<bool> Link(string tarvekId)
    {
        if (!user.RecordExists)
            return false;
        if (user.State.TarvekId == tarvekId)
            return true;
        if (user.State.TarvekId.Length > 0)
            return false;
        user.State.TarvekId = tarvekId;
        await user.WriteStateAsync();
        return true;
    }
}

public interface ISocialNameGrain : IGrainWithStringKey
{
    /// <summary>The member that holds the name, or null.</summary>
    Task<string?> Owner();

    /// <summary>Takes the name for a member; false when another holds it. One activation a name, so two never do.</summary>
    Task<bool> Claim(string userId);
}

/// <summary>A member's name, in lower case, and who holds it.</summary>
public sealed class SocialNameGrain(
    [PersistentState("socialName", ServerHost.Storage)] IPersistentState<SocialNameState> name
) : Grain, ISocialNameGrain
{
    public Task<string?> Owner() => Task.FromResult(name.RecordExists ? name.State.UserId : null);

    public async Task<bool> Claim(string userId)
    {
        if (name.RecordExists)
            return name.State.UserId == userId;
        name.State.UserId = userId;
        await name.WriteStateAsync();
        return true;
    }
}

public interface ISocialTokenGrain : IGrainWithStringKey
{
    Task Issue(string userId, IReadOnlyList<string> permissions, DateTime expires);

    /// <summary>Who the token speaks for, or null once it has ended or been revoked.</summary>
    Task<SocialGrant?> Resolve();

    Task Revoke();
}

/// <summary>A token, by the SHA-256 of its text: the server never keeps a token itself.</summary>
public sealed class SocialTokenGrain(
    [PersistentState("socialToken", ServerHost.Storage)] IPersistentState<SocialTokenState> token
) : Grain, ISocialTokenGrain
{
    public async Task Issue(string userId, IReadOnlyList<string> permissions, DateTime expires)
    {
        token.State = new SocialTokenState
        {
            UserId = userId,
            Permissions = [.. permissions],
            Expires = expires,
        };
        await token.WriteStateAsync();
    }

    public Task<SocialGrant?> Resolve() =>
        Task.FromResult(
            token.RecordExists && token.State.UserId.Length > 0 && token.State.Expires > DateTime.UtcNow
                ? new SocialGrant(token.State.UserId, token.State.Permissions)
                : null
        );

    public async Task Revoke()
    {
        if (token.RecordExists)
            await token.ClearStateAsync();
    }
}

public interface ISocialDirectoryGrain : IGrainWithStringKey
{
    Task Add(string userId);

    /// <summary>Members in the order of joining, after the given one (from the first without one).</summary>
    Task<IReadOnlyList<string>> After(string? userId, int count);
}

/// <summary>Every member of the network, whom the game offers to invite.</summary>
public sealed class SocialDirectoryGrain(
    [PersistentState("socialDirectory", ServerHost.Storage)] IPersistentState<SocialDirectoryState> directory
) : Grain, ISocialDirectoryGrain
{
    public const string Key = "members";

    public async Task Add(string userId)
    {
        if (directory.State.Members.Contains(userId))
            return;
        directory.State.Members.Add(userId);
        await directory.WriteStateAsync();
    }

    public Task<IReadOnlyList<string>> After(string? userId, int count)
    {
        var members = directory.State.Members;
        int start = userId is null ? 0 : members.IndexOf(userId) + 1;
        return Task.FromResult<IReadOnlyList<string>>([.. members.Skip(start).Take(count)]);
    }
}
