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
        StartRoutine(CentreGroup(group));
    }

    /// <summary>
    /// Scrolls to the item in each section of the kind that sells it. An offer that the catalogue files in a section of its
    /// own, as the home screen's bundles may be, is found there; with no such item anywhere, the section is centred.
    /// </summary>
    public void GotoItemId(Groups group, string? itemId)
    {
        if (!string.IsNullOrEmpty(itemId))
        {
            var holding = m_list
                .Where(candidate => candidate.GetGroupType() == group && Selling(candidate, itemId) is not null)
                .ToList();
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

    /// <summary>
    /// Centres the section of a kind once the list has settled, or shows its title at the top when it is taller than the
    /// view. A change of tab rebuilds the list in the meantime, so the section is looked up again rather than kept.
    /// </summary>
    IEnumerable<Wait> CentreGroup(Groups kind)
    {
        yield return Wait.For(Settle());
        if (m_list.Find(candidate => candidate.GetGroupType() == kind) is not { } group || !group.IsAlive())
            yield break;
        var rect = group.Widget.RectIn(m_content);
        float spacing = m_content.Get<Engine.Layout>()?.Spacing ?? 0;
        m_scrollView.Offset = TileOffset(m_content.Rect.YMax - rect.YMax, rect.Height, m_scrollView.Widget.Height, spacing);
    }

    /// <summary>
    /// The list's offset that centres a tile of a height whose top lies a depth below the list's top, in a view of a height:
    /// never above the list's start, and for a tile too tall for the view between two gaps, its top one gap below the view's.
    /// </summary>
    public static float TileOffset(float depth, float height, float viewport, float spacing) =>
        Math.Min(depth - spacing, Math.Max(0, depth + height / 2 - viewport / 2));

    IEnumerable<Wait> ScrollToTile(ShopElement tile, ShopGroup group)
    {
        yield return Wait.For(Settle());
        if (!tile.IsAlive())
            yield break;
        var rect = tile.Widget.RectIn(m_content);
        float spacing = m_content.Get<Engine.Layout>()?.Spacing ?? 0;
        m_scrollView.Offset = TileOffset(m_content.Rect.YMax - rect.YMax, rect.Height, m_scrollView.Widget.Height, spacing);
        tile.Widget.PunchScale(new Vector3(0.1f), 1, vibrato: 2, elasticity: 0).Delayed(0.1f);
        yield return Wait.EndOfFrame;
        if (!tile.IsAlive() || !group.IsAlive() || RowAround(tile.Widget) is not { } row)
            yield break;
        yield return Wait.EndOfFrame;
        if (tile.IsAlive() && row.IsAlive())
            row.ScrollToCenter(tile.Widget, 0.3f);
    }

    /// <summary>
    /// The sideways row around a tile of a row of offers that share a sort index: the tile's grandparent, the horizontal view
    /// around the row's content; none for a tile in no such row. A view that kept a viewport between itself and its content
    /// would be a third parent up; ours clips the content itself, so the row is found two up.
    /// </summary>
    internal static ScrollView? RowAround(Widget tile) =>
        tile.Parent?.Parent is Widget row && row.Get<ScrollView>() is { Axis: Axis.Horizontal } view ? view : null;
}
