using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>Shows the caliber of each round of the coming match, spinning like a slot machine before it settles.</summary>
[NotBuilt]
public sealed class MatchRounds : WidgetBehaviour
{
    /// <summary>How far an icon slides in and out, in layout units.</summary>
    public const float POSY = 250f;

    /// <summary>One intermediate spin step, in seconds.</summary>
    public const float DURATION = 0.15f;

    public static Widget Create(out MatchRounds rounds, int items = 3) => Kit.Row().With(rounds = new MatchRounds());

    /// <param name="caliberTypes">Kept, not copied: calibers chosen into it later are those shown.</param>
    /// <param name="isTLE">Leaves the shotgun out of the spin.</param>
    public void Init(List<Armory.CaliberType> caliberTypes, bool isTLE) { }

    public void StartAnimation(Action? onAnimationComplete) { }
}
