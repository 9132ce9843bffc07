/*
 * Carries one player's plan across a process boundary: Write joins it into a single argument, Read
 * takes it apart again, and the command from Create hands it to a PvpPlayer, whose Run gives the
 * exit code.
 */
using System.CommandLine;

namespace Lumora.Tools.Pvp;

/// <summary>The hidden verb that <c>pvp</c> starts once for each player, in a process of its own.</summary>
public static class PvpPlayerVerb
{
    public const string Name = "pvp-player";

    /// <summary>The plan as one argument: match, way, bet, room, then, and "leaves" or "stays".</summary>
    public static string Write(PvpPlayer.Plan plan) =>
        string.Join(',', plan.Match, plan.Way, plan.Bet, plan.Room, plan.Then, plan.Leaves ? "leaves" : "stays");

    /// <summary>
    /// The parts must stand in Write's order. "duel,play,coins,,back,stays" splits into six, so an
    /// empty room survives; a comma inside a field makes seven, and the result is null. Any last
    /// word but "leaves" counts as staying.
    /// </summary>
    public static PvpPlayer.Plan? Read(string text) =>
        text.Split(',') is [var match, var way, var bet, var room, var then, var leaves]
            ? new(match, way, bet, room, then, leaves == "leaves")
            : null;

    public static Command Create()
    {
        var server = new Option<string>("--server") { Required = true };
        var data = new Option<string>("--data-dir") { Required = true };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var plan = new Option<string>("--plan") { Required = true };
        var command = new Command(Name, "One player of pvp; the pvp verb starts it.")
        {
            Hidden = true,
            Options = { server, data, seed, plan },
        };
        command.SetAction(result =>
        {
            if (Read(result.GetRequiredValue(plan)) is not { } read)
            {
                Console.Error.WriteLine("--plan takes match,way,bet,room,then,leaves.");
                return 2;
            }
            // A server address that is not absolute throws here, before the player is constructed.
            return new PvpPlayer(
                read,
                result.GetRequiredValue(data),
                new Uri(result.GetRequiredValue(server), UriKind.Absolute),
                result.GetValue(seed),
                Console.Out
            ).Run();
        });
        return command;
    }
}
