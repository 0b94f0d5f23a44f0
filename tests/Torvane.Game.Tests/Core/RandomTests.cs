/*
 * Holds the random code to exact results for fixed seeds, so that a change in its arithmetic or in
 * the number of draws shows up. The draws of a generator form one sequence, and the order of calls
 * within a test is therefore part of what it expects. The last test draws nothing and only checks
 * how an element moves.
 */
namespace Torvane.Tests;

public class RandomTests
{
    [Fact]
    public void FollowsThePublishedSplitMix64Sequence()
    {
        ulong[] published = [6457827717110365317, 3203168211198807973, 9817491932198370423, 4593380528125082431];
        var random = new CRandom(1234567);

        // A range of 2^30 keeps the top 30 of the 32 bits that a draw uses.
        Assert.Equal(published.Select(value => (int)((uint)value >> 2)), published.Select(_ => random.Range(1 << 30)).ToArray());
    }

    [Fact]
    public void ScalesEveryKindOfRangeBitForBit()
    {
        // The range draws from the same generator, so its value is the fifth draw. Reversed bounds
        // such as 7 and 3 are accepted.
        var random = new CRandom(42);
        var range = new IntegerRangeValue(2, 4);
        range.SetRandom(random);

        Assert.Equal(-7, random.Range(-10, 10));
        Assert.Equal(4, random.Range(7, 3));
        Assert.Equal(-1.7740429639816284f, random.Range(-2.5f, 7.25f));
        Assert.Equal(20.098876953125f, random.Range(360f));
        Assert.Equal(2, range.GetRandomValue());
    }

    // The first draws of the seeds 1, 2 and 3 are 0.535, 0.112 and 0.855.
    [Theory]
    [InlineData(1, null, "b")]
    [InlineData(2, null, "a")]
    [InlineData(3, null, "c")]
    [InlineData(1, "b", "c")]
    public void PicksByWeight(ulong seed, string? removed, string expected)
    {
        // The weights add up to 4, so 0.535 lands at 2.14, inside b's stretch from 1 to 3. Without
        // b the total is 2, and 1.07 falls to c.
        var generator = new WeightedRandomGenerator<string?>(seed);
        foreach (var (item, weight) in new[] { ("a", 1), ("never", 0), ("b", 2), ("c", 1) })
            generator.AddEntry(item, weight);
        generator.RemoveEntry(removed);

        Assert.Equal(expected, generator.GetRandom());
    }

    [Fact]
    public void AnEmptyPickStillTakesAStep()
    {
        var generator = new WeightedRandomGenerator<int>(7);
        var reference = new CRandom(7);
        Assert.Equal(0, generator.GetRandom());
        // Keeps the reference in step with the draw that the empty pick used up.
        reference.Range(1f);

        for (var item = 0; item < 1000; item++)
            generator.AddEntry(item, 1);
        Assert.Equal((int)(reference.Range(1f) * 1000), generator.GetRandom());
    }

    [Theory]
    [InlineData(3, 1, "adbc")]
    [InlineData(0, 2, "bcad")]
    [InlineData(3, 3, "abcd")]
    public void ShiftsOneElement(int from, int to, string expected)
    {
        var letters = "abcd".ToCharArray();
        ArrayShuffler.ShiftElement(letters, from, to);
        Assert.Equal(expected, new string(letters));
    }
}
