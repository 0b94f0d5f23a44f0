using Newtonsoft.Json.Linq;
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.Tests;

/// <summary>A new player's profile, and the documents that the profile's tests share.</summary>
public abstract class ProfileTest : GameTest
{
    protected const Armory.CaliberType ShortRange = Armory.CaliberType.BA_ShortRange;

    protected static PlayerProfile Profile => PlayerProfile.Instance;

    protected static CorvaleGameConfig RemoteConfig => CorvaleManager.corvaleGameConfig;

    /// <summary>A document in which every member has a value of its own, and every weapon of the catalogue is owned.</summary>
    internal static JObject LateGame()
    {
        using var file = new StreamReader(typeof(ProfileTest).Assembly.GetManifestResourceStream("LateGameProfile.json")!);
        var document = JObject.Parse(file.ReadToEnd());
        document["scene_config_seed"] = Save.Instance.GetScenesConfigSeed();
        document["calibers"] = JArray.FromObject(
            from caliber in Armory.Calibers
            let ids = Armory.Instance.GetWeapons(caliber).Keys.Reverse()
            select new
            {
                equipment = ids.First(),
                weapons = ids.Select(key => new { key, level = 2, count = 1, damage = 3, attr_level = new[] { 3, 4, 5, 6 } }),
            });
        return document;
    }

    /// <summary>The late-game document with some members replaced.</summary>
    internal static JObject LateGame(string members)
    {
        var document = LateGame();
        foreach (var (key, value) in JObject.Parse($"{{ {members} }}"))
            document[key] = value;
        return document;
    }

    protected static bool Load(JObject document) => Profile.DeSerialize(document.ToString(), fromOnline: true);

    protected static JObject Written() => JObject.Parse(Profile.Serialize());

    /// <summary>Checks the given members of the document that the profile writes.</summary>
    protected static void AssertWritten(string members)
    {
        var written = Written();
        foreach (var (key, value) in JObject.Parse($"{{ {members} }}"))
            Assert.Equal($"{key}: {value}", $"{key}: {written[key]}");
    }

    protected void Pass(long seconds)
    {
        Host.SkipAhead(TimeSpan.FromSeconds(seconds));
        OnlineTime.DestroyInstance();
    }
}
