/*
 * Dresses an item card as one power-up: the definition sets the frame, picture and name, and the
 * display type decides whether the lower count shows and whether selecting the card opens the
 * power-up's popup.
 */
using Torvane.Economy;
using static Torvane.Economy.SurvivalPowerups;

namespace Torvane.UI;

/// <summary>A power-up of the survival event.</summary>
public sealed class SurvivalPowerupCard() : ItemCard(CardType.SurvivalPowerup, Str.SURVIVAL_POWERUP_TITLE)
{
    public enum DisplayType { Info, Offer, GachaPreview, GachaOverview }

    PowerupType m_powerupType = PowerupType.Length;

    public void SetDefinition(PowerupType powerupType, DisplayType displayType)
    {
        m_powerupType = powerupType;
        m_background.Sprite = Kit.CardFrame(Armory.RarityType.Epic);
        // With no description found, the picture and name stay as they were.
        if (SurvivalPowerups.Instance.GetPowerupDescription(powerupType) is { } description)
        {
            m_image.Sprite = Icons.Powerups.Get(description.m_icon);
            m_nameText.Say(description.m_text);
        }
        m_bottomCountText.Node.Active = displayType is DisplayType.Offer or DisplayType.GachaPreview;

        bool explains = displayType != DisplayType.Info && InfoPopups.IsInMainMenu;
        // The action reads the field when it runs, so it explains the power-up set last.
        RegisterOnSelectAction(0, explains ? _ => InfoPopups.ShowPowerup(m_powerupType) : null);
    }

    public PowerupType GetPowerupType() => m_powerupType;
}
