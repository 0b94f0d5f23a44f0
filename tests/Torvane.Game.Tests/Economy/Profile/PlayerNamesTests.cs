using Torvane.Economy;

namespace Torvane.Tests;

public sealed class PlayerNamesTests
{
    /// <summary>
    /// Two Korean or Chinese characters make a name, as three letters do; one of them, or two letters, do not. The most is
    /// seven characters of any script, as the field counts them. Blanks at the ends count for nothing.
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
    [InlineData("Al ", true, false)]
    [InlineData(" Kes ", false, false)]
    [InlineData("Peregri", false, false)]
    [InlineData("Peregrin", false, true)]
    [InlineData("김민준박서연이", false, false)]
    [InlineData("김민준박서연이하", false, true)]
    public void CountsAWideCharacterAsTwoTowardsTheLeastLength(string name, bool tooShort, bool tooLong)
    {
        Assert.Equal(tooShort, PlayerNames.IsTooShort(name));
        Assert.Equal(tooLong, PlayerNames.IsTooLong(name));
    }

    [Fact]
    public void ARefusedNameBecomesChampionWithFiveDigits() =>
        Assert.Equal(["Champion00042", "Champion09999"], [PlayerNames.Replacing(42), PlayerNames.Replacing(9999)]);

    /// <summary>
    /// The replacement for a refused name is longer than typing allows: the field that opens on it counts nothing rather
    /// than 13 of 7, and counts again once the player types, a shortened replacement too, so that its red count says why
    /// more letters are refused. It counts what the length rules count: blanks at the ends are not, so that a name of spaces
    /// alone counts none, as the check that refuses it says.
    /// </summary>
    [Theory]
    [InlineData("Champion00042", "Champion00042", null)]
    [InlineData("Champion0004", "Champion00042", 12)]
    [InlineData("", "Champion00042", 0)]
    [InlineData("Kes", "Champion00042", 3)]
    [InlineData("Kestrel", "Kestrel", 7)]
    [InlineData("Peregrin", "Kestrel", 8)]
    [InlineData("   ", "Kestrel", 0)]
    [InlineData(" Kes  ", "Kestrel", 3)]
    public void TheFieldCountsWhatIsTypedAndNotTheGamesLongerName(string text, string present, int? counted) =>
        Assert.Equal(counted, PlayerNames.Counted(text, present));
}
