namespace Torvane.UI.PlayTab;

/// <summary>The bar under the arena carousel: the booster and the four collectibles that the next match takes, with charges.</summary>
[NotBuilt]
public sealed class ArenaModifiers : WidgetBehaviour
{
    public static Widget Create(out ArenaModifiers modifiers) => Kit.Row().With(modifiers = new ArenaModifiers());

    public void Refresh() { }

    public void BoostersButton() { }

    public void EffectButton() { }

    public void TargetButton() { }

    public void BulletButton() { }

    public void ReticleButton() { }

    public void OnBackAction() { }
}
