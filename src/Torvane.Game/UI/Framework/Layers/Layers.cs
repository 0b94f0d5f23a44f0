using System.Reflection;

namespace Torvane.UI;

/// <summary>
/// The layers of a scene's interface and, statically, the register of open popups: one slot for each id, no stack and no queue.
/// </summary>
public sealed partial class Layers : Behaviour
{
    public enum Layer { Menu, Interface, Popups, Length }

    /// <summary>By slot: those of the list, then those that popup types have of their own.</summary>
    static readonly List<Node?> s_popups = [.. new Node?[(int)Popup.Length]];

    /// <summary>The slots of their own that popup types have, and the slot of the list that each draws just above.</summary>
    static readonly Dictionary<Type, Popup> s_ownSlots = [];
    static readonly List<Popup> s_ownSlotsAbove = [];

    static int s_activePopupsCount;

    /// <summary>
    /// A popup's slot of its own, which no other type's popup shares: drawn above <paramref name="above"/> and any of its
    /// own kind made before it, below the next slot of the list.
    /// </summary>
    internal static Popup OwnSlot(Type popup, Popup above)
    {
        if (s_ownSlots.TryGetValue(popup, out var slot))
            return slot;
        s_ownSlotsAbove.Add(above);
        s_popups.Add(null);
        return s_ownSlots[popup] = (Popup)(s_popups.Count - 1);
    }

    /// <summary>Where a slot draws: a later one on top.</summary>
    static (int Listed, int Own) DrawOrder(Popup slot) =>
        slot < Popup.Length ? ((int)slot, 0) : ((int)s_ownSlotsAbove[slot - Popup.Length], 1 + (slot - Popup.Length));

    /// <summary>The slots that hold a popup, with the names of the list or of the popups' types.</summary>
    public static IEnumerable<string> OpenSlots =>
        Enumerable.Range(0, s_popups.Count).Select(slot => (Popup)slot).Where(IsPopupActive).Select(NameOf);

    static string NameOf(Popup slot) =>
        slot < Popup.Length ? $"{slot}" : s_ownSlots.First(own => own.Value == slot).Key.Name;

    /// <summary>
    /// Opens a popup that its type names whole, by <see cref="PathOf{T}"/> and in the slot that its behaviour declares.
    /// </summary>
    /// <returns>Its behaviour, to be initialised; none while no scene has layers.</returns>
    public static T? Open<T>() where T : PopupBehaviour
    {
        if (!s_selectedLayers.IsAlive())
            return null;
        var root = Templates.Get(PathOf<T>()).Build();
        var popup = root.Require<T>();
        Vacate(popup.PopupSlot);
        Occupy(popup.PopupSlot, root);
        return popup;
    }

    /// <summary>The open popup of a type, whichever slot it is in.</summary>
    public static T? Find<T>() where T : PopupBehaviour =>
        s_popups.Select(root => root.IfAlive()?.Get<T>()).FirstOrDefault(popup => popup is not null);

    /// <summary>
    /// Opens a popup above those with lower ids. A popup whose behaviour declares its slot opens in that one, which alone it
    /// can close itself from: naming another is a logged fault.
    /// </summary>
    /// <returns>Its root; none while no scene has layers.</returns>
    public static Node? CreatePopup(Popup popup, string resPath)
    {
        if (!s_selectedLayers.IsAlive())
            return null;
        if (Templates.Find(resPath) is not { } template)
        {
            Vacate(popup);
            GameDebug.LogError($"Popup ({NameOf(popup)}) has no template \"{resPath}\".");
            return null;
        }

        var root = template.Build();
        var slot = DeclaredSlot(root, popup);
        Vacate(slot);
        return Occupy(slot, root);
    }

    /// <summary>The slot that a popup's behaviour declares, if it has one; else the slot that the caller named.</summary>
    static Popup DeclaredSlot(Node root, Popup named)
    {
        if (root.Get<PopupBehaviour>() is not { PopupSlot: var declared } popup || declared == named)
            return named;
        GameDebug.LogError($"Popup {popup.GetType().Name} was opened in {NameOf(named)}, not in its own {NameOf(declared)}.");
        return declared;
    }

    /// <summary>Opens a popup and gives its behaviour, to be initialised.</summary>
    public static T? CreatePopup<T>(Popup popup, string resPath) where T : class => CreatePopup(popup, resPath)?.Require<T>();

    /// <summary>Opens a popup that is made from its type alone, by <see cref="PathOf{T}"/>.</summary>
    public static T? Open<T>(Popup popup) where T : class => CreatePopup<T>(popup, PathOf<T>());

    /// <summary>
    /// The path that a popup's type is named by: the <c>Path</c> that it declares, or else the one template that its own
    /// layout marks.
    /// </summary>
    public static string PathOf<T>() where T : class => OwnPath<T>.Value;

    static class OwnPath<T> where T : class
    {
        public static readonly string Value =
            typeof(T).GetField("Path", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
                ?.GetRawConstantValue() as string ?? Templates.PathOf<T>();
    }

    /// <summary>Opens a popup whose template may have to be downloaded first. The task fails when it cannot be had.</summary>
    public static async Task<Node?> CreatePopupExAsync(Popup popup, string resPath)
    {
        if (!Vacate(popup))
            return null;
        if (!await ContentCatalog.Fetch(resPath))
            throw new KeyNotFoundException($"\"{resPath}\" could not be downloaded.");

        // While it loaded, the scene may have gone, or a second click may have filled the slot.
        var template = Templates.Get(resPath);
        DestroyPopup(popup);
        if (!s_selectedLayers.IsAlive())
            return null;
        var root = template.Build();
        var slot = DeclaredSlot(root, popup);
        DestroyPopup(slot);
        return Occupy(slot, root);
    }

    public static async Task<T?> CreatePopupExAsync<T>(Popup popup, string resPath) where T : class =>
        (await CreatePopupExAsync(popup, resPath))?.Require<T>();

    /// <summary>
    /// Closes the popup in the slot. One that has gone already, with the scene that showed it, leaves its slot too: the
    /// register would otherwise hold that scene's whole tree for as long as no other popup takes the slot.
    /// </summary>
    /// <returns>Whether it was open.</returns>
    public static bool DestroyPopup(Popup popup)
    {
        if (s_popups[(int)popup] is not { } root)
            return false;

        s_popups[(int)popup] = null;
        s_activePopupsCount -= CountOf(popup);
        if (!root.IsAlive())
            return false;
        root.Destroy();
        return true;
    }

    /// <returns>Whether any was open.</returns>
    public static bool DestroyAllPopups()
    {
        bool closedAny = false;
        for (Popup popup = 0; (int)popup < s_popups.Count; popup++)
            closedAny |= DestroyPopup(popup);
        s_activePopupsCount = 0;
        return closedAny;
    }

    public static bool IsPopupActive(Popup popup) => GetPopup(popup) is not null;

    public static Node? GetPopup(Popup popup) => s_popups[(int)popup].IfAlive();

    /// <summary>A toast does not count.</summary>
    public static bool HasActivePopups() => s_activePopupsCount > 0;

    public static int GetActivePopupsCount() => s_activePopupsCount;

    /// <summary>
    /// Only the top popup answers the back key. A toast does not count here either: it takes no key, and what lies under it
    /// answers while it passes.
    /// </summary>
    public static bool IsTopPopup(Node popupRoot) => popupRoot.Parent is { } layer
        && layer.Children.Skip(popupRoot.SiblingIndex + 1).All(above => above == GetPopup(Popup.Notification));

    static int CountOf(Popup popup) => popup == Popup.Notification ? 0 : 1;

    /// <returns>False when there are no layers to open a popup in.</returns>
    static bool Vacate(Popup popup)
    {
        if (!s_selectedLayers.IsAlive())
            return false;
        if (DestroyPopup(popup))
            GameDebug.LogError($"Popup ({NameOf(popup)}) already exists!");
        return true;
    }

    static Node Occupy(Popup popup, Node root)
    {
        s_popups[(int)popup] = root;
        s_activePopupsCount += CountOf(popup);
        (root as Widget)?.Fill();
        root.Spawn(GetLayer(Layer.Popups));

        var inDrawOrder = Enumerable.Range(0, s_popups.Count).Select(slot => (Popup)slot).OrderBy(DrawOrder);
        foreach (var open in inDrawOrder.Select(slot => s_popups[(int)slot]))
        {
            if (open.IsAlive() && open.Parent is { } layer)
                open.SiblingIndex = layer.Children.Count - 1;
        }
        return root;
    }
}
