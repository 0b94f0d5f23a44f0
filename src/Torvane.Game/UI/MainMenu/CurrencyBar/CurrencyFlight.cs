namespace Torvane.UI.MainMenu.TUI;

/// <summary>Coins and tokens that fly from where a reward was shown to their counter on the menu's currency bar.</summary>
public static class CurrencyFlight
{
    /// <summary>Icons per flight, and how long after one another they leave, in seconds.</summary>
    const int ICONS = 5;
    const float STAGGER = 0.1f;

    /// <summary>The size of an icon in flight when its card gives none.</summary>
    const float ICON_SIZE = 96;

    /// <summary>
    /// Sends a few icons from a point on the screen to the bar's coin or token counter, where each lights the counter's
    /// sparkle as it lands. Nothing flies while the menu has no bar.
    /// </summary>
    /// <param name="withSound">False for all but the first of several flights that leave together.</param>
    public static void Fly(Vector2 fromScreen, bool coins, float size = ICON_SIZE, bool withSound = true)
    {
        var bar = MainMenu.Instance?.GetTopPanel();
        if ((coins ? bar?.GetSCIcon() : bar?.GetHCIcon()) is not { } target)
            return;
        var particles = coins ? bar!.GetSCParticles() : bar!.GetHCParticles();
        if (withSound)
            UiSound.Play("Sfx/sfx_ui_coins_fly");
        for (int i = 0; i < ICONS; i++)
        {
            var icon = Kit.Icon(coins ? Icons.Coin : Icons.Token, size).Spawn(target);
            icon.LocalPosition = new Vector3(target.FromScreen(fromScreen) - target.Size / 2, 0);
            icon.LocalScale = Vector3.Zero;
            Tweens.Sequence()
                .Wait(STAGGER * i)
                .Append(icon.ScaleTo(1, 0.15f).Eased(Ease.InBack))
                .Append(icon.MoveTo(Vector3.Zero, 0.3f).Eased(Ease.OutQuad))
                .Append(icon.ScaleTo(0, 0.15f).Eased(Ease.OutQuad))
                .Call(() =>
                {
                    if (particles is { Active: false })
                        particles.Active = true;
                    icon.Destroy();
                })
                .For(icon);
        }
    }

    /// <summary>Sends the coins and tokens among these cards to the bar, each from its own card.</summary>
    public static void FlyFrom(IEnumerable<GenericCard> cards)
    {
        bool sounded = false;
        foreach (var card in cards)
        {
            if (card is not CurrencyCard currency || !card.Widget.IsAlive() || !card.Widget.Active)
                continue;
            var type = currency.GetCurrencyType();
            if (type is not (CurrencyCard.CurrencyType.Soft or CurrencyCard.CurrencyType.Hard))
                continue;
            Fly(card.Widget.ScreenRect.Center, type == CurrencyCard.CurrencyType.Soft, withSound: !sounded);
            sounded = true;
        }
    }
}
