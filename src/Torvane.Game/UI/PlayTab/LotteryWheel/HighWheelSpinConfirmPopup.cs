namespace Torvane.UI.Tabs;

/// <summary>Asks before tokens are spent on a spin of the golden wheel, whose price doubles with each spin of the day.</summary>
public sealed class HighWheelSpinConfirmPopup() : PriceQuestionPopup(new Layers.Above(Layers.Popup.MM_InstantUpgradeConfirm))
{
    public const string Path = "UI/MainMenu/HighWheelSpinConfirmPopup";

    public void Init(int price, Action spin) => Ask(Strings.Get(Str.LOTTERY_WHEEL_HIGH_TAB), Icons.Token,
        Strings.Get(Str.LOTTERY_WHEEL_HIGH_CONFIRM), Strings.Get(Str.LOTTERY_WHEEL_SPIN_HIGH), price, spin);

    [Template(Path)]
    Widget Template() => Layout();
}
