using Torvane.Economy;

namespace Torvane.Tests;

public sealed class PlayerNamesTests
{
    /// <summary>
    /// Two Korean or Chinese characters make a name, as three letters do; one of them, or two letters, do not. The most is
    /// seven characters of any script, as the field counts them.
    /// </summary>
    [Theory]
    [InlineData("Al", true, false)]
    [InlineData("Alb", false, false)]
    [InlineData("준", true, false)]
    [InlineData("민준", false, false)]
    [InlineData("王芳", false, false)]
    [InlineData("スナ", false, false)]
    [InlineData("J준", false, false)]
    [InlineData("\u3000\u3000 ", true, false)]
    [InlineData("Peregri", false, false)]
    [InlineData("Peregrin", false, true)]
    [InlineData("김민준박서연이", false, false)]
    [InlineData("김민준박서연이하", false, true)]
    public void CountsAWideCharacterAsTwoTowardsTheLeastLength(string name, bool tooShort, bool tooLong)
    {
        Assert.Equal(tooShort, PlayerNames.IsTooShort(name));
        Assert.Equal(tooLong, PlayerNames.IsTooLong(name));
    }
}
