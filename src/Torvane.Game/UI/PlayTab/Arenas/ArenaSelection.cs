namespace Torvane.UI.PlayTab;

/// <summary>The arena screen of the play tab: a carousel of arena cards, the hall of fame's last, that glides to a card.</summary>
[NotBuilt]
public sealed partial class ArenaSelection : WidgetBehaviour
{
    public enum MovementStates { Idle, Scroll, StartRecover, WaitRecover, Recover }

    /// <summary>Cards per second.</summary>
    public const float RECOVER_SCROLL_SPEED = 2f;

    public static Widget Create(out ArenaSelection selection) => Kit.Layer().With(selection = new ArenaSelection());

    public void Init() { }

    public void Refresh() { }

    public void CenterViewport(float cardId) { }

    public void CenterArenaId(int arenaID) { }

    /// <summary>The carousel's position in cards: k when card k is centred.</summary>
    public float GetScrollPivot() => 0;

    public void DragEventStart() { }

    public void DragEventStop() { }

    public void BoostersButton() { }

    public void OnBackAction() { }
}
