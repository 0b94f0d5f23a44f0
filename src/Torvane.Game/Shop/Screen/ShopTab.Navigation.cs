using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using Torvane.Utils;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Shop;

// Going to a section or to one item of the shop, once the list has settled.
public sealed partial class ShopTab
{
    /// <summary>
    /// Centres the first section of a kind. An item id opens that item's buy popup there: a booster's by its type's name,
    /// anything else by its product id. A section that was not built leaves the list where it is.
    /// </summary>
    public void GotoGroup(Groups group, string? itemId)
    {
        int index = m_list.FindIndex(candidate => candidate.GetGroupType() == group);
        if (index < 0)
            return;
        var found = m_list[index];
        if (group == Groups.Boosters && itemId is not null && Enum.TryParse<Boosters.BoosterType>(itemId, out var booster))
        {
            if (Boosters.Instance.HasShopBoostersOfType(booster) && InfoPopups.Has<BuyBoosterSetPopup>())
                Layers.CreatePopup<BuyBoosterSetPopup>(Layers.Popup.MM_ShopBuy, BuyBoosterSetPopup.Path)?.Init(booster, false);
        }
        else if (itemId is not null)
        {
            found.ForceOpenForBuy(itemId);
        }
        StartRoutine(CentreGroup(found));
    }

    /// <summary>
    /// Scrolls to the item in each section of the kind that sells it. An offer that the catalogue files in a section of its
    /// own, as the home screen's bundles may be, is found there; with no such item anywhere, the section is centred.
    /// </summary>
    public void GotoItemId(Groups group, string? itemId)
    {
        if (!string.IsNullOrEmpty(itemId))
        {
            var holding = m_list.Where(candidate => candidate.GetGroupType() == group && Selling(candidate, itemId) is not null).ToList();
            if (holding.Count == 0 && m_list.FirstOrDefault(candidate => Selling(candidate, itemId) is not null) is { } elsewhere)
                holding.Add(elsewhere);
            foreach (var candidate in holding)
                StartRoutine(ScrollToTile(Selling(candidate, itemId)!, candidate));
            if (holding.Count > 0)
                return;
        }
        GotoGroup(group, null);
    }

    static ShopElement? Selling(ShopGroup group, string itemId) => group.GetList().Find(tile => tile.ItemId == itemId);

    /// <summary>Waits until the list's height has stayed the same over two checks after it first had one.</summary>
    IEnumerable<Wait> Settle()
    {
        int steady = 0;
        float height = 0;
        while (steady < 2)
        {
            yield return Wait.EndOfFrame;
            float now = m_content.Height;
            if (now <= 0)
                continue;
            if (now == height)
                steady++;
            else
                height = now;
        }
    }

    IEnumerable<Wait> CentreGroup(ShopGroup group)
    {
        yield return Wait.For(Settle());
        if (group.IsAlive())
            m_scrollView.SnapToCenterChild(group.Widget);
    }

    IEnumerable<Wait> ScrollToTile(ShopElement tile, ShopGroup group)
    {
        yield return Wait.For(Settle());
        if (!tile.IsAlive())
            yield break;
        m_scrollView.Reveal(tile.Widget);
        Tweens.Sequence().Wait(0.1f).Append(tile.Widget.ScaleTo(1.1f, 0.25f).Eased(Ease.OutQuad))
            .Append(tile.Widget.ScaleTo(1f, 0.75f).Eased(Ease.OutElastic)).For(tile);
        yield return Wait.EndOfFrame;
        if (tile.IsAlive() && tile.Widget.Parent?.Parent is Widget row && row.Get<ScrollView>() is { Axis: Axis.Horizontal } sideways
            && group.IsAlive())
            sideways.ScrollToCenter(tile.Widget, 0.3f);
    }
}
