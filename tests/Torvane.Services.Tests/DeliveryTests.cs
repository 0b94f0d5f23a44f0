namespace Torvane.Services.Tests;

/// <summary>
/// A gift code's or a mail's reward is spent by the claim that hands it out, and then listed until an upload names it, so
/// that neither a lost reply nor a game killed before its upload can lose it, and nothing can have it twice: the game grants
/// each reward's id once, and a claim after the upload is refused.
/// </summary>
public sealed class DeliveryTests : ServicesTest
{
    const string Reward = """{"hard_currency":35,"soft_currency":0,"qyChestRewardItem":[]}""";

    public DeliveryTests()
    {
        Edit("gift-codes.json", $$"""[{"code":"Range","reward":{{Reward}}}]""");
        Edit("mail.json", $$"""[{"id":7,"title":"","content":"","sent":"2026-01-01T00:00:00Z","reward":{{Reward}}}]""");
    }

    public static TheoryData<string, long?> Claims => new()
    {
        { "/game_online/item/cdKey/@?CDKey=rAnGe&channelId=1", null },
        { "/game_online/emails/getRewardReceipt/@/7", 7 },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public async Task AClaimedRewardIsListedUntilItsOwnersUploadNamesItAndIsHandedOutOnce(string claim, long? mailId)
    {
        var (alice, mallory) = (await LogIn("alice"), await LogIn("mallory"));
        var handedOut = (await Send(alice, claim)).Data;
        var id = $"{handedOut["rewardId"]}";
        Assert.Equal(24, id.Length);
        if (mailId is null)
            Assert.Equal(35, (int?)handedOut["hard_currency"]);

        // The reply is lost, or the game dies before its upload: the reward stays listed, also across a restart, and a claim
        // made again is answered as the first was.
        Assert.Equal(id, $"{(await Send(alice, claim)).Data["rewardId"]}");
        await Upload(alice, Profile("Alice"));
        await Upload(alice, "mangled", grantedRewards: id);
        await Upload(mallory, Profile("Mallory"), grantedRewards: id);
        Restart();
        Assert.Equal([$"{id} {Reward} {mailId}"], await Listed(alice));
        Assert.Empty(await Listed(mallory));

        await Upload(alice, Profile("Alice"), grantedRewards: $"other,{id}");
        Assert.Empty(await Listed(alice));
        Assert.Equal(10006, (await Send(alice, claim)).Code);
        Assert.Equal(id.Length, $"{(await Send(mallory, claim)).Data["rewardId"]}".Length);
    }

    /// <summary>
    /// Claims made again while the first is still under way, as after a press whose answer is late, hand out one reward.
    /// </summary>
    [Theory]
    [MemberData(nameof(Claims))]
    public async Task ClaimsThatCrossHandOutOneReward(string claim, long? mailId)
    {
        var alice = await LogIn("alice");
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Send(alice, claim)));
        var id = Assert.Single(answers.Select(answer => $"{answer.Data["rewardId"]}").Distinct());
        Assert.Equal([$"{id} {Reward} {mailId}"], await Listed(alice));
    }

    async Task<IEnumerable<string>> Listed(Login login) => ((await Beat(login))["rewardSendList"]?.AsArray() ?? [])
        .Select(reward => $"{reward?["rewardId"]} {reward?["rewardDetails"]} {reward?["emailId"]}");
}
