using System.CommandLine;
using Torvane.Desktop;

if (UnderWine.RunAgain(args) is { } ended)
    return ended;

var line = PlayCommand.Create().Parse(args);
if (line.Errors is [var mistake, ..])
{
    Telling.Failed($"{mistake.Message} See --help.");
    return 2;
}

// On Windows what the command line itself says, such as help, is shown whole once it is written.
using var said = OperatingSystem.IsWindows() ? new StringWriter() : null;
try
{
    return line.Invoke(new InvocationConfiguration
    {
        EnableDefaultExceptionHandler = false,
        ProcessTerminationTimeout = null,
        Output = said ?? Console.Out,
    });
}
catch (Exception failure)
{
    Telling.Failed(Stopping.Explain(failure));
    return 1;
}
finally
{
    if (said?.ToString() is { Length: > 0 } text)
        Telling.Inform(text);
}
