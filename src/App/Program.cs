using System.CommandLine;
using App.Commands;

var root = new RootCommand("Ember Turret");
root.Subcommands.Add(SimulateCommand.Create());
var tools = new Command("tools", "Developer tools");
tools.Subcommands.Add(ParseWorldCommand.Create());
root.Subcommands.Add(tools);
return root.Parse(args).Invoke();
