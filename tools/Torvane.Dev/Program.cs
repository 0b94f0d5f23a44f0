using System.CommandLine;
using Torvane.Dev;
using Torvane.Journeys;

// One run of a script, in the process that the runner started for it, goes to its game at once, as a player's launch goes to
// the game: its launch is measured from the process's start, and building the commands that a developer types would be
// counted in it.
if (args is [RunPlan.RunCommand, var plan, .. var rest])
    return Player.Play(RunPlan.FromJson(plan), isOwned: rest.Contains(RunPlan.OwnedOption)) ? 0 : 1;

var commands = new RootCommand("Torvane's developer commands.")
{
    ScriptCommands.Journey(),
    ScriptCommands.Gallery(),
    ScriptCommands.CheckContent(),
    WindowCheck.Create(),
    ScriptCommands.Bench(),
    PackageCommand.Create(),
    ReleaseCheck.Create(),
    WordLists.Create(),
};
// What a killed tool left behind is removed by the next.
HeldFolder.RemoveAbandoned();

// Stopped by a signal, the scripts under way are ended and their folders removed, which takes a few seconds.
var stopping = new InvocationConfiguration { ProcessTerminationTimeout = TimeSpan.FromSeconds(30) };
return await commands.Parse(args).InvokeAsync(stopping);
