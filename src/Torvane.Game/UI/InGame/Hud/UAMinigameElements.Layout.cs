using Torvane.Gameplay.Weapons;

namespace Torvane.UI.InGame;

public sealed partial class UAMinigameElements
{
    /// <summary>The dial's arc is drawn round a point at the middle of its bottom edge.</summary>
    public static Widget Create(out UAMinigameElements gauge)
    {
        gauge = new UAMinigameElements();
        // The dial says what it measures, and what that does: the needle's swing is the shot's power, which the green
        // gives in full, and the more of it the bullet carries, the more panes it goes through.
        return Kit.Image("UI/IGMenu/Scope/gauge").Sized(760, 480).With(gauge).Containing(
            Kit.Image("UI/IGMenu/Scope/needle").Sized(56, 400).At(Anchor.Bottom).As(out gauge.m_arrow).Containing(
                Kit.Glow(Palette.Gold, 220).Over(Anchor.Top).As(out gauge.m_target)),
            Kit.Column(
                    Kit.Pill(Kit.Label(Str.UA_GAUGE_POWER, TextStyle.TagText.Sized(44))),
                    Kit.Pill(Kit.Label(Str.UA_GAUGE_MEANING, TextStyle.Body.Sized(38))).AtMost(900))
                .Gap(Kit.TightGap).Named("GaugeCaption").Over(Anchor.Bottom, 0, -84));
    }
}
