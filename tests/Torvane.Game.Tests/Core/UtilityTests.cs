/*
 * Checks a set of helpers that do not depend on one another: text patches, the game's calendar,
 * the rating of graphics processors, profile pictures, encrypted storage and the object pool. Most
 * tests are tables of inputs and expected results, so a new case is usually a new row. The
 * quality, storage and pool tests work on state instead, and their calls have to stay in order.
 */
namespace Torvane.Tests;

public class UtilityTests : GameTest
{
    /// <summary>
    /// A patch is a run of steps: @=n copies n characters, @-n skips n and @+text inserts. The
    /// first row copies "ab", skips "c", inserts "X," with a line break and copies "d"; the rest,
    /// "ef", follows by itself. Skipping may run past the end, even by counts whose sum overflows
    /// an int, but copying may not. A step that is malformed or copies too far leaves the whole
    /// text unchanged, as a null patch does.
    /// </summary>
    [Theory]
    [InlineData("@=2@-1@+X,\n@=1", "abX,\ndef")]
    [InlineData("@-10", "")]
    [InlineData("@-2147483647@-2147483647@+!", "!")]
    [InlineData("@+X@=10", "abcdef")]
    [InlineData("-3", "abcdef")]
    [InlineData("@-1@", "abcdef")]
    [InlineData("@- 1", "abcdef")]
    [InlineData("@-1@=-1", "abcdef")]
    [InlineData(null, "abcdef")]
    public void APatchAppliesWholeOrNotAtAll(string? patch, string expected) =>
        Assert.Equal(expected, Patch.ApplyPatch("abcdef", patch));

    /// <summary>
    /// Days begin 86,400 seconds apart, at 7,200 and then 93,600. The second before a boundary,
    /// 93,599, still belongs to the day before.
    /// </summary>
    [Theory]
    [InlineData(7200, 7200)]
    [InlineData(93599, 7200)]
    [InlineData(93600, 93600)]
    public void TheGameDayStartsAtTen(long seconds, long start) => Assert.Equal(start, CTime.GetLocalDayStartTime(seconds));

    /// <summary>
    /// The week is the one that the month's Mondays count. 1 September 2024 is a Sunday, so its
    /// Monday is 26 August, the fourth of that month; 4 August goes back to 29 July, the fifth
    /// Monday. The late hour shows that the time of day does not move the date.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 7, 1)]
    [InlineData(9, 1, 8, 4)]
    [InlineData(8, 4, 7, 5)]
    [InlineData(9, 9, 9, 2)]
    public void AWeekBelongsToTheMonthOfItsMonday(int month, int day, int expectedMonth, int expectedWeek) =>
        Assert.Equal((expectedMonth, expectedWeek), new DateTime(2024, month, day, 23, 0, 0).GetWeekOfMonth());

    /// <summary>
    /// A higher model number does not mean a higher rating: Mali-G57 ranks above Mali-G71. The rest
    /// of the name counts as well, since "Mali-G76 MC16" and "Mali-G76" differ, and a name that
    /// fits no rule gets Medium.
    /// </summary>
    [Theory]
    [InlineData("Mali-G78", GraphicsQuality.Ultra)]
    [InlineData("Mali-G57", GraphicsQuality.VeryHigh)]
    [InlineData("Mali-G71", GraphicsQuality.Low)]
    [InlineData("Mali-T880", GraphicsQuality.VeryLow)]
    [InlineData("Mali-G76 MC16", GraphicsQuality.Medium)]
    [InlineData("Mali-G76", GraphicsQuality.VeryHigh)]
    [InlineData("Mali-G52", GraphicsQuality.High)]
    [InlineData("Mali-400 MP", GraphicsQuality.Medium)]
    [InlineData("Adreno (TM) 640", GraphicsQuality.Ultra)]
    [InlineData("Adreno (TM) 618", GraphicsQuality.VeryHigh)]
    [InlineData("Adreno (TM) 540", GraphicsQuality.VeryHigh)]
    [InlineData("Adreno (TM) 506", GraphicsQuality.VeryLow)]
    [InlineData("Adreno (TM) 306", GraphicsQuality.VeryLow)]
    [InlineData("Adreno (TM) 616", GraphicsQuality.High)]
    [InlineData("Adreno 617", GraphicsQuality.Medium)]
    [InlineData("Adreno (TM) 508", GraphicsQuality.Low)]
    [InlineData("PowerVR Rogue GE8320", GraphicsQuality.Low)]
    [InlineData("PowerVR Rogue GM9446", GraphicsQuality.Medium)]
    [InlineData("PowerVR Rogue GT7600", GraphicsQuality.High)]
    [InlineData("NVIDIA Maxwell", GraphicsQuality.VeryHigh)]
    [InlineData("Something else", GraphicsQuality.Medium)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", GraphicsQuality.Medium)]
    public void RatesGraphicsProcessors(string name, GraphicsQuality expected) =>
        Assert.Equal(expected, DeviceOptions.Rate(name));

    /// <summary>What drivers on Windows, macOS and Linux (Mesa) call their cards.</summary>
    [Theory]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", GraphicsQuality.VeryHigh)]
    [InlineData("NVIDIA GeForce GTX 1050 Ti/PCIe/SSE2", GraphicsQuality.VeryHigh)]
    [InlineData("Quadro P2000/PCIe/SSE2", GraphicsQuality.VeryHigh)]
    [InlineData("AMD Radeon RX 6700 XT (navi22, LLVM 15.0.7, DRM 3.49, 6.1.0-18-amd64)", GraphicsQuality.VeryHigh)]
    [InlineData("Radeon RX 580 Series", GraphicsQuality.VeryHigh)]
    [InlineData("AMD Radeon Pro 5500M OpenGL Engine", GraphicsQuality.VeryHigh)]
    [InlineData("Intel(R) Arc(TM) A770 Graphics", GraphicsQuality.VeryHigh)]
    [InlineData("Mesa Intel(R) Arc(tm) A750 Graphics (DG2)", GraphicsQuality.VeryHigh)]
    [InlineData("Intel(R) Iris(R) Xe Graphics", GraphicsQuality.High)]
    [InlineData("Mesa Intel(R) Xe Graphics (TGL GT2)", GraphicsQuality.High)]
    [InlineData("Mesa Intel(R) Graphics (ADL GT2)", GraphicsQuality.High)]
    [InlineData("Intel(R) Arc(TM) Graphics", GraphicsQuality.High)]
    [InlineData("AMD Radeon(TM) Graphics", GraphicsQuality.High)]
    [InlineData("AMD Radeon Graphics (radeonsi, renoir, LLVM 15.0.6, DRM 3.52, 6.5.0)", GraphicsQuality.High)]
    [InlineData("AMD Radeon 780M (radeonsi, gfx1103_r1, LLVM 17.0.6, DRM 3.57)", GraphicsQuality.High)]
    [InlineData("Apple M1", GraphicsQuality.High)]
    [InlineData("Apple M3 Pro", GraphicsQuality.High)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", GraphicsQuality.Medium)]
    [InlineData("Intel(R) HD Graphics 4000", GraphicsQuality.Medium)]
    [InlineData("Intel(R) Iris(TM) Plus Graphics 655", GraphicsQuality.Medium)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", GraphicsQuality.Medium)]
    [InlineData("softpipe", GraphicsQuality.Medium)]
    [InlineData("Google SwiftShader", GraphicsQuality.Medium)]
    [InlineData("Microsoft Basic Render Driver", GraphicsQuality.Medium)]
    [InlineData("SVGA3D; build: RELEASE;  LLVM;", GraphicsQuality.Medium)]
    [InlineData("", GraphicsQuality.Medium)]
    public void RatesDesktopCardsByWhatTheyAre(string name, GraphicsQuality expected) =>
        Assert.Equal(expected, DeviceOptions.Rate(name));

    [Theory]
    [InlineData(GraphicsQuality.Ultra, true, GraphicsQuality.Ultra)]
    [InlineData(GraphicsQuality.VeryLow, false, GraphicsQuality.VeryLow)]
    [InlineData(GraphicsQuality.High, false, GraphicsQuality.Medium)]
    public void TheQualityStepsOneLevelAndStopsAtEitherEnd(GraphicsQuality from, bool increase, GraphicsQuality to)
    {
        // The change starts from the quality stored now, so that has to be set first.
        DeviceOptions.SetGraphicsQuality(from);
        DeviceOptions.ChangeGraphicsQuality(increase);
        Assert.Equal(to, DeviceOptions.GetGraphicsQuality());
    }

    /// <summary>
    /// The name alone decides the picture type, so a bot shows the same one each time although the
    /// method speaks of a random one.
    /// </summary>
    [Theory]
    [InlineData("", "CA")]
    [InlineData("abc", "global")]
    public void ABotsPictureFollowsFromItsName(string name, string expected) =>
        Assert.Equal(expected, ProfilePictureManager.GetRandomFaceTypeFromName(name));

    /// <summary>
    /// A country code without a flag of its own falls back to the global flag, whether or not the
    /// country exists. Other unknown types, and null, get the silhouette.
    /// </summary>
    [Theory]
    [InlineData("FR", "flag_FR")]
    [InlineData("RU", "flag_global")]
    [InlineData("ZZ", "flag_global")]
    [InlineData("Coach", "Coach")]
    [InlineData("../x", "Silhouette")]
    [InlineData(null, "Silhouette")]
    public void EveryPictureTypeHasASprite(string? type, string sprite) =>
        Assert.Equal(sprite, ProfilePictureManager.Get().GetFlagSprite(type)?.Name);

    [Fact]
    public void AnEncryptedFileOpensOnlyWithItsKey()
    {
        byte[] key = [.. Enumerable.Range(1, 32).Select(i => (byte)i)];
        new EncryptedFileStorage("secret", key, key[..16]).Save("{\"名\":1}");

        // The raw file is read here, past the decryption, to show that the text is not stored in
        // readable form.
        Assert.DoesNotContain("名", DataFolder.ReadText("secret"));
        Assert.Equal("{\"名\":1}", new EncryptedFileStorage("secret", key, key[..16]).Load());
        // A key that does not fit gives null, not an exception or garbled text, so a caller has to
        // expect null.
        Assert.Null(new EncryptedFileStorage("secret", new byte[32], key[..16]).Load());
        // With clear set, Load gives null even for the right key.
        Assert.Null(new EncryptedFileStorage("secret", key, key[..16], clear: true).Load());
    }

    [Fact]
    public void ThePoolGrowsOnDemandAndAnEarlyReturnCancelsTheLifetime()
    {
        var coin = new Template<PoolableObject>("Coin", () => new Node("Coin").With(new PoolableObject()));
        // The pool begins with a single coin, so the second request is the one that tests growth.
        var pool = Node.Create("Pool").Add(new ObjectPool(null, ObjectPool.PoolDescriptor.Of(coin, 1)));
        Host.Step();

        var first = pool.GetAvailable(coin, lifeTime: 1);
        // The only coin is in use and add: false forbids making another, so the answer is null.
        // The next call may grow the pool and gets a new coin, numbered 1.
        Assert.Null(pool.GetAvailable(coin, add: false));
        var second = pool.GetAvailable(coin, lifeTime: 1);
        Assert.Equal("Coin__1", second?.Node.Name);

        first?.SetAvailable();
        // The first coin comes back and is taken again, this time without a lifetime. If its
        // former lifetime of one second still ran, it would be released during the run below.
        Assert.Same(first, pool.GetAvailable<PoolableObject>());
        // The run is just longer than the one-second lifetime, so the second coin has gone back to
        // the pool while the first is still in use.
        Host.Run(1.1f);
        Assert.Equal((false, true), (first?.IsAvailable(), second?.IsAvailable()));
    }
}
