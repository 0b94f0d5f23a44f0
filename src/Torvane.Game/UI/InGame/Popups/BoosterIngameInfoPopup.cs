/*
 * Shows one booster's name, perks, icon and frame. Layout creates the empty widgets and Init fills
 * them from the booster's description, so Init needs the layout to be built already.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.InGame;

/// <summary>Tells what the booster of either shooter does.</summary>
public sealed class BoosterIngameInfoPopup() : PopupBehaviour(Layers.Popup.IM_BoosterInfo)
{
    public const string Path = "UI/IGMenu/BoosterIngameInfoPopup";

    [Wired] Label m_titleText;
    [Wired] Image m_boosterBkg;
    [Wired] Image m_booster;
    [Wired] BoosterPerks m_perks;

    public void Init(Boosters.BoosterType boosterType)
    {
        // A type without a description leaves the widgets as Layout made them; nothing is filled
        // in by halves.
        if (Boosters.Instance.GetBoosterDescription(boosterType) is not { } booster)
            return;

        m_titleText.Text = booster.GetText();
        m_perks.Init(boosterType);
        // The frame follows the booster's rarity, the picture inside it the booster itself.
        m_boosterBkg.Sprite = Kit.CardFrame(booster.m_rarity);
        m_booster.Sprite = Icons.Boosters.Get(booster.m_icon);
    }

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
        Kit.Card(out m_boosterBkg, new Vector2(288), Kit.Icon(out m_booster, 216).At(Anchor.Center)),
        BoosterPerks.Create(out m_perks));
}
