/*
 * Keeps the online configuration and the offline item store in static properties, which a process
 * reset returns to a new configuration and null.
 */
namespace Torvane.Online;

/// <summary>Holds the remote configuration.</summary>
[NotBuilt]
public sealed class CorvaleManager
{
    static CorvaleManager() => ProcessState.OnReset(() => (corvaleGameConfig, offlineItemsConfig) = (new(), null));

    public static CorvaleGameConfig corvaleGameConfig { get; set; } = new();

    public static OfflineStore? offlineItemsConfig { get; set; }
}
