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
// Stopped by a signal, the scripts under way are ended and their folders removed, which takes a few seconds.
var stopping = new InvocationConfiguration { ProcessTerminationTimeout = TimeSpan.FromSeconds(30) };
return await commands.Parse(args).InvokeAsync(stopping);
