using Torvane.World;

namespace Torvane.UI.PlayTab;

/// <summary>
/// What the home screen shows as it first comes up and would otherwise make in its own first frames, made while the launch
/// waits for the player's profile, once the configuration that it depends on is in force.
/// </summary>
public static class HomeAhead
{
    public static void Prepare()
    {
        if (FirstPurchaseBonusButton.WeaponPicture() is { } weapon)
            RifleIcons.Develop(weapon).Forget();
    }
}
