/*
 * Tests which compile list a launch ends up with, using small made-up lists in a temporary folder.
 * TakeShipped is judged by the bytes left at the kept path, ShippedFor by the path that it
 * returns. The test framework makes a new instance for each case, so each starts with an empty
 * folder, which Dispose deletes.
 */
namespace Torvane.Engine.Tests;

/// <summary>
/// A launch starts from the release's compile list unless the data folder keeps one of the same binaries: a list that an
/// earlier release recorded names other module ids, and the runtime would play none of it.
/// </summary>
public sealed class CompileListsTests : IDisposable
{
    static readonly Guid s_game = Guid.NewGuid(), s_runtime = Guid.NewGuid(), s_older = Guid.NewGuid(),
        s_unnamed = Guid.NewGuid();

    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("compile-lists-");

    string Kept => Path.Combine(m_folder.FullName, "launch.jitprofile");

    string Shipped => Path.Combine(m_folder.FullName, "first-launch.jitlist");

    public void Dispose() => m_folder.Delete(recursive: true);

    /// <summary>
    /// Each row gives a name for the failure message, the ids in the kept list, the ids loaded, and
    /// whether the shipped list replaces the kept one. Null means no kept file, while an empty
    /// array writes a file that names no module. The later start lists its ids in reverse, so its
    /// bytes differ from the shipped list's though the modules are the same. After an upgrade the
    /// runtime's id still matches, which is not enough to keep the list.
    /// </summary>
    public static TheoryData<string, Guid[]?, Guid[], bool> Cases => new()
    {
        { "a first start", null, [s_game, s_runtime], true },
        { "a later start", [s_runtime, s_game], [s_game, s_runtime], false },
        { "the first start after an upgrade", [s_older, s_runtime], [s_game, s_runtime], true },
        { "an assembly that neither list names", [s_game, s_runtime], [s_game, s_runtime, s_unnamed], false },
        { "a damaged list", [], [s_game, s_runtime], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheReleasesListIsTakenUnlessOneOfTheseBinariesIsKept(string start, Guid[]? kept, Guid[] loaded, bool taken)
    {
        byte[] shipped = ListNaming(s_game, s_runtime);
        File.WriteAllBytes(Shipped, shipped);
        byte[]? before = kept is null ? null : ListNaming(kept);
        if (before is not null)
            File.WriteAllBytes(Kept, before);

        CompileLists.TakeShipped(Kept, Shipped, loaded);

        Assert.True(File.Exists(Kept), start);
        // Where the kept list stays, it must be unchanged to the byte.
        Assert.Equal(taken ? shipped : before, File.ReadAllBytes(Kept));
    }

    [Fact]
    public void AFolderInTheListsPlaceOrAReleaseWithoutOneIsLeftAsItIs()
    {
        // Neither file exists yet, so the call must return without creating anything at the kept
        // path.
        CompileLists.TakeShipped(Kept, Shipped, [s_game]);
        Assert.False(Path.Exists(Kept));

        File.WriteAllBytes(Shipped, ListNaming(s_game));
        Directory.CreateDirectory(Kept);
        CompileLists.TakeShipped(Kept, Shipped, [s_game]);
        Assert.True(Directory.Exists(Kept));
    }

    /// <summary>
    /// The home's list is chosen only when both conditions hold; a missing home list falls back to
    /// the first-launch one.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void AStartWhereTheGameHasStartedBeforePlaysTheHomesListWhereTheReleaseBringsOne(bool startedHere,
        bool releaseHasHomeList, bool playsHomeList)
    {
        string home = Path.Combine(m_folder.FullName, "first-launch-home.jitlist");
        File.WriteAllBytes(Shipped, ListNaming(s_game));
        if (releaseHasHomeList)
            File.WriteAllBytes(home, ListNaming(s_game, s_runtime));

        Assert.Equal(playsHomeList ? home : Shipped, CompileLists.ShippedFor(Shipped, home, startedHere));
    }

    /// <summary>A list laid out as the runtime's, near enough: a header, then each module's id among its other fields.</summary>
    static byte[] ListNaming(params Guid[] modules) =>
        [1, 2, 3, 4, .. modules.SelectMany(module => (byte[])[.. module.ToByteArray(), 9, 9, 9]), 5, 6];
}
