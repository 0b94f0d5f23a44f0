namespace Torvane.Tests;

public sealed class KeptPicturesTests : GameTest
{
    const string File = "pictures/test/picture";

    static Texture Picture()
    {
        var picture = new Texture(6, 4, "picture");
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
        Assert.False(KeptPictures.TryUnpack(packed.AsSpan(0, packed.Length / 2), new Texture(6, 4)));
        Assert.False(KeptPictures.TryUnpack([1, 2, 3, 4, 5], new Texture(6, 4)));
    }

    [Fact]
    public void A_kept_picture_of_nothing_is_refused_so_that_it_is_taken_again()
    {
        byte[] key = KeptPictures.Key(6, 4, "front");
        var blank = new Texture(6, 4, "blank");
        blank.Pixels.AsSpan().Fill(0x60);
        for (int alpha = 3; alpha < blank.Pixels.Length; alpha += 4)
            blank.Pixels[alpha] = 0;
        KeptPictures.Write(File, key, KeptPictures.Pack(blank));
        Assert.False(KeptPictures.TryUnpack(KeptPictures.Read(File, key)!, new Texture(6, 4)));

        // One texel that shows is a picture.
        blank.Pixels[^1] = 1;
        Assert.True(KeptPictures.TryUnpack(KeptPictures.Pack(blank), new Texture(6, 4)));
    }
}
