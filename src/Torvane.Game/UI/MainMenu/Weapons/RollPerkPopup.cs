/*
 * Shows a weapon's perk and swaps it for another at a price. Init loads the present perk, the
 * caliber's pool and the shop item; RollPerk then checks the balance, draws, stores the result and
 * starts the show. Control passes along tween callbacks: Center fades the old texts,
 * StartAnimation sends the first face off, Step calls itself through OnComplete until the count is
 * reached, and UnlockPerk reveals the result. OnHidden cuts this chain if the popup goes early.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

/// <summary>
/// A weapon's perk, with a reroll for tokens that spins like a slot reel. The new perk is stored before the reel starts,
/// so a quit during the spin keeps it; a placeholder popup holds every other control still until the reel stops.
/// </summary>
public sealed partial class RollPerkPopup() : PopupBehaviour(Layers.Popup.MM_RollPerk)
{
    public const string Path = "UI/MainMenu/RollPerkPopup";

    /// <summary>How far the reel's face travels, and the time of one step.</summary>
    const float POSY = 250, DURATION = 0.25f;

    /// <summary>Faces that the reel shows before the result.</summary>
    const int REEL_STEPS = 9;

    public Action? OnAnimationCompleteAction;
    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    string m_weaponKey = "";
    /// <summary>
    /// When the shop has no reroll item, both the button and the charge fall back to 1 token.
    /// </summary>
    ShopData.Item? m_rerollShopItem;
    WeaponPerkConfig[] m_perkTypes = [];
    Perks.Type m_perkType = Perks.Type.None;
    int m_perkTier;
    /// <summary>
    /// The resting places of the icon and name, read at creation before a slide has moved them.
    /// Each spin starts from them and its last face settles on them.
    /// </summary>
    Vector2 m_anchoredPosIcon, m_anchoredPosName;
    int m_cnt;
    Tween? m_centerSequence;

    static PlayerProfile Profile => PlayerProfile.Instance;

    protected override void OnCreated()
    {
        m_title.Text = Strings.Get(Str.REROLL_PERK);
        m_description.Text = Strings.Get(Str.PERK_UNLOCKED_DESC);
        (m_anchoredPosIcon, m_anchoredPosName) = (m_icon.Widget.AnchoredPosition, m_nameText.Widget.AnchoredPosition);
    }

    public void Init(Armory.CaliberType caliberType, string weaponKey)
    {
        ShopInterface.BringUpToDate();
        (m_caliberType, m_weaponKey) = (caliberType, weaponKey);
        (m_perkType, m_perkTier) = Profile.GetWeaponPerk(weaponKey, false);
        ShowPerk();
        m_perkTypes = Perks.Instance.GetWeaponPerks(caliberType);
        m_rerollShopItem = ShopData.GetWeaponRerollItem();
        m_rerollButton.SetLabel(Strings.Get(Str.REROLL_PERK_SHORT));
        m_rerollButton.SetCurrencyType(PlayerProfile.CurrencyType.HardCurrency);
        m_rerollButton.SetValue(m_rerollShopItem is { } item
            ? $"{(int)MathF.Round(item.new_price, MidpointRounding.ToEven)}" : "1");
        m_weaponPerk.SetPerk(m_perkType, m_perkTier, caliberType, true);
        ShowFace(m_perkType);
    }

    void ShowFace(Perks.Type face)
    {
        m_nameText.Text = Perks.Instance.GetTitle(face);
        m_icon.Sprite = Icons.Perks.Find(Perks.Instance.GetSprite(face));
    }

    void ShowPerk()
    {
        m_perkName.Text = Perks.Instance.GetTitle(m_perkType);
        m_perkDescription.Text = Perks.Instance.GetInfo(m_perkType, m_perkTier);
    }

    /// <summary>A perk of the pool other than the present one: the drawn entry, or the next when it is the same type.</summary>
    internal static WeaponPerkConfig DrawDifferent(WeaponPerkConfig[] pool, Perks.Type current, int drawn)
    {
        // Only the type is compared, not the tier. In a pool of four, a drawn index of 3 with the
        // present type wraps round to index 0. The pool must not be empty, which RollPerk checks
        // beforehand.
        var entry = pool[drawn];
        return entry.Perk == current ? pool[(drawn + 1) % pool.Length] : entry;
    }

    public void RollPerk()
    {
        int price = m_rerollShopItem is { } item ? (int)item.new_price : 1;
        if (NotEnoughTokensPopup.IsShortOf(price, slot: Layers.Popup.IM_NotEnoughResources))
            return;

        // Leaving here, before the purchase, means an empty pool costs nothing and is never
        // indexed.
        if (m_perkTypes.Length == 0)
            return;

        UiSound.Play("Sfx/sfx_ui_buy");
        // The fields hold the new perk from here on, while the texts keep the old one until
        // UnlockPerk; the reel only plays towards a result that is already settled.
        var drawn = DrawDifferent(m_perkTypes, m_perkType, Dice.Range(0, m_perkTypes.Length));
        (m_perkType, m_perkTier) = (drawn.Perk, drawn.Tier);
        Profile.RerollWeaponPerk(m_weaponKey, m_perkType, m_perkTier, price);
        Layers.CreatePopup(Layers.Popup.MM_Fake, FakePopup.Path);
        m_weaponPerk.HideTooltip(true);
        Center();
    }

    void Center()
    {
        m_centerSequence?.Kill();
        // The slide and the three fades run together for half a second, and after a pause of the
        // same length the reel starts, about one second after the press.
        m_centerSequence = Tweens.Sequence()
            .Append(m_randomPerk.SlideYTo(-55, 0.5f).Eased(Ease.OutQuad))
            .Join(m_rollText.Widget.FadeTo(0, 0.5f).Eased(Ease.OutQuad))
            .Join(m_shuffleImage.FadeTo(0, 0.5f).Eased(Ease.OutQuad))
            .Join(m_newPerkContainer.FadeTo(0, 0.5f).Eased(Ease.OutQuad))
            .Wait(0.5f)
            .Call(() => StartAnimation(UnlockPerk)).For(Widget);
    }

    public void StartAnimation(Action onAnimationComplete)
    {
        OnAnimationCompleteAction = onAnimationComplete;
        m_cnt = 0;
        m_icon.Widget.AnchoredPosition = m_anchoredPosIcon;
        m_nameText.Widget.AnchoredPosition = m_anchoredPosName;
        float delay = Dice.Range(0f, 0.3f);
        // The first pass leaves from the resting place and not from the reel's far end, so it gets
        // half a step's time. Both tweens share one random delay to keep icon and name together,
        // and only the icon's calls Step, so that each pass advances the reel once.
        m_nameText.Widget.SlideYTo(-POSY, DURATION / 2).Delayed(delay).Eased(Ease.OutQuad);
        m_icon.Widget.SlideYTo(-POSY, DURATION / 2).Delayed(delay).Eased(Ease.OutQuad).OnComplete(Step);
    }

    /// <summary>One face of the reel: nine drawn at random, then the result, which settles with a bounce.</summary>
    void Step()
    {
        UiSound.Play("Sfx/sfx_ui_arena_browse");
        // The icon and name jump back to Y 250 as the face changes, so the new face enters at one
        // end after the old one has left at the other, Y -250.
        m_icon.Widget.AnchoredPosition = m_icon.Widget.AnchoredPosition with { Y = POSY };
        m_nameText.Widget.AnchoredPosition = m_nameText.Widget.AnchoredPosition with { Y = POSY };
        // The count is read before it is raised: calls with 0 to 8 show random faces, and the
        // tenth call, with 9, shows the result. Without the starting delay the spin takes 0.125 +
        // 9 × 0.25 + 0.5 = 2.875 seconds.
        bool last = m_cnt >= REEL_STEPS;
        var face = last ? m_perkType : Dice.Pick(m_perkTypes).Perk;
        ShowFace(face);
        m_cnt++;
        if (last)
        {
            m_nameText.Widget.SlideTo(m_anchoredPosName, DURATION * 2).Eased(Ease.OutBack);
            m_icon.Widget.SlideTo(m_anchoredPosIcon, DURATION * 2).Eased(Ease.OutBack).OnComplete(OnAnimationCompleteAction);
            return;
        }

        m_nameText.Widget.SlideYTo(-POSY, DURATION).Eased(Ease.OutQuad);
        m_icon.Widget.SlideYTo(-POSY, DURATION).Eased(Ease.OutQuad).OnComplete(Step);
    }

    void UnlockPerk()
    {
        m_weaponPerk.SetPerk(m_perkType, m_perkTier, m_caliberType, true);
        ShowPerk();
        // Center faded both of these out. They are shrunk to nothing before the opacity returns,
        // so they grow in with the bounce and do not flash at full size first.
        m_rollText.Widget.LocalScale = m_newPerkContainer.LocalScale = Vector3.Zero;
        m_rollText.Widget.Opacity = m_newPerkContainer.Opacity = 1;
        UiSound.Play("Sfx/sfx_ui_booster_unlocked");
        Tweens.Sequence().Wait(0.2f).Append(m_newPerkContainer.ScaleTo(1, 0.6f).Eased(Ease.OutBounce))
            .Append(m_rollText.Widget.ScaleTo(1, 0.6f).Eased(Ease.OutBounce)).For(Widget);
        // Switching off first makes this a fresh activation even when the confetti is still on
        // from an earlier reroll.
        m_particles.Active = false;
        m_particles.Active = true;
        // The other controls are freed as the reveal begins, without waiting for the bounces to
        // end.
        Layers.DestroyPopup(Layers.Popup.MM_Fake);
    }

    public void ContinueButton() => Close(UiSound.Button);

    public void CloseButton() => Close(UiSound.Close);

    public void InfoButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<PerkListPopup>(Layers.Popup.MM_PerkList, PerkListPopup.Path)?.Init(m_caliberType);
    }

    protected override void OnHidden()
    {
        // Stopping the sequence and the reel's tweens keeps Step and UnlockPerk from running on a
        // hidden popup. The placeholder must then be removed here, since UnlockPerk would have
        // done it; after a finished spin it is already gone, hence the check.
        m_centerSequence?.Kill();
        foreach (var widget in (Widget[])[m_icon.Widget, m_nameText.Widget, m_rollText.Widget, m_newPerkContainer])
            Tweens.Kill(widget);
        if (Layers.IsPopupActive(Layers.Popup.MM_Fake))
            Layers.DestroyPopup(Layers.Popup.MM_Fake);
    }
}
