namespace Torvane.Engine.Tests;

public sealed class OutsideWorldTests : StageTest
{
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("example.org; reboot", false)]
    [InlineData(null, false)]
    public void OnlyWebAndMailAddressesOpen(string? address, bool opens)
    {
        Assert.Equal(opens, Platform.OpenLink(address));
        Assert.Equal(opens, Host.OpenedLinks.Count == 1);
    }

    /// <summary>
    /// A call gives its body the time to go out on a poor mobile line, 64 kbit/s, and its answer half a minute besides: a
    /// large upload on a slow line, a profile with thousands of queued rewards, is not cut off and sent again for ever. Nor
    /// does it wait for ever on a line that has stopped.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2_000)]
    [InlineData(900_000)]
    public void ACallWaitsAsLongAsItsBodyTakesOnASlowLine(int bodyBytes)
    {
        var call = new WebCall("https://example.org/", bodyBytes == 0 ? null : new byte[bodyBytes]);
        double sending = bodyBytes / (64_000 / 8.0);
        Assert.InRange(call.Timeout.TotalSeconds, 30 + sending, 30 + 2 * sending);
    }

    /// <summary>
    /// A request that a launch step waits on tells its way among the launch's lines, named by its step alone: its address may
    /// carry an account's name or a code.
    /// </summary>
    [Fact]
    public void ARequestThatTheLaunchWaitsOnTellsItsWayNamedByItsStepAlone()
    {
        Network.Answer = (_, _) => "{}";
        var sent = Web.Send(new WebCall("http://localhost/login/alice-of-the-north?code=GIFT") { ArrivalStep = "traced" });
        Assert.True(Host.RunUntil(() => sent.IsCompleted));

        var line = Assert.Single(StartUp.Details, detail => detail.Contains("\"traced\"", StringComparison.Ordinal));
        Assert.Matches(@"^the request for ""traced"" sent at \d+\.\d{3} s, "
            + @"the thread pool at \d+ threads with \d+ items waiting; "
            + @"on a worker [\d.]+ ms, handed to the connections [\d.]+ ms, the reply's head [\d.]+ ms, read [\d.]+ ms; ", line);
        Assert.DoesNotContain("alice", line, StringComparison.Ordinal);
        Assert.DoesNotContain("GIFT", line, StringComparison.Ordinal);
        Assert.Contains("traced", StartUp.Steps.Select(step => step.Step));
    }

    [Fact]
    public void AResourcePathNeverLeavesTheContentFolder()
    {
        string outside = Path.GetFullPath(Path.Combine(Host.ContentFolder, "..", "Torvane.slnx"));
        Assert.True(File.Exists(outside));
        Assert.Null(Assets.ReadText("../Torvane.slnx"));
        Assert.Null(Assets.ReadText(outside));
        Assert.Empty(Assets.ListFiles("../src"));
    }

    /// <summary>
    /// A mangled file, or a disk that refuses the preferences, loses them, which the run says; a mangled file is written anew,
    /// so that the next start finds the preferences whole and has nothing to say.
    /// </summary>
    [Fact]
    public void PreferencesOutlastTheRunAndAMangledFileStartsAfreshOnce()
    {
        Prefs.Set("volume", 0.25f);
        Stage.Start(Host);
        Assert.Equal(0.25f, Prefs.GetFloat("volume"));
        Assert.False(Prefs.IsLost);

        Stage.Start(Host);
        DataFolder.WriteText("Preferences.json", "{\"volume\":");
        Assert.Equal(1f, Prefs.GetFloat("volume", 1f));
        Assert.True(Prefs.IsLost);

        Stage.Start(Host);
        Assert.Equal(1f, Prefs.GetFloat("volume", 1f));
        Assert.False(Prefs.IsLost);

        Files.FreeBytes = 0;
        Prefs.Set("volume", 0.5f);
        Prefs.Save();
        Assert.True(Prefs.IsLost);
        Assert.Equal(0.5f, Prefs.GetFloat("volume"));
    }

    [Fact]
    public void ADataFolderServesOneGameAtATime()
    {
        var temporary = Directory.CreateTempSubdirectory();
        string folder = Path.Combine(temporary.FullName, "data");
        using (var store = new DiskFileStore(folder))
        {
            store.Write("save", [1, 2, 3]);
            store.Write("save", [4]);
            Assert.Contains("Another game", Assert.Throws<IOException>(() => new DiskFileStore(folder)).Message);
            Assert.Throws<IOException>(() => store.Write("../escaped", [1]));

            // A file that cannot take the place of what stands there leaves no draft beside it, at this start or the next.
            Directory.CreateDirectory(Path.Combine(folder, "in the way"));
            Assert.ThrowsAny<IOException>(() => store.Write("in the way", [1]));
            Assert.False(File.Exists(Path.Combine(folder, "in the way.new")));
        }

        // A folder standing where the lock goes, as a hand or a restore can leave one, is no reason not to start.
        File.Delete(Path.Combine(folder, ".lock"));
        Directory.CreateDirectory(Path.Combine(folder, ".lock", "inside"));
        using (var store = new DiskFileStore(folder))
            Assert.Equal([4], store.Read("save"));
        temporary.Delete(recursive: true);
    }
}
