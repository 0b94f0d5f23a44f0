/*
 * Runs a tab with a fixed row of equipped slots above a list of pooled cards, and supplies its
 * emoji and text variants. SelectionLayout creates the slot cards and the empty grid, and
 * OnCreated hooks up the slot taps and shows the spinner. RefreshList then sorts the items and
 * fills the list cards, and RefreshPreview fills the slots and ends the loading state. Both run
 * from Init, and again from OnUpdate whenever the change count of the profile or the save differs
 * from the one last recorded. Subclasses provide the items, the ownership test, the equipped list
 * and the popup.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// A tab of the collectibles screen for what the player sends during a match, several at once, one per slot: the equipped
/// slots above every item of the kind, locked where not owned. A tap on an owned item or on a slot opens the compare popup,
/// where the item is put into a slot; this tab itself changes nothing.
/// </summary>
public abstract class SlotCollectibleSelection<TCard, TItem> : WidgetBehaviour
    where TCard : CollectibleCard<TItem>, new()
    where TItem : Collectibles.Item
{
    /// <summary>One item of the catalogue as the list shows it.</summary>
    public sealed record SortedData(string key, TItem value, bool exists, bool isEquipped);

    [Wired] Widget m_container;
    [Wired] Widget m_loadingAnimation;
    /// <summary>
    /// Empty until SelectionLayout fills it, which has to happen before OnCreated, or no slot gets
    /// its tap handler.
    /// </summary>
    TCard[] m_equippedItems = [];
    [Wired] Widget m_contentRect;
    readonly ScrollView m_scroll = new();
    readonly List<TCard> m_items = [];
    /// <summary>
    /// Runs parallel to m_items: the entry at index i is the one shown by the card at index i, and
    /// taps are resolved by that index.
    /// </summary>
    readonly List<SortedData> m_data = [];
    int m_activeItems;
    /// <summary>
    /// Holds the profile's change count as of the last RefreshList; -1 stands for no refresh yet.
    /// </summary>
    int m_profileChangesCount = -1;
    int m_saveChangesCount = -1;

    protected abstract Collectibles.Type Kind { get; }
    /// <summary>
    /// Read while the layout is built to fix the number of slot cards, so a later change of the
    /// value would not add or remove any.
    /// </summary>
    protected abstract int Slots { get; }
    protected abstract IEnumerable<TItem> Items { get; }
    /// <summary>
    /// The position of an id in this list is its slot number.
    /// </summary>
    protected abstract List<string> Equipped(PlayerProfile profile);
    protected abstract bool Owns(PlayerProfile profile, string uniqueId);
    /// <summary>
    /// A null result hides the slot that names the id.
    /// </summary>
    protected abstract TItem? Find(string uniqueId);

    /// <summary>Opens the kind's compare popup on the item.</summary>
    protected abstract void Compare(string uniqueId);

    /// <summary>
    /// Adjusts a slot's card after its definition is set, on each refresh and only for slots that
    /// are shown.
    /// </summary>
    protected abstract void Slot(TCard card);

    static PlayerProfile Profile => PlayerProfile.Instance;

    public IReadOnlyList<SortedData> Entries => m_data;

    public IReadOnlyList<TCard> SlotCards => m_equippedItems;

    public void Init()
    {
        RefreshList();
        RefreshPreview();
    }

    public void RefreshList()
    {
        var items = Items.ToList();
        m_activeItems = items.Count;
        // Trims the pool from its end, so the remaining cards keep the indices that their names
        // were made from.
        while (m_items.Count > items.Count)
        {
            m_items[^1].Widget.Destroy();
            m_items.RemoveAt(m_items.Count - 1);
        }
        // Cards are named by pool position and not by item, because a refresh may give the same
        // card another item. Spawning needs m_contentRect, so the layout must exist by now.
        while (m_items.Count < items.Count)
        {
            GenericCard.Create(out TCard card).Named(CollectibleNames.Card(m_items.Count)).Spawn(m_contentRect);
            m_items.Add(card);
        }

        var equipped = Equipped(Profile);
        m_data.Clear();
        m_data.AddRange(items.Select(item => new SortedData(item.UniqueId, item, Owns(Profile, item.UniqueId),
            equipped.Contains(item.UniqueId))));
        // Orders by group first and by SortId within it: an equipped item with SortId 90 comes
        // before an owned one with 10, and that before a locked one with 1. The sort is not
        // stable, so entries with equal SortId have no guaranteed order.
        m_data.Sort((a, b) => Group(a) != Group(b) ? Group(a).CompareTo(Group(b)) : a.value.SortId.CompareTo(b.value.SortId));
        for (int i = 0; i < m_data.Count; i++)
        {
            var card = m_items[i];
            card.SetLockedGraphic(!m_data[i].exists);
            card.RegisterOnSelectAction(i, OnSelectItemAction);
            card.SetDefinition(m_data[i].key, m_data[i].value, true, true);
            card.Widget.Active = true;
        }
        for (int i = m_data.Count; i < m_items.Count; i++)
            m_items[i].Widget.Active = false;
        // Recording both counts here is what lets OnUpdate rest until one of them changes again.
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
        m_saveChangesCount = Save.Instance.GetChangesCountSinceStart();

        static int Group(SortedData entry) => entry.isEquipped ? 0 : entry.exists ? 1 : 2;
    }

    /// <summary>The slots as the profile holds them, as many as its list is long.</summary>
    public void RefreshPreview()
    {
        var equipped = Equipped(Profile);
        for (int i = 0; i < m_equippedItems.Length; i++)
        {
            var card = m_equippedItems[i];
            // Hides a slot beyond the end of the list or with an id the catalogue doesn't know.
            // With 3 ids equipped, slots 0 to 2 can show and slot 3 is hidden; ids beyond the last
            // slot card are not shown at all.
            bool shown = i < equipped.Count && Find(equipped[i]) is not null;
            card.Widget.Active = shown;
            if (!shown)
                continue;
            card.SetDefinition(equipped[i], Find(equipped[i])!, false, false);
            Slot(card);
        }
        m_container.Active = true;
        m_loadingAnimation.Active = false;
    }

    public void OnSelectItemAction(int id)
    {
        UiSound.Play(UiSound.Button);
        m_scroll.Stop();
        m_scroll.Offset = 0;
        // A locked item still gives the click sound and scrolls the list to the top, but opens
        // nothing.
        if (id < m_data.Count && m_data[id].exists)
            Compare(m_data[id].key);
    }

    public void OnSelectEquippedItemAction(int id)
    {
        UiSound.Play(UiSound.Button);
        // Reads the profile's list anew, so a slot that has no id by now is ignored: with 3 ids,
        // index 3 stops here.
        if (id < Equipped(Profile).Count)
            Compare(Equipped(Profile)[id]);
    }

    protected override void OnCreated()
    {
        m_container.Active = false;
        m_loadingAnimation.Active = true;
        for (int i = 0; i < m_equippedItems.Length; i++)
            m_equippedItems[i].RegisterOnSelectAction(i, OnSelectEquippedItemAction);
    }

    protected override void OnShown()
    {
        m_scroll.Stop();
        m_scroll.Offset = 0;
    }

    protected override void OnUpdate()
    {
        // Skips the frame only if both counts are unchanged; a profile count going from 12 to 13
        // is enough to rebuild list and slots.
        if (m_profileChangesCount == Profile.GetChangesCountSinceStart()
            && m_saveChangesCount == Save.Instance.GetChangesCountSinceStart())
            return;
        // The list goes first because it records the counts; the slots are read from the profile
        // directly and don't use its entries.
        RefreshList();
        RefreshPreview();
    }

    /// <summary>Between rows of the list, room for the equipped tag that stands on a card's top edge.</summary>
    const float TaggedRowSpacing = Kit.Margin + Kit.TightGap;

    protected Widget SelectionLayout(string name, int slotColumns)
    {
        // The array is allocated first because each Create below writes its card straight into an
        // element through the out argument.
        m_equippedItems = new TCard[Slots];
        var slots = new Widget[Slots];
        for (int i = 0; i < Slots; i++)
            slots[i] = GenericCard.Create(out m_equippedItems[i]).Named(CollectibleNames.Slot(i));
        // The slots and the list share m_container, so both stay hidden behind the spinner until
        // RefreshPreview has filled the slots.
        return Kit.Stack(
                Kit.Column(
                        Kit.Panel(Kit.Label(Str.EQUIPPED, TextStyle.Heading.Sized(48)),
                            Kit.Grid(slotColumns, slots)).Named("Slots"),
                        Kit.Inset(Kit.Scroll(Kit.Grid(out m_contentRect, 0)
                            .Set<GridLayout>(grid => grid.RowSpacing = TaggedRowSpacing)
                            .Pad(new Insets(Kit.TightGap, 36, Kit.TightGap, Kit.TightGap)), m_scroll)).Pad(6).Grow())
                    .Gap(Kit.Gap).Fill().As(out m_container),
                Kit.Spinner().As(out m_loadingAnimation))
            .Fill().Named(name).With(this);
    }
}

/// <summary>The collectibles screen's tab of emoji, seven of which are equipped.</summary>
public sealed class EmojiSelection : SlotCollectibleSelection<CollectibleEmojiCard, Collectibles.Emoji>
{
    protected override Collectibles.Type Kind => Collectibles.Type.Emoji;
    protected override int Slots => DesignConfig.COLLECTIBLE_EMOJI_EQUIPMENT_SIZE;
    protected override IEnumerable<Collectibles.Emoji> Items => Collectibles.Instance.GetEmoji().Values;
    protected override List<string> Equipped(PlayerProfile profile) => profile.GetEquippedCollectibleEmoji();
    protected override bool Owns(PlayerProfile profile, string uniqueId) => profile.CollectibleEmojiExists(uniqueId);
    protected override Collectibles.Emoji? Find(string uniqueId) => Collectibles.Instance.GetEmoji(uniqueId);
    protected override void Slot(CollectibleEmojiCard card) => card.SetSmallBackground();

    protected override void Compare(string uniqueId) =>
        Layers.CreatePopup<EmojiComparePopup>(Layers.Popup.MM_CardInfo, EmojiComparePopup.Path)?.Init(uniqueId);

    public static Widget Create(out EmojiSelection selection) =>
        (selection = new EmojiSelection()).SelectionLayout(nameof(EmojiSelection), 4);
}

/// <summary>The collectibles screen's tab of chat texts, six of which are equipped.</summary>
public sealed class TextSelection : SlotCollectibleSelection<CollectibleTextCard, Collectibles.Text>
{
    protected override Collectibles.Type Kind => Collectibles.Type.Text;
    protected override int Slots => DesignConfig.COLLECTIBLE_TEXTS_EQUIPMENT_SIZE;
    protected override IEnumerable<Collectibles.Text> Items => Collectibles.Instance.GetTexts().Values;
    protected override List<string> Equipped(PlayerProfile profile) => profile.GetEquippedCollectibleTexts();
    protected override bool Owns(PlayerProfile profile, string uniqueId) => profile.CollectibleTextExists(uniqueId);
    protected override Collectibles.Text? Find(string uniqueId) => Collectibles.Instance.GetText(uniqueId);
    protected override void Slot(CollectibleTextCard card) => card.SetSmallBackground();

    protected override void Compare(string uniqueId) =>
        Layers.CreatePopup<TextComparePopup>(Layers.Popup.MM_CardInfo, TextComparePopup.Path)?.Init(uniqueId);

    /// <summary>
    /// Lays the slots out in two columns, where the emoji tab uses four. The caller receives the
    /// same instance that the layout attaches to the widget.
    /// </summary>
    public static Widget Create(out TextSelection selection) =>
        (selection = new TextSelection()).SelectionLayout(nameof(TextSelection), 2);
}
