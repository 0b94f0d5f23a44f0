using Torvane.Economy;

namespace Torvane.Utils;

/// <summary>The base of a manager whose fields come from <c>content/config/&lt;its type name&gt;.json</c>.</summary>
public abstract class ConfigManager<T> where T : ConfigManager<T>
{
    static T? s_instance;

    static ConfigManager() => ProcessState.OnReset(() => s_instance = null);

    public static bool HasInstance => s_instance != null;

    public static T Get() => s_instance ?? Register(ConfigAsset.Require<T>(typeof(T).Name));

    /// <summary>Makes <paramref name="instance"/> the one that <see cref="Get"/> gives.</summary>
    public static T Register(T instance)
    {
        s_instance = instance;
        instance.OnRegistered();
        return instance;
    }

    protected virtual void OnRegistered()
    {
    }
}
