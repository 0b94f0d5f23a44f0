/*
 * Measures how long a profile owning everything takes to serialize and read back, held to 5 ms.
 */
using Torvane.Economy;

namespace Torvane.Journeys;

static class ProfileBenchmarks
{
    [Benchmark("profile")]
    static Task WriteAndRead(Player player)
    {
        var profile = PlayerProfile.Instance;
        Profiles.OwningEverything(profile);

        // Each repeat reads into the instance it serialized, so later repeats start from what
        // earlier ones left.
        var (milliseconds, _) = Figures.Cost(() => profile.DeSerialize(profile.Serialize(), fromOnline: true), repeats: 300);
        Figures.AtMost(5, "late-game profile written and read back", milliseconds, "ms");
        return Task.CompletedTask;
    }
}
