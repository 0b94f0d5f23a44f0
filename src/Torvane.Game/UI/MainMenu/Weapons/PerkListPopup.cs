/*
 * Builds the list of perks and tiers that Perks returns for one caliber type. Creation sets the
 * fixed texts, then Init adds one InfoWeaponPerk line per entry to the container wired by the
 * layout.
 */
using Torvane.Economy;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

/// <summary>Every perk that a weapon of a caliber's class can get, with its tier.</summary>
public sealed class PerkListPopup() : PopupBehaviour(Layers.Popup.MM_PerkList)
{
    public const string Path = "UI/MainMenu/PerkListPopup";

    [Wired] Label m_title;
    [Wired] Label m_header;
    [Wired] Widget m_content;
    /// <summary>
    /// Length means that no caliber is chosen; GetCaliberType returns it until Init runs.
    /// </summary>
    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;

    protected override void OnCreated()
    {
        m_title.Text = Strings.Get(Str.PERK_LIST_TITLE);
        m_header.Text = Strings.Get(Str.PERK_LIST_HEADER);
    }

    public void Init(Armory.CaliberType caliberType)
    {
        m_caliberType = caliberType;
        // Without this, a second Init would append its lines to the earlier ones.
        m_content.DestroyChildren();
        foreach (var (index, entry) in Perks.Instance.GetWeaponPerks(caliberType).Index())
        {
            InfoWeaponPerk.Create(out var line).Spawn(m_content);
            line.SetPerk(entry.Perk, entry.Tier);
            // Dividers go only between lines: three perks get two.
            line.SetTopDivider(index > 0);
        }
    }

    public Armory.CaliberType GetCaliberType() => m_caliberType;

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
            Kit.Label(out m_header, TextStyle.Muted),
            Kit.Inset(Kit.List(out m_content)).Pad(Kit.TightGap).AtMost(height: 1240))
        .With(this);
}
