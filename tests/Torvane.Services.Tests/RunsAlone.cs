namespace Torvane.Services.Tests;

/// <summary>
/// Tests that weigh what the whole process allocates, to which tests running beside them would add: they run on their own,
/// after the others.
/// </summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class RunsAlone;
