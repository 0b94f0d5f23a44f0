using Torvane.Gameplay.Weapons;

namespace Torvane.UI.InGame;

public sealed partial class UAMinigameElements
{
    /// <summary>The dial's arc is drawn round a point at the middle of its bottom edge.</summary>
    public static Widget Create(out UAMinigameElements gauge)
    {
        gauge = new UAMinigameElements();
        // The dial says what it measures: the needle's swing is the shot's power, which the green gives in full.
        return Kit.Image("UI/IGMenu/Scope/gauge").Sized(760, 480).With(gauge).Containing(
            Kit.Image("UI/IGMenu/Scope/needle").Sized(56, 400).At(Anchor.Bottom).As(out gauge.m_arrow).Containing(
                Kit.Glow(Palette.Gold, 220).Over(Anchor.Top).As(out gauge.m_target)),
            Kit.Pill(Kit.Label(Str.UA_GAUGE_POWER, TextStyle.TagText.Sized(44))).Over(Anchor.Bottom, 0, -36));
    }
}
