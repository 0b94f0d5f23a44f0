namespace Torvane.UI;

/// <summary>
/// The behaviour on the root of a popup, which declares the slot it opens in: one of its own, or one of the list that the
/// popups naming it share, each replacing another.
/// </summary>
public abstract class PopupBehaviour : WidgetBehaviour
{
    /// <summary>In a slot of the list, <see cref="Layers.Popup"/>, shared with the other popups that name it.</summary>
    protected PopupBehaviour(Layers.Popup slot) => PopupSlot = slot;

    /// <summary>In a slot of its own, which needs no entry in the list: it draws just above the slot that it names.</summary>
    protected PopupBehaviour(Layers.Above above) => PopupSlot = Layers.OwnSlot(GetType(), above.Slot);

    public Layers.Popup PopupSlot { get; }

    /// <summary>Ask every frame: true when the back key went down with this popup on top.</summary>
    protected bool TakeBack() => Layers.IsTopPopup(Node) && Input.TakeBack();

    /// <summary>Leaves alone a popup that has taken the slot in the meantime, as one that a callback opened.</summary>
    protected void Close(string? sound = null)
    {
        if (sound is not null)
            UiSound.Play(sound);
        if (Layers.GetPopup(PopupSlot) == Node)
            Layers.DestroyPopup(PopupSlot);
    }
}
