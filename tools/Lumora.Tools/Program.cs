/*
 * Gathers the verbs under one root command, parses the arguments once, hands the --content folder
 * to ContentFiles and only then runs the chosen verb, whose result becomes the exit code.
 */
using System.CommandLine;
using Lumora.Tools.Bench;
using Lumora.Tools.Check;
using Lumora.Tools.Crowd;
using Lumora.Tools.Faults;
using Lumora.Tools.Fly;
using Lumora.Tools.Monkey;
using Lumora.Tools.Portrait;
using Lumora.Tools.Pvp;
using Lumora.Tools.Shot;
using Lumora.Tools.Stock;

var tools = new RootCommand("Lumora's developer tools. None of them touches the player's save.");
// Recursive lets it follow a verb too. GameProcess passes an empty value when it has no folder,
// which leaves ShippedFolder as it was.
var content = new Option<string>("--content")
{
    Description = "The folder of the content to use; tools.sh names the repository's.",
    HelpName = "folder",
    Recursive = true,
};
tools.Add(content);
tools.Add(CheckVerb.Create());
tools.Add(ShotVerb.Create());
tools.Add(BenchVerb.Create());
tools.Add(FlyVerb.Create());
tools.Add(MonkeyVerb.Create());
tools.Add(StockVerb.Create());
tools.Add(PortraitVerb.Create());
tools.Add(PvpVerb.Create());
// GameProcess starts this same assembly with this verb's name, so a pvp player's process needs it
// registered here.
tools.Add(PvpPlayerVerb.Create());
tools.Add(Lumora.Tools.Saves.SaveVerb.Create());
tools.Add(FaultsVerb.Create());
tools.Add(CrowdVerb.Create());
tools.Add(CrowdPartVerb.Create());
var parsed = tools.Parse(args);

// Before any verb puts the game together, which reads its content.
if (parsed.Errors.Count == 0 && parsed.GetValue(content) is { Length: > 0 } folder)
    ContentFiles.ShippedFolder = folder;
// Reached after parse errors too: Invoke then prints them and returns non-zero, running no verb.
return parsed.Invoke();
