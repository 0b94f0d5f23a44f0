/*
 * Runs one power-up through its cycle of ready, running and cooling down. A click spends a charge,
 * sets the running timer and hands the effect to the wave manager; OnUpdate then counts down the
 * run and after it the cooldown, which makes the button usable again if charges remain. The count
 * of charges is not kept here but read from SurvivalTLEManager each time, so the display has to be
 * refreshed after a change. The timers belong to each button, while the unlimited switch is shared
 * by them all.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using PowerupType = Torvane.Economy.SurvivalPowerups.PowerupType;

namespace Torvane.UI.InGame;

/// <summary>A survival power-up: a click spends one, and the button shows its running time and then its cooldown.</summary>
public sealed class SurvivalBuffButton : WidgetBehaviour
{
    /// <summary>
    /// Creating any button sets this back to false, so the cheat has to be switched on after the
    /// buttons exist.
    /// </summary>
    static bool s_unlimitedBuffs;

    readonly PowerupType m_survivalBuff;

    [Wired] Image m_background;
    [Wired] Button m_button;
    [Wired] Image m_icon;
    [Wired] Label m_chargesText;
    [Wired] FillBar m_progressBar;
    [Wired] Widget m_overlay;
    [Wired] Label m_cooldownText;
    [Wired] Widget m_tutorialHand;

    /// <summary>
    /// The cooldown counts only once this has run out, since OnUpdate looks at the run first.
    /// </summary>
    float m_buffTimer;
    float m_buffCooldownTimer;

    SurvivalBuffButton(PowerupType type) => m_survivalBuff = type;

    int Owned => SurvivalTLEManager.Instance.GetPowerupQuantity(m_survivalBuff);

    bool HasCharges => Owned > 0 || s_unlimitedBuffs;

    float Duration => SurvivalPowerups.Instance.GetPowerupDuration(m_survivalBuff);

    public static Widget Create(PowerupType type) => new SurvivalBuffButton(type).Layout();

    public static bool IsUnlimitedPowerups() => s_unlimitedBuffs;

    public static void SetUnlimitedPowerupsCheat(bool unlimited) => s_unlimitedBuffs = unlimited;

    public PowerupType GetBuffType() => m_survivalBuff;

    /// <param name="canDisableObject">With no charges left, whether it disappears and not merely dims.</param>
    public void ResetButton(bool canDisableObject)
    {
        m_buffTimer = m_buffCooldownTimer = 0;
        m_cooldownText.Node.Active = false;
        ShowCharges(isRunning: false);
        SetUsable(HasCharges);
        // With charges the button is always shown. Without them it hides if allowed to, and
        // otherwise keeps its present visibility and stays dimmed.
        if (HasCharges || canDisableObject)
            Node.Active = HasCharges;
    }

    public void EnableTutorialHand() => m_tutorialHand.Active = true;

    public void DisableTutorialHand() => m_tutorialHand.Active = false;

    public void EnableButtonInteraction() => SetUsable(true);

    public void DisableButtonInteraction() => SetUsable(false);

    protected override void OnCreated()
    {
        s_unlimitedBuffs = false;
        if (SurvivalPowerups.Instance.GetPowerupDescription(m_survivalBuff) is { } powerup)
            m_icon.Sprite = Icons.Powerups.Get(powerup.m_hudIcon);
        ResetButton(canDisableObject: false);
    }

    /// <summary>
    /// OnCreated only dims a button without charges; here it disappears.
    /// </summary>
    protected override void OnStart() => Node.Active = HasCharges;

    protected override void OnUpdate()
    {
        if (m_buffTimer > 0)
            Run();
        else if (m_buffCooldownTimer > 0)
            CoolDown();
    }

    void Run()
    {
        m_buffTimer -= Clock.DeltaTime;
        // The share of the run that is left: 3 seconds of 10 fill 0.3 of the bar.
        m_progressBar.Value = m_buffTimer / Duration;
        if (m_buffTimer <= 0)
            EndRun();
    }

    void EndRun()
    {
        m_buffCooldownTimer = SurvivalPowerups.Instance.m_cooldownDuration;
        ShowCharges(isRunning: false);
        // Called at once and not on the next update, so that the dimming and the number appear
        // together with the end of the run. A cooldown of zero makes the button usable straight
        // away.
        CoolDown();
        Node.Active = HasCharges;
    }

    void CoolDown()
    {
        m_buffCooldownTimer -= Clock.DeltaTime;
        bool isCooling = m_buffCooldownTimer > 0;
        // Rounded up, so 2.1 seconds read as 3 and the number never shows 0; at the end the null
        // takes the place of the text.
        m_cooldownText.ShowText(isCooling ? $"{Maths.CeilToInt(m_buffCooldownTimer)}" : null);
        SetUsable(!isCooling && HasCharges);
    }

    void OnClick()
    {
        DisableTutorialHand();
        // The charge is asked for first, even with unlimited power-ups, so an owned one is still
        // used up. The cheat only lets the click through when that fails.
        if (!SurvivalTLEManager.Instance.UsePowerup(m_survivalBuff) && !s_unlimitedBuffs)
            return;

        if (m_survivalBuff == PowerupType.Multishot && TutorialManager.instance is { } tutorial
            && tutorial.IsInTutorial(TutorialType.SurvivalMultishot))
        {
            TutorialManager.MarkTutorialDoneInProfile(TutorialType.SurvivalMultishot);
        }

        // Set directly and not through SetUsable, which would also lay the dark overlay over a
        // running power-up.
        m_button.Interactable = false;
        m_buffTimer = Duration;
        ShowCharges(isRunning: true);
        Apply(GameManager.Get()?.GetSurvivalWaveManager());
        // OnUpdate never enters Run with a timer at zero, so a power-up without a duration has to
        // end here to reach its cooldown.
        if (m_buffTimer <= 0)
            EndRun();
    }

    /// <summary>
    /// With no wave manager the sound still plays, but no effect is started. Slow motion alone also
    /// passes on a strength.
    /// </summary>
    void Apply(SurvivalWaveManager? waves)
    {
        switch (m_survivalBuff)
        {
            case PowerupType.SlowMotion:
                UiSound.Play("Sfx/sfx_powerup_slow_time");
                waves?.SlowMotionBuff(Duration, SurvivalPowerups.Instance.GetPowerupValue(m_survivalBuff));
                break;
            case PowerupType.OjectiveShield:
                UiSound.Play("Sfx/sfx_powerup_shield");
                waves?.ObjectiveShieldBuff(Duration);
                break;
            case PowerupType.Multishot:
                UiSound.Play("Sfx/sfx_powerup_multishot");
                waves?.MultishotBuff(Duration);
                break;
        }
    }

    void ShowCharges(bool isRunning)
    {
        m_background.Show((isRunning ? Tone.Gold : Tone.Blue).Sprite("button"));
        m_progressBar.Node.Active = isRunning;
        m_chargesText.Text = Strings.FormatNumbered(Str.SURVIVAL_END_SCREEN_PERK_COUNT, Owned);
    }

    void SetUsable(bool isUsable) => (m_button.Interactable, m_overlay.Active) = (isUsable, !isUsable);

    Widget Layout() => Kit.Image(out m_background, Tone.Blue.Sprite("button")).Sized(168).With(this).Clickable(OnClick)
        .Named($"{m_survivalBuff}").As(out m_button).Containing(
            Kit.Icon(out m_icon, 126).At(Anchor.Center, 0, 8),
            Kit.Rounded(Palette.Ink.WithAlpha(0.7f)).Fill().As(out m_overlay),
            Kit.Label(out m_cooldownText, TextStyle.Number.Sized(84)).Fill(),
            Kit.Tag("", Tone.Navy).As(out m_chargesText).Over(Anchor.BottomRight, -30, 12),
            Kit.Bar(out m_progressBar, Tone.Gold, 30).Wide(168).At(Anchor.Top, 0, 42),
            Kit.Icon("hud/pointer", 132).Turned(180).Over(Anchor.Top, 0, 84).With(new Pulse(0.15f, 0.7f)).Hidden()
                .As(out m_tutorialHand));
}
