using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

// What a target shows on the HUD: its health bar and the arrow that points at it while it is off screen.
public partial class DamageableTarget
{
    const float BarPhaseSeconds = 0.3f, BarPopHeight = 0.4f;

    /// <summary>Shows every bar, with its target's id, in duels.</summary>
    static bool s_debugHealthMP;

    /// <summary>Where the bar hangs; without one it hangs above the target.</summary>
    public Node? HealthBarDummy;

    protected bool m_showOffScreenArrow;

    HealthBar? m_healthBar;
    Routine? m_animateHealthCoroutine;
    bool m_inverseHealthBar;
    OffscreenArrow? m_arrow;

    /// <summary>0 at rest, 1 when the bar has jumped up to twice its size.</summary>
    float m_barPop;

    static DamageableTarget() => ProcessState.OnReset(() => s_debugHealthMP = false);

    Vector3 Top => Node.Position + Vector3.Up * (Node.WorldScale.Y / 2 + 0.1f);

    /// <summary>Where the foot of the health bar hangs at rest.</summary>
    Vector3 BarAnchor => HealthBarDummy?.Position ?? Top;

    /// <summary>Where the foot of the health bar is at the top of its pop: the HUD's damage numbers rise from above it.</summary>
    Vector3 BarPeak => BarAnchor + Vector3.Up * BarPopHeight;

    public static bool IsDebugHealthMP() => s_debugHealthMP;

    public static void SetDebugHealthMP(bool value)
    {
        s_debugHealthMP = value;
        if (!GameManager.IsDuel || GameManager.Get()?.GetCurrentRoundTurn() is not { } turn)
            return;

        foreach (var target in turn.GetSemiAutomaticDamageableObjects(false))
        {
            if (value ? target.m_totalHealth > 0 : target.GetHealth() < target.m_totalHealth)
                target.AnimateHealth(target.GetHealth(), target.GetHealth());
            else
                target.HideHealthBar();
        }
    }

    /// <summary>An inverse bar shows the health lost.</summary>
    public void SetInverseHealthBar(bool inverse) => m_inverseHealthBar = inverse;

    public virtual bool HasOffscreenArrow() => false;
    public Image? GetOffscreenArrowImage() => m_arrow?.Widget.GetInChildren<Image>();

    /// <summary>The bar jumps to the new health at once, pops, and then counts down while the lost part drains away.</summary>
    protected void AnimateHealth(float from, float to)
    {
        m_animateHealthCoroutine?.Stop();
        if (m_healthBar.IfAlive() is { } bar && Node.IsShown)
            m_animateHealthCoroutine = StartRoutine(Play2DHealthAnimation(bar, from, to, m_totalHealth));
    }

    /// <summary>Against a bot only the player's own damage is shown.</summary>
    protected void ShowLastDamageOnBar(float from, float to)
    {
        if (m_lastDamage > 0 && to > 0 && (m_hitOwner == ActorType.Player || GameManager.IsDuel))
            AnimateHealth(from, to);
    }

    protected void HideHealthBar()
    {
        m_animateHealthCoroutine?.Stop();
        m_barPop = 0;
        m_healthBar.IfAlive()?.Node.Active = false;
    }

    static IEnumerable<float> BarPhase()
    {
        for (float left = BarPhaseSeconds; left > 0;)
        {
            left -= Clock.UnscaledDeltaTime;
            yield return Mathfx.Hermite(0, 1, 1 - Maths.Clamp01(left / BarPhaseSeconds));
        }
    }

    IEnumerable<Wait> Play2DHealthAnimation(HealthBar bar, float start, float end, float total)
    {
        if (m_inverseHealthBar)
            (start, end) = (total - start, total - end);

        bar.Node.Active = true;
        bar.SetCurrentSlider(end / total);
        ShowCount((int)start);
        foreach (float t in BarPhase())
        {
            m_barPop = t;
            yield return Wait.NextFrame;
        }

        // A living target never reads 0.
        if (!m_inverseHealthBar)
            end = MathF.Max(end, 1);
        foreach (float t in BarPhase())
        {
            m_barPop = 1 - t;
            ShowCount(Maths.RoundToInt(float.Lerp(start, end, t)));
            yield return Wait.NextFrame;
        }

        bar.SetDamageSlider(0);

        void ShowCount(int count)
        {
            bar.SetText($"{count}", s_debugHealthMP ? id : -1);
            bar.SetDamageSlider(Maths.Clamp01(count / total));
        }
    }

    void CreateHealthBar()
    {
        if (GameManager.Get() is not { } match)
            return;

        m_healthBar = TargetType == RoundType.SemiAutomaticSurvival
            ? match.HUD.CreateSurvivalTargetHealthBar()
            : match.HUD.CreateTargetHealthBar(Owner);
        InitHealthBar();
    }

    void InitHealthBar()
    {
        m_healthBar.IfAlive()?.Init();
        HideHealthBar();
        if (s_debugHealthMP && GameManager.IsDuel && m_totalHealth > 0)
            AnimateHealth(m_totalHealth, m_totalHealth);
    }

    void UpdateHealthBar()
    {
        if (m_healthBar.IfAlive() is not { Node.Active: true } bar)
            return;

        var anchor = BarAnchor + Vector3.Up * (BarPopHeight * m_barPop);
        bar.Node.LocalPosition = OnCanvas(anchor) + Vector3.Up * (bar.GetSize().Y / 2);
        bar.Node.LocalScale = new Vector3(1 + m_barPop);
        bar.SetRoom(OnCanvas(BarAnchor).XY, OnCanvas(BarPeak).XY, m_barPop > 0);
    }

    void CreateOffscreenArrow()
    {
        if (HasOffscreenArrow() && GameManager.Get() is { } match)
            m_arrow = new OffscreenArrow(match.HUD.CreateTargetOffscreenArrow());
    }

    void InitOffscreenArrow()
    {
        m_arrow?.Hide();
        m_showOffScreenArrow = false;
    }

    void UpdateOffscreenArrow()
    {
        if (m_arrow is null || !m_showOffScreenArrow || !m_arrow.Widget.IsAlive())
            return;

        var hud = Match.HUD;
        var center = OnCanvas(Node.Position);
        float radius = MathF.Abs(OnCanvas(Node.Position + Vector3.Up * (Node.LocalScale.X / 2)).Y - center.Y);
        m_arrow.Follow(
            center.XY, radius, OnCanvas(Top).XY,
            hud.OffscreenArrowHeights);
    }
}
