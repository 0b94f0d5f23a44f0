using System.CommandLine;
using Torvane.Dev;

var commands = new RootCommand("Torvane's developer commands.")
{
    ScriptCommands.Journey(),
    ScriptCommands.Gallery(),
    ScriptCommands.CheckContent(),
    WindowCheck.Create(),
    ScriptCommands.Bench(),
    PackageCommand.Create(),
    ReleaseCheck.Create(),
    ScriptCommands.PlayRun(),
};
return await commands.Parse(args).InvokeAsync();
