/*
 * Samples the frame rate on each update and, while the panel is open, shows a mean of the latest
 * 16 samples beside a running mean. Opening the panel stops game time, and quitting puts the
 * earlier time scale back. The buttons for nodes and for the limit make their change and then call
 * Refresh, which restarts both means, so that the figures belong to one setting.
 */
namespace Torvane.UI;

/// <summary>A developer's panel that pauses the game and turns nodes on and off, to see what they cost in frame rate.</summary>
public sealed class DebugGraphics : WidgetBehaviour
{
    const int NR_OBJECTS = 16;
    const int FPS_COUNT = 16;

    readonly float[] m_fps = new float[FPS_COUNT];
    [Wired] Widget m_dgButton;
    [Wired] Widget m_container;
    [Wired] Button m_fpsButton;
    [Wired] Label m_fpsText;
    [Wired] Label m_afpsText;
    [Wired] Widget m_objectButtons;
    Node[] m_objects = [];
    int m_afpsCount;
    float m_afpsSum;
    float m_startTimeScale = 1;

    /// <summary>Covers its parent, and shows only a small button until that is pressed.</summary>
    public static Widget Create(params IEnumerable<Node> objects) =>
        new DebugGraphics { m_objects = [.. objects.Take(NR_OBJECTS)] }.Layout();

    /// <summary>A player never meets it: it stays away unless the debug tools are on.</summary>
    protected override void OnCreated() => Node.Active = Game.AreCheatsAllowed();

    /// <summary>
    /// The tuple reads the old time scale before it writes 0, so QuitButton can put back what was
    /// running, say 0.5.
    /// </summary>
    public void EnterButton()
    {
        Refresh();
        (m_startTimeScale, Clock.TimeScale) = (Clock.TimeScale, 0);
        (m_container.Active, m_dgButton.Active) = (true, false);
    }

    public void ObjectButton(int id)
    {
        m_objects[id].Active ^= true;
        Refresh();
    }

    public void FPSButton()
    {
        Game.Instance.SetLimitedFPS(!Game.Instance.IsLimitedFPS());
        Refresh();
    }

    public void QuitButton()
    {
        Clock.TimeScale = m_startTimeScale;
        (m_container.Active, m_dgButton.Active) = (false, true);
    }

    protected override void OnUpdate()
    {
        // Unscaled time, because the open panel holds the time scale at 0. The floor avoids a
        // division by zero and caps a sample at 10000.
        float rate = 1 / Math.Max(Clock.UnscaledDeltaTime, 0.0001f);
        // The 17th sample gets index 16 % 16 = 0 and overwrites the oldest. The count rises here,
        // before it divides m_afpsSum below, so it is at least 1 there.
        m_fps[m_afpsCount++ % FPS_COUNT] = rate;
        m_afpsSum += rate;
        if (!m_container.Active)
            return;

        m_fpsText.Text = $"FPS: {Maths.RoundToInt(m_fps.Sum() / FPS_COUNT)}";
        m_afpsText.Text = $"aFPS: {MathF.Round(m_afpsSum / m_afpsCount, 1)}";
    }

    /// <summary>Any change starts the measurement over.</summary>
    void Refresh()
    {
        Array.Clear(m_fps);
        (m_afpsCount, m_afpsSum) = (0, 0);
        m_fpsButton.Label?.Text = Game.Instance.IsLimitedFPS() ? "FPS: Go Unlimited" : "FPS: Go limited";
        // Pairs by position, which works because Layout makes the buttons from m_objects in the
        // same order.
        foreach (var (node, button) in m_objects.Zip(m_objectButtons.Children))
            button.Require<Image>().Show((node.Active ? Tone.Green : Tone.Red).Sprite("button"));
    }

    /// <summary>
    /// Select passes the node's position in m_objects as the id, and ObjectButton uses it as an
    /// index.
    /// </summary>
    Widget Switch(Node node, int id) => Kit.Button(node.Name, ButtonStyle.Neutral.Small, () => ObjectButton(id)).Hug(false);

    Widget Layout() => Kit.Layer(
        Kit.Button("DG", ButtonStyle.Quiet.Small, EnterButton).At(Anchor.Left, Kit.Gap).As(out m_dgButton),
        Kit.Panel(
            Kit.Row(Kit.Label(out m_fpsText, TextStyle.Number).Grow(), Kit.Label(out m_afpsText, TextStyle.Number).Grow()),
            Kit.Grid(2, m_objects.Select(Switch)).As(out m_objectButtons),
            Kit.Buttons(
                Kit.Button(out m_fpsButton, "", ButtonStyle.Neutral.Small, FPSButton),
                Kit.Button("Quit", ButtonStyle.Danger.Small, QuitButton)))
            .Dock(Anchor.Bottom, Kit.Margin, Kit.Margin).Hidden().As(out m_container)).Named(nameof(DebugGraphics)).With(this);
}
