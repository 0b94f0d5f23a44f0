using System.Runtime.CompilerServices;

namespace Torvane.Tests;

/// <summary>The partner's check of a name for sensitive words, answered by the test as the SDK would.</summary>
public sealed class WordCheckTests : PartnerTest
{
    /// <summary>
    /// The check answers its caller once, and then holds nothing of it: a name popup's callback, kept until the next check,
    /// held the popup and the whole menu that it was opened from after the next match had closed that menu.
    /// </summary>
    [Fact]
    public void AWordCheckAnswersItsCallerOnceAndLetsGoOfIt()
    {
        List<int> verdicts = [];
        var caller = Answered(verdicts);
        Sdk.checkSensitiveWordCb(Reply(new { hasSensitiveWord = "0" }));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal([1], verdicts);
        Assert.False(caller.IsAlive, "The SDK still holds what asked for an answered word check.");
    }

    /// <returns>What the callback belongs to, as a popup that asked.</returns>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference Answered(List<int> verdicts)
    {
        List<int> popup = [];
        Sdk.CheckSensitiveWord("Falcon", verdict =>
        {
            popup.Add(verdict);
            verdicts.Add(verdict);
        });
        Assert.Contains("checkSensitiveWord", SdkCalls);
        Sdk.checkSensitiveWordCb(Reply(new { hasSensitiveWord = "1" }));
        return new WeakReference(popup);
    }
}
