using Newtonsoft.Json;

namespace Torvane.Economy;

/// <summary>Reads the JSON configuration assets under <c>content/config</c>.</summary>
public static class ConfigAsset
{
    static readonly JsonSerializerSettings s_settings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    /// <summary>The asset of that name, such as "Armory/PerksConfig"; null, with an error logged, when it is missing.</summary>
    public static T? Load<T>(string name) where T : class
    {
        if (Assets.ReadText($"config/{name}.json") is { } text)
            return JsonConvert.DeserializeObject<T>(text, s_settings);

        GameDebug.LogError($"There is no {name} file!");
        return null;
    }

    /// <summary>An asset that the game cannot run without.</summary>
    public static T Require<T>(string name) where T : class =>
        Load<T>(name) ?? throw new InvalidOperationException($"The configuration asset {name} is missing.");
}
