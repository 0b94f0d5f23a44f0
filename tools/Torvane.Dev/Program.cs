using System.CommandLine;
using Torvane.Dev;
using Torvane.Journeys;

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
    WordLists.Create(),
};
// What a killed tool left behind is removed by the next, though not by a run of a script, whose start may be measured.
if (args is not [RunPlan.RunCommand, ..])
    HeldFolder.RemoveAbandoned();

// Stopped by a signal, the scripts under way are ended and their folders removed, which takes a few seconds.
var stopping = new InvocationConfiguration { ProcessTerminationTimeout = TimeSpan.FromSeconds(30) };
return await commands.Parse(args).InvokeAsync(stopping);
