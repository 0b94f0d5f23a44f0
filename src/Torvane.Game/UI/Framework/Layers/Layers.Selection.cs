/*
 * Tracks which layers are shown and picks the one that popups open in. CreateCanvas builds a
 * scene's canvas with its Layers attached; OnShown and OnHidden then keep the list and have Select
 * choose again. The popup register is static and shared between scenes, so a move to other layers
 * closes the open popups first.
 */
using System.Runtime.InteropServices;

namespace Torvane.UI;

// Several open scenes may have layers. The active scene's are the ones in use, or else the newest.
public sealed partial class Layers
{
    static readonly List<Layers> s_activeLayers = [];
    static Layers? s_selectedLayers;

    readonly Widget? m_menuLayer;
    readonly Widget? m_interfaceLayer;
    readonly Widget m_popupsLayer = Kit.Layer().Named("Popups");

    static Layers() => ProcessState.OnReset(() =>
    {
        // Sets the slots to null but keeps the list's length, because a popup's id is its index
        // there.
        CollectionsMarshal.AsSpan(s_popups).Clear();
        s_activeLayers.Clear();
        (s_selectedLayers, s_activePopupsCount) = (null, 0);
    });

    Layers(Widget? menuLayer, Widget? interfaceLayer) => (m_menuLayer, m_interfaceLayer) = (menuLayer, interfaceLayer);

    /// <summary>A scene's canvas: its screens, the bars that lie over them, and a layer for popups above both.</summary>
    public static Widget CreateCanvas(Widget? menuLayer = null, Widget? interfaceLayer = null, int order = 0)
    {
        var layers = new Layers(menuLayer, interfaceLayer);
        // Popups come last, to lie on top. OfType drops a layer that is null.
        Widget?[] roots = [menuLayer, interfaceLayer, layers.m_popupsLayer];
        return Canvas.Create(order: order).Containing(roots.OfType<Widget>().Select(root => root.Fill())).With(layers);
    }

    public static Widget? GetLayer(Layer layer) => layer switch
    {
        Layer.Menu => s_selectedLayers?.m_menuLayer,
        Layer.Interface => s_selectedLayers?.m_interfaceLayer,
        _ => s_selectedLayers?.m_popupsLayer,
    };

    protected override void OnShown()
    {
        s_activeLayers.Add(this);
        Select();
    }

    protected override void OnHidden()
    {
        s_activeLayers.Remove(this);
        // Hiding layers that are not in use leaves the choice and its popups alone.
        if (s_selectedLayers == this || !s_selectedLayers.IsAlive())
            Select();
    }

    protected override void OnUpdate()
    {
        if (this == s_selectedLayers)
            NoticeSlot.ShowWaiting();
    }

    static void Select()
    {
        var choice = s_activeLayers.Find(layers => layers.Node.Scene == Scenes.Active) ?? s_activeLayers.LastOrDefault();
        // When no layers are left, the register stays as it is, and the next layers chosen clear
        // it.
        if (choice is not null && choice != s_selectedLayers)
            DestroyAllPopups();
        s_selectedLayers = choice;
    }
}
