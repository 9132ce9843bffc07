using System.CommandLine;
using Lumora.Tools.Bench;
using Lumora.Tools.Check;
using Lumora.Tools.Fly;
using Lumora.Tools.Monkey;
using Lumora.Tools.Shot;
using Lumora.Tools.Stock;

var tools = new RootCommand("Lumora's developer tools. None of them touches the player's save.");
tools.Add(CheckVerb.Create());
tools.Add(ShotVerb.Create());
tools.Add(BenchVerb.Create());
tools.Add(FlyVerb.Create());
tools.Add(MonkeyVerb.Create());
tools.Add(StockVerb.Create());
return tools.Parse(args).Invoke();
