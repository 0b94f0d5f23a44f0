using Torvane.Economy;
using Torvane.Online;

namespace Torvane.UI.PlayTab;

/// <summary>
/// A column of side buttons: which of them show, in which order, how many fit, and how tall the column is. It fades in the
/// first time it has something to show.
/// </summary>
public abstract class SideColumn : WidgetBehaviour
{
    /// <summary>
    /// The heights of an offer tile with and without its timer: one, the size of every tile, since an offer without an end
    /// shows its caption in the pill where the countdown was.
    /// </summary>
    public const float HEIGHT_FULL = SideButton.FACE_HEIGHT;
    public const float HEIGHT_CUT = SideButton.FACE_HEIGHT;

    /// <summary>Item slots per column.</summary>
    public const int MAX_ITEMS = 6;

    public const int SPACING = 30;
    public const int PADDING_TOP = 20;
    public const int PADDING_BOTTOM = 20;

    protected readonly List<SideButton> m_list = [];
    protected readonly Dictionary<Widget, bool> m_visibilitiesList = [];
    protected int m_profileChangesCount = -1;
    bool m_sortingDone;
    float m_prevHeight;
    [Wired] Widget m_container;

    protected static PlayerProfile Profile => PlayerProfile.Instance;

    protected static CorvaleGameConfig RemoteConfig => CorvaleManager.corvaleGameConfig;

    /// <summary>
    /// Whether the column shows what the services' first answers decide; until then buttons may still come, or go.
    /// </summary>
    public virtual bool HasHeardServices => true;

    /// <summary>The column's buttons in their display order, for the layout of the screen.</summary>
    public IReadOnlyList<SideButton> Buttons => m_list;

    /// <summary>The configured order of this column, by the names of the button types.</summary>
    protected abstract IReadOnlyList<string> ConfiguredOrder { get; }

    /// <summary>Lays the buttons out in a column of the given width.</summary>
    protected static Widget Create<T>(out T column, string name, params SideButton[] buttons) where T : SideColumn, new()
    {
        var container = new Widget("Buttons").Fill();
        foreach (var button in buttons)
            container.Containing(button.Widget.At(Anchor.Top, 0, 0));
        column = new T();
        column.m_container = container;
        column.m_list.AddRange(buttons);
        return new Widget(name).Wide(SideButton.FACE_WIDTH).Tall(0).Containing(container).With(column);
    }

    protected override void OnCreated()
    {
        foreach (var button in m_list)
        {
            button.Widget.Active = false;
            m_visibilitiesList[button.Widget] = false;
        }
        WriteDefaultSortIndices();
        m_container.Opacity = 0;
        Sort();
        Layout();
    }

    protected override void OnHidden()
    {
        m_container.KillTweens(complete: true);
        if (m_prevHeight > 0)
            m_container.Opacity = 1;
    }

    protected abstract void WriteDefaultSortIndices();

    /// <summary>The column's button of a kind; asked every frame, so it walks the list without allocating.</summary>
    protected T Button<T>() where T : SideButton
    {
        foreach (var button in m_list)
        {
            if (button is T match)
                return match;
        }
        throw new InvalidOperationException($"{GetType().Name} has no {typeof(T).Name}.");
    }

    SideButton? ButtonOfType(SideButton.SideButtonType type)
    {
        foreach (var button in m_list)
        {
            if (button.ButtonType == type)
                return button;
        }
        return null;
    }

    /// <returns>Whether the visibility changed.</returns>
    protected bool SetVisible(SideButton button, bool value)
    {
        value &= button.LeadsSomewhere;
        bool changed = m_visibilitiesList[button.Widget] != value;
        m_visibilitiesList[button.Widget] = value;
        return changed;
    }

    protected bool IsVisible(SideButton button) => m_visibilitiesList[button.Widget];

    /// <summary>Takes the order keys from the remote configuration; only the first time does it sort by them.</summary>
    protected void ApplyConfiguredOrder()
    {
        var order = ConfiguredOrder;
        for (int i = 0; i < order.Count; i++)
        {
            if (!Enum.TryParse(order[i], ignoreCase: false, out SideButton.SideButtonType type) || !Enum.IsDefined(type))
                continue;
            if (ButtonOfType(type) is { } button)
                button.SortIdx = i;
        }
        if (m_sortingDone)
            return;
        Sort();
        m_sortingDone = true;
    }

    /// <summary>Whether the column has taken its order from the configuration yet.</summary>
    protected bool IsSorted => m_sortingDone;

    /// <summary>By order key; like the list sort of the original screens, equal keys keep no promised order.</summary>
    void Sort()
    {
        m_list.Sort((a, b) => a.SortIdx.CompareTo(b.SortIdx));
        for (int i = 0; i < m_list.Count; i++)
            m_list[i].Widget.SiblingIndex = i;
    }

    /// <summary>Shows the visible buttons that fit, stacks them from the top and sizes the column to them.</summary>
    protected void Layout()
    {
        int used = 0;
        foreach (var button in m_list)
        {
            if (!IsVisible(button))
            {
                button.Widget.Active = false;
                continue;
            }
            button.SetVisibleButtons(used);
            used += button.TotalItems;
            button.Widget.Active = used <= MAX_ITEMS;
        }
        Resize();
    }

    /// <summary>Stacks the active buttons and sets the column's height.</summary>
    public void Resize()
    {
        float y = PADDING_TOP;
        foreach (var button in m_list)
        {
            if (!button.Widget.Active)
                continue;
            button.Widget.AnchoredPosition = new Vector2(0, -y);
            y += button.Widget.Height + SPACING;
        }
        float height = y == PADDING_TOP ? 0 : y - SPACING + PADDING_BOTTOM;
        Widget.Height = height;

        if (height > 0 && m_prevHeight == 0)
        {
            m_prevHeight = height;
            // What comes in while the loading screen still covers the home is there as it goes.
            if (CustomSceneManager.Get() is { IsCovering: true })
                m_container.Opacity = 1;
            else
                m_container.FadeTo(1, 1);
        }
        m_container.Interactable = height > 0;
    }
}
