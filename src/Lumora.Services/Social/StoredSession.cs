/*
 * Keeps one social session as JSON under a single preference key, so writing a session for one
 * server replaces that of another. Read gives it back only to the server name it was written for.
 */
using System.Text.Json;
using Lumora.Game.Online.Platform;

namespace Lumora.Services.Social;

/// <summary>
/// The signed-in member, kept in the device's own preferences under the server's name: never uploaded, and never
/// shown to another server.
/// </summary>
public static class StoredSession
{
    public const string Key = PreferenceKeys.SocialSession;

    private sealed class Stored
    {
        /// <summary>
        /// The defaults let JSON with missing properties deserialize to a value that Read then
        /// rejects.
        /// </summary>
        public string Server { get; set; } = "";
        public string Token { get; set; } = "";
        public string UserId { get; set; } = "";
        public List<string> Permissions { get; set; } = [];
    }

    public static SocialToken? Read(string server)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(Saves.Preferences.GetString(Key, "{}"));
            // An absent preference reads as "{}", whose empty token fails the length check and
            // gives null without a warning. A token must have exactly 64 characters, and the
            // server name must match exactly, case included.
            return stored is { Token.Length: 64, UserId.Length: > 0 } && stored.Server == server
                ? new SocialToken(stored.Token, stored.UserId, stored.Permissions)
                : null;
        }
        catch (JsonException)
        {
            Log.Warning("The kept social sign-in does not read; the player signs in again.");
            return null;
        }
    }

    public static void Write(string server, SocialToken token) =>
        Saves.Preferences.SetString(
            Key,
            JsonSerializer.Serialize(
                new Stored
                {
                    Server = server,
                    Token = token.TokenString,
                    UserId = token.UserId,
                    Permissions = [.. token.Permissions],
                }
            )
        );

    public static void Clear() => Saves.Preferences.SetString(Key, "");
}
