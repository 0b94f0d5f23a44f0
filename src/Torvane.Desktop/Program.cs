using System.CommandLine;
using Torvane.Desktop;

var line = PlayCommand.Create().Parse(args);
if (line.Errors is [var mistake, ..])
{
    Console.Error.WriteLine($"{mistake.Message} See --help.");
    return 2;
}

try
{
    return line.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (Exception failure)
{
    Console.Error.WriteLine(Stopping.Explain(failure));
    return 1;
}
