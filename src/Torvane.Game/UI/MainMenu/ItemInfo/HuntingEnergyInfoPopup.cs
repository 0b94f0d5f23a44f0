/*
 * Shows a fixed explanation of hunting energy: Layout builds the dialog and hands back its labels,
 * and OnCreated fills them once, since nothing here depends on the profile.
 */
namespace Torvane.UI.Tabs;

/// <summary>Explains the energy that hunts cost.</summary>
public sealed class HuntingEnergyInfoPopup : ItemInfoPopup
{
    public const string Path = "UI/MainMenu/HuntingEnergyInfoPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_usageText;

    /// <summary>
    /// Needs both labels, so it relies on Layout having assigned them.
    /// </summary>
    protected override void OnCreated()
    {
        m_titleText.Text = Strings.Get(Str.ITEM_ENERGY);
        m_usageText.Text = Strings.Get(Str.HUNTING_ENERGY_DESCR);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.4f), 400), Kit.Icon("icons/energy", 220)).Named("Picture").Tall(260),
            Kit.Message(out m_usageText),
            Locks())
        .Named(nameof(HuntingEnergyInfoPopup)).With(this);
}
