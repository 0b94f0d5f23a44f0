namespace Torvane.UI;

/// <summary>The behaviour on the root of a popup that always opens in the same slot.</summary>
public abstract class PopupBehaviour(Layers.Popup slot) : WidgetBehaviour
{
    /// <summary>Ask every frame: true when the back key went down with this popup on top.</summary>
    protected bool TakeBack() => Layers.IsTopPopup(Node) && Input.TakeBack();

    /// <summary>Leaves alone a popup that has taken the slot in the meantime, as one that a callback opened.</summary>
    protected void Close(string? sound = null)
    {
        if (sound is not null)
            UiSound.Play(sound);
        if (Layers.GetPopup(slot) == Node)
            Layers.DestroyPopup(slot);
    }
}
