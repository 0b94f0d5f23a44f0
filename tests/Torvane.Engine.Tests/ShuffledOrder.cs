using System.Runtime.InteropServices;
using Xunit.Sdk;
using Xunit.v3;

[assembly: TestClassOrderer(typeof(Torvane.Engine.Tests.ShuffledOrder))]
[assembly: TestMethodOrderer(typeof(Torvane.Engine.Tests.ShuffledOrder))]
[assembly: TestCaseOrderer(typeof(Torvane.Engine.Tests.ShuffledOrder))]

namespace Torvane.Engine.Tests;

/// <summary>
/// Runs the classes, the methods and the cases of a theory in an order drawn from the run's seed (the runner's
/// <c>:seed</c>, random when none is given), so that a test which leans on what another left behind fails in some run,
/// and the same seed plays that run again.
/// </summary>
public sealed class ShuffledOrder : ITestClassOrderer, ITestMethodOrderer, ITestCaseOrderer
{
    public IReadOnlyCollection<TTestClass?> OrderTestClasses<TTestClass>(IReadOnlyCollection<TTestClass?> testClasses)
        where TTestClass : notnull, ITestClass => Shuffle(testClasses, testClass => testClass?.UniqueID ?? "");

    public IReadOnlyCollection<TTestMethod?> OrderTestMethods<TTestMethod>(IReadOnlyCollection<TTestMethod?> testMethods)
        where TTestMethod : notnull, ITestMethod => Shuffle(testMethods, testMethod => testMethod?.UniqueID ?? "");

    public IReadOnlyCollection<TTestCase> OrderTestCases<TTestCase>(IReadOnlyCollection<TTestCase> testCases)
        where TTestCase : notnull, ITestCase => Shuffle(testCases, testCase => testCase.UniqueID);

    /// <summary>Sorts by the ids first, so that the order depends on the seed and the set alone.</summary>
    static List<T> Shuffle<T>(IReadOnlyCollection<T> items, Func<T, string> id)
    {
        var sorted = items.OrderBy(id, StringComparer.Ordinal).ToList();
        var random = new Random(unchecked(Randomizer.Seed * 31 + StableHash(string.Concat(sorted.Select(id)))));
        random.Shuffle(CollectionsMarshal.AsSpan(sorted));
        return sorted;
    }

    /// <summary>FNV-1a: a string's own hash, and <see cref="HashCode"/>, differ from run to run.</summary>
    static int StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
            hash = (hash ^ c) * 16777619;
        return (int)hash;
    }
}
