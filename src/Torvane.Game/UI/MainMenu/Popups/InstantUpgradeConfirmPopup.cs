using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Asks before the parts that an upgrade lacks are bought for tokens.</summary>
public sealed class InstantUpgradeConfirmPopup() : PriceQuestionPopup(Layers.Popup.MM_InstantUpgradeConfirm)
{
    public const string Path = "UI/MainMenu/InstantUpgradeConfirmPopup";

    /// <param name="attribute">The attribute's name.</param>
    /// <param name="level">The level that the attribute reaches.</param>
    public void Init(string attribute, int level, int price, Action buy) => Ask(Strings.Get(Str.INSTANT_UPGRADE), Icons.Token,
        Strings.FormatNumbered(Str.INSTANT_UPGRADE_CONFIRM, attribute, level), Strings.Get(Str.INSTANT_UPGRADE), price, buy);

    [Template(Path)]
    Widget Template() => Layout();
}
