using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>
/// The player's equipped text or emoji slots around a chosen one: a tap on a slot puts the chosen item there, or swaps the
/// two slots when it is already equipped elsewhere.
/// </summary>
public abstract class CollectibleComparePopup<TCard, TItem>() : PopupBehaviour(Layers.Popup.MM_CardInfo)
    where TCard : CollectibleCard<TItem>, new()
    where TItem : Collectibles.Item
{
    [Wired] Label m_titleText;
    [Wired] Label m_hintText;
    [Wired] TCard m_selectedCard;
    readonly List<TCard> m_equippedItems = [];
    string m_uniqueId = "";
    int m_equippedIdx = -1;
    int m_profileChangesCount = -1;

    protected static PlayerProfile Profile => PlayerProfile.Instance;

    protected abstract Str Title { get; }
    protected abstract (Str Swap, Str Replace) Hints { get; }
    protected abstract string SlotSound { get; }
    protected abstract int SlotCount { get; }

    /// <summary>The slots' grid: its columns and the size of one slot.</summary>
    protected virtual (int Columns, Vector2 Size) SlotGrid => (3, new Vector2(252, 170));
    protected abstract List<string> Equipped { get; }
    protected abstract TItem? Find(string uniqueId);
    /// <summary>Asks the profile to put the item in the slot, and the one it displaces in the item's old slot, if any.</summary>
    protected abstract void Place(int slot, string uniqueId, int displacedTo);
    /// <summary>The kind of the collectibles compared, whose "new" badge the popup takes off.</summary>
    protected abstract Collectibles.Type Kind { get; }
    protected abstract void SetSmallBackground(TCard card, bool backgroundActive);

    public void Init(string uniqueId)
    {
        m_uniqueId = uniqueId;
        m_titleText.Text = Strings.Get(Title);
        if (Find(uniqueId) is { } item)
            m_selectedCard.SetDefinition(uniqueId, item, withInfos: true, withRedDot: false);
        Refresh();
    }

    void Refresh()
    {
        var equipped = Equipped;
        m_equippedIdx = -1;
        for (int k = 0; k < m_equippedItems.Count; k++)
        {
            var card = m_equippedItems[k];
            if (k >= equipped.Count)
            {
                card.Widget.Active = false;
                card.RegisterOnSelectAction(k, null);
                continue;
            }

            card.Widget.Active = true;
            bool isChosen = equipped[k] == m_uniqueId;
            if (isChosen)
                m_equippedIdx = k;
            card.RegisterOnSelectAction(k, isChosen ? null : OnSelectEquippedItemAction);
            if (Find(equipped[k]) is { } item)
                card.SetDefinition(equipped[k], item, withInfos: false, withRedDot: false);
            SetSmallBackground(card, !isChosen);
        }

        m_hintText.Text = Strings.Get(m_equippedIdx >= 0 ? Hints.Swap : Hints.Replace);
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    public void OnSelectEquippedItemAction(int id)
    {
        UiSound.Play(SlotSound);
        Place(id, m_uniqueId, m_equippedIdx);
        Close();
    }

    public void CloseButton() => Close(UiSound.Close);

    protected override void OnUpdate()
    {
        if (m_uniqueId.Length > 0 && Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            Refresh();
    }

    protected override void OnHidden()
    {
        if (m_uniqueId.Length == 0)
            return;

        Save.Instance.KeepCollectibleSeen(Kind, m_uniqueId);
    }

    Widget Slot(int index)
    {
        var widget = GenericCard.Create(out TCard card, SlotGrid.Size);
        m_equippedItems.Add(card);
        return widget;
    }

    protected Widget Body() => Kit.Dialog(out m_titleText, CloseButton,
            GenericCard.Create(out m_selectedCard),
            Kit.Label(out m_hintText, TextStyle.Name.Golden),
            Kit.Grid(SlotGrid.Columns, Enumerable.Range(0, SlotCount).Select(Slot)).Gap(Kit.TightGap))
        .With(this);
}

/// <summary>The equipped text slots around a chosen text.</summary>
public sealed class TextComparePopup : CollectibleComparePopup<CollectibleTextCard, Collectibles.Text>
{
    public const string Path = "UI/MainMenu/TextComparePopup";

    protected override Str Title => Str.TAB_TEXTS;
    protected override (Str Swap, Str Replace) Hints => (Str.TAP_TO_SWAP_TEXTS, Str.TAP_TO_REPLACE_TEXTS);
    protected override string SlotSound => UiSound.Button;
    protected override int SlotCount => 6;

    /// <summary>
    /// Two a row at a phrase's own size, where three a row shrank the words under the least size a player reads.
    /// </summary>
    protected override (int Columns, Vector2 Size) SlotGrid => (2, new Vector2(384, 156));
    protected override List<string> Equipped => Profile.GetEquippedCollectibleTexts();
    protected override Collectibles.Text? Find(string uniqueId) => Collectibles.Instance.GetText(uniqueId);
    protected override void Place(int slot, string uniqueId, int displacedTo) =>
        Profile.PlaceCollectibleText(slot, uniqueId, displacedTo);
    protected override Collectibles.Type Kind => Collectibles.Type.Text;

    protected override void SetSmallBackground(CollectibleTextCard card, bool backgroundActive)
    {
        card.SetSmallBackground();
        card.SetBackgroundActive(backgroundActive);
    }

    [Template(Path)]
    Widget Layout() => Body();
}

/// <summary>The equipped emoji slots around a chosen emoji.</summary>
public sealed class EmojiComparePopup : CollectibleComparePopup<CollectibleEmojiCard, Collectibles.Emoji>
{
    public const string Path = "UI/MainMenu/EmojiComparePopup";

    protected override Str Title => Str.TITLE_EMOJI;
    protected override (Str Swap, Str Replace) Hints => (Str.TAP_TO_SWAP_EMOJI, Str.TAP_TO_REPLACE_EMOJI);
    protected override string SlotSound => "Sfx/sfx_ui_equip";
    protected override int SlotCount => 7;

    /// <summary>Four and three, rather than a lone seventh slot on a row of its own.</summary>
    protected override (int Columns, Vector2 Size) SlotGrid => (4, new Vector2(200, 170));
    protected override List<string> Equipped => Profile.GetEquippedCollectibleEmoji();
    protected override Collectibles.Emoji? Find(string uniqueId) => Collectibles.Instance.GetEmoji(uniqueId);
    protected override void Place(int slot, string uniqueId, int displacedTo) =>
        Profile.PlaceCollectibleEmoji(slot, uniqueId, displacedTo);
    protected override Collectibles.Type Kind => Collectibles.Type.Emoji;

    protected override void SetSmallBackground(CollectibleEmojiCard card, bool backgroundActive)
    {
        card.SetSmallBackground();
        card.SetBackgroundActive(backgroundActive);
    }

    [Template(Path)]
    Widget Layout() => Body();
}
