/*
 * Checks the store of kept pictures: Pack turns a texture into bytes, Write files them under a
 * key, Read gives them back for that same key, and TryUnpack fills a texture or refuses. A picture
 * can also come from BroughtFolder, a folder delivered with the release, from which Read copies it
 * into the data folder. That folder is static state, so Dispose deletes and clears it after each
 * test.
 */
namespace Torvane.Tests;

public sealed class KeptPicturesTests : GameTest
{
    /// <summary>
    /// The name hides System.IO.File inside this class, which is why that type is written out in
    /// full below.
    /// </summary>
    const string File = "pictures/test/picture";

    public override void Dispose()
    {
        if (KeptPictures.BroughtFolder is { } brought)
            Directory.Delete(brought, recursive: true);
        // Left set, it would point later tests at a folder that no longer exists.
        KeptPictures.BroughtFolder = null;
        base.Dispose();
    }

    static Texture Picture()
    {
        var picture = new Texture(6, 4, "picture");
        // 251 is prime and the picture has 96 bytes, so no value repeats and a shifted or swapped
        // byte shows up.
        for (int i = 0; i < picture.Pixels.Length; i++)
            picture.Pixels[i] = (byte)(i * 37 % 251);
        return picture;
    }

    [Fact]
    public void A_kept_picture_comes_back_whole_under_its_own_key_only()
    {
        byte[] key = KeptPictures.Key(6, 4, "front");
        KeptPictures.Write(File, key, KeptPictures.Pack(Picture()));

        var read = new Texture(6, 4, "read");
        Assert.True(KeptPictures.TryUnpack(KeptPictures.Read(File, key)!, read));
        Assert.Equal(Picture().Pixels, read.Pixels);
        Assert.Null(KeptPictures.Read(File, KeptPictures.Key(6, 4, "side")));
        Assert.Null(KeptPictures.Read("pictures/test/never", key));
    }

    /// <summary>
    /// One size needs more pixels than were packed, the other fewer.
    /// </summary>
    [Theory]
    [InlineData(6, 5)]
    [InlineData(5, 4)]
    public void Pixels_packed_for_another_size_are_refused(int width, int height)
    {
        byte[] packed = KeptPictures.Pack(Picture());
        Assert.False(KeptPictures.TryUnpack(packed, new Texture(width, height)));
    }

    [Fact]
    public void A_damaged_file_is_refused_rather_than_shown()
    {
        byte[] packed = KeptPictures.Pack(Picture());
        // Half a pack and plain junk must both give false, not an exception.
        Assert.False(KeptPictures.TryUnpack(packed.AsSpan(0, packed.Length / 2), new Texture(6, 4)));
        Assert.False(KeptPictures.TryUnpack([1, 2, 3, 4, 5], new Texture(6, 4)));
    }

    [Fact]
    public void A_kept_picture_of_nothing_is_refused_so_that_it_is_taken_again()
    {
        byte[] key = KeptPictures.Key(6, 4, "front");
        var blank = new Texture(6, 4, "blank");
        // The colour stays nonzero while alpha becomes 0, so the refusal has to come from alpha
        // alone. Write and Read still accept such a picture; TryUnpack is what turns it down.
        blank.Pixels.AsSpan().Fill(0x60);
        for (int alpha = 3; alpha < blank.Pixels.Length; alpha += 4)
            blank.Pixels[alpha] = 0;
        KeptPictures.Write(File, key, KeptPictures.Pack(blank));
        Assert.False(KeptPictures.TryUnpack(KeptPictures.Read(File, key)!, new Texture(6, 4)));

        // One texel that shows is a picture.
        blank.Pixels[^1] = 1;
        Assert.True(KeptPictures.TryUnpack(KeptPictures.Pack(blank), new Texture(6, 4)));
    }

    /// <summary>
    /// A first start reads a picture that the release brought, taken under the same key, and keeps it in the data folder for
    /// the next start; one taken otherwise is photographed, and one that the data folder keeps already is read from there.
    /// </summary>
    [Theory]
    [InlineData("as taken here", true)]
    [InlineData("by other binaries", false)]
    [InlineData("kept already", true)]
    public void A_picture_the_release_brought_is_read_under_its_own_key_and_kept(string brought, bool read)
    {
        byte[] key = KeptPictures.Key(6, 4, "front"), packed = KeptPictures.Pack(Picture());
        string release = Directory.CreateTempSubdirectory("brought-").FullName;
        KeptPictures.BroughtFolder = release;
        // The path below the release folder drops the leading "pictures" of File.
        string file = Path.Combine(release, "test", "picture");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // A brought file is the key followed directly by the packed pixels.
        System.IO.File.WriteAllBytes(file, [.. brought == "by other binaries" ? KeptPictures.Key(6, 4, "side") : key, .. packed]);
        if (brought == "kept already")
            KeptPictures.Write(File, key, packed);

        // Brought is a running total that other tests may have raised, so only the difference
        // counts.
        int before = KeptPictures.Brought;
        Assert.Equal(read ? packed : null, KeptPictures.Read(File, key));
        Assert.Equal(brought == "as taken here" ? 1 : 0, KeptPictures.Brought - before);
        // The copy may reach the data folder after Read has returned, hence the wait. For a
        // refused picture the condition holds at once.
        Assert.True(SpinWait.SpinUntil(() => DataFolder.Exists(File) == read, TimeSpan.FromSeconds(10)));
        Assert.Equal(read ? packed : null, KeptFiles.Read(File, key));
    }
}
