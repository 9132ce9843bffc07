namespace Lumora.Game.Pvp.Chat;

/// <summary>Who the chat bot is for the life of its component: a made-up pilot with an avatar and a rank.</summary>
public sealed record ChatBot(string Name, int IdAvatar, int CurrentRank)
{
    /// <summary>The first word of a full name, an avatar of the built-in list and a rank of the fifteen.</summary>
    public static ChatBot Make(string fullName) =>
        new(
            fullName.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "Pilot",
            Dice.Range(0, Manager.objectPooler.listAvatar.Count),
            Dice.Range(0, (int)PVPRank.Diamond_1 + 1)
        );
}
