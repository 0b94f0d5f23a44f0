namespace Torvane.Journeys;

/// <summary>
/// The data folder that the outside measure starts the released program with, and the packer its recording of the home's
/// first look: a player past the tutorials whose chest slots are full, brought to the home screen once with every page that
/// came first dismissed (a season's end, the rewards handed out) on the real date, and then quit, so that a launch from it
/// lands on the home screen. Written to the folder named by <see cref="FolderVariable"/>, without what the game keeps to
/// start faster.
/// </summary>
public static class OutsideProfile
{
    /// <summary>Names the folder that the profile is written to.</summary>
    public const string FolderVariable = "TORVANE_OUTSIDE_PROFILE";

    public const string Name = "outside-profile";

    [Benchmark(Name, OnlyByName = true)]
    static Story Prepare() => new Story(async player =>
    {
        _ = Folder();
        // On the real date, which the released program keeps: on the journeys' own, it would find the season over and open
        // on the season's end instead of the home screen.
        player.Host.Epoch = DateTime.UtcNow;
        await player.Start(MenuBenchmarks.WithFullChestSlots);
        await player.GoHome();
        // What the home screen's first seconds hand out or save is in the folder by the time the game has quit.
        await player.Wait(3f);
        await player.GoHome();
    }).RestartOnANewInstall(player =>
    {
        string folder = Folder();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Copy(new DirectoryInfo(player.DataFolder), Directory.CreateDirectory(folder));
        Console.WriteLine($"       the profile is in {folder}");
        return Task.CompletedTask;
    });

    static string Folder() => Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } folder
        ? Path.GetFullPath(folder)
        : throw new InvalidOperationException($"{FolderVariable} names no folder to write the profile to.");

    static void Copy(DirectoryInfo from, DirectoryInfo to)
    {
        // The lock is the running script's hold on the folder, not the game's.
        foreach (var file in from.EnumerateFiles().Where(file => !file.Name.StartsWith('.')))
            file.CopyTo(Path.Combine(to.FullName, file.Name));
        foreach (var folder in from.EnumerateDirectories())
            Copy(folder, to.CreateSubdirectory(folder.Name));
    }
}
