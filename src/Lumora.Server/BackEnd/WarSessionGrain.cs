using Lumora.Server.Leaderboards;
using Lumora.Server.Settings;
using Microsoft.Extensions.Options;

namespace Lumora.Server.BackEnd;

/// <summary>War's session under way, the same for every player and every node.</summary>
public interface IWarSessionGrain : IGrainWithIntegerKey
{
    Task<WarSessionInfo> Current();
}

/// <summary>
/// Sessions follow one another from <see cref="WarSettings.FirstSessionUtc"/> by the server's clock, so the number
/// and the zones on offer come from the time alone and need no storage. Each session moves the window of zones on by
/// one, so that a zone comes back every few weeks and the same zones never stay on offer; the first card takes an
/// aircraft that every player has, the others aircraft drawn for the session, none twice.
/// </summary>
public sealed class WarSessionGrain(IOptionsMonitor<ServerSettings> settings, SeasonClock clock)
    : Grain,
        IWarSessionGrain
{
    public Task<WarSessionInfo> Current() => Task.FromResult(At(settings.CurrentValue.BackEnd.War, clock.UtcNow));

    /// <summary>The session at a moment: its number from 1, its seconds left, its zones and its aircraft.</summary>
    public static WarSessionInfo At(WarSettings war, DateTime utcNow)
    {
        var length = war.Session;
        var first = DateTime.SpecifyKind(war.FirstSessionUtc, DateTimeKind.Utc);
        // Before the first session began (a clock set back), the first one is on offer.
        long index = Math.Max(0, (long)Math.Floor((utcNow - first) / length));
        var ends = first + length * (index + 1);
        int zoneCount = Math.Clamp(war.ZoneCount, 1, 64);
        int cards = Math.Clamp(war.Cards, 1, zoneCount);
        var zones = new int[cards];
        for (int card = 0; card < cards; card++)
            zones[card] = (int)((index + card) % zoneCount);

        var dice = new Random((int)(index % int.MaxValue));
        var starters = war.Starters.Where(ship => ship >= 0).Distinct().ToList();
        var others = war.Drawn.Where(ship => ship >= 0).Distinct().OrderBy(_ => dice.Next()).ToList();
        var ships = new int[cards];
        for (int card = 0; card < cards; card++)
        {
            if (card == 0 && starters.Count > 0)
                ships[card] = starters[dice.Next(starters.Count)];
            else
            {
                var unused = others.Where(ship => !ships.Take(card).Contains(ship)).ToList();
                ships[card] =
                    unused.Count > 0 ? unused[0]
                    : others.Count > 0 ? others[card % others.Count]
                    : 0;
            }
        }
        return new WarSessionInfo
        {
            session = (int)Math.Min(int.MaxValue, index + 1),
            remainTime = (int)Math.Clamp(Math.Ceiling((ends - utcNow).TotalSeconds), 0, int.MaxValue),
            infoZone = zones,
            infoShip = ships,
        };
    }
}
