using Torvane.Economy;

namespace Quillary;

/// <summary>Gives each analytics event the player's trophies and balances at the moment it is sent.</summary>
public sealed class DynamicProp : IDynamicSuperProperties
{
    public Dictionary<string, object> GetDynamicSuperProperties()
    {
        var profile = PlayerProfile.Instance;
        return new()
        {
            ["trophies"] = profile.GetTrophies(),
            ["soft_currency"] = profile.GetSoftCurrency(),
            ["hard_currency"] = profile.GetHardCurrency(),
        };
    }
}
