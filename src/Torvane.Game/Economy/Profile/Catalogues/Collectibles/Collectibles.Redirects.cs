
namespace Torvane.Economy;

public sealed partial class Collectibles
{
    static Action<RedirectType, int> s_redirect = (_, _) => { };

    /// <summary>Records where an item can be obtained. An unknown item is ignored.</summary>
    public void SetRedirectType(Type collectibleType, string? collectibleKey, RedirectType redirectType, int param = 0)
    {
        if (GetItem(collectibleType, collectibleKey) is not { } item)
            return;
        item.Redirect = redirectType;
        item.RedirectParam = param;
    }

    /// <summary>Withdraws everything that one feature offered.</summary>
    public void ResetRedirectType(RedirectType redirectType)
    {
        foreach (var item in Kinds.SelectMany(GetItems).Where(item => item.Redirect == redirectType))
            item.Redirect = RedirectType.Undefined;
    }

    /// <summary>Opens the screen where such an item is obtained, which the main menu does while it is open.</summary>
    public static void Redirect(RedirectType redirectType, int redirectParam) => s_redirect(redirectType, redirectParam);

    /// <summary>Tells the rules how the menu opens the screen where an item is obtained.</summary>
    public static void RedirectWith(Action<RedirectType, int> redirect) => s_redirect = redirect;

    /// <summary>The hint on an item's card that says where to get it.</summary>
    public static string GetRedirectString(RedirectType redirectType) => redirectType switch
    {
        RedirectType.ShopOnlineOffers or RedirectType.ShopOfflineOffers or RedirectType.ShopCollectible =>
            Strings.Get(Str.CUSTOMIZABLE_GET_FROM_SHOP),
        RedirectType.Battlepass => Strings.Get(Str.CUSTOMIZABLE_GET_FROM_BATTLEPASS),
        RedirectType.BattlepassPremium => Strings.Get(Str.CUSTOMIZABLE_GET_FROM_BATTLEPASS_PREMIUM),
        RedirectType.Leagues => Strings.Get(Str.CUSTOMIZABLE_GET_FROM_LEAGUES),
        RedirectType.MetaTLE or RedirectType.ChainedIAP or RedirectType.MovieMarathon or RedirectType.LuckyDraw
            or RedirectType.CurrencySpent => Strings.Get(Str.CUSTOMIZABLE_GET_FROM_TLES),
        _ => "",
    };
}
