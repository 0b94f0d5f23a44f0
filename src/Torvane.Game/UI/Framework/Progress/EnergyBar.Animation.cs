/*
 * Plays the loss of energy: the bar grows and moves to a destination, swaps its number, drains its
 * fill and returns. SetDamage must come first, since the fill drains towards the m_energy it
 * stores. The flight is m_damageSequence, which midway calls ChangeValue to start the shorter
 * m_valueSequence. EndAnimation stops both and their sounds before a new flight, on SetDamage and
 * when the bar is hidden.
 */
namespace Torvane.UI;

// After a match the bar flies to the front, loses a point and returns.
public sealed partial class EnergyBar
{
    const float FLIGHT_SECONDS = 0.3f;

    readonly List<Task<int>> m_sounds = [];
    Sequence? m_damageSequence;
    Sequence? m_valueSequence;
    /// <summary>
    /// Set when a flight starts and cleared when it completes, so a flight begun after an
    /// interrupted one still returns to the true place, not to where the bar was stopped.
    /// </summary>
    Vector3? m_restingPosition;

    /// <summary>Goes from what is shown to the damage last set. Hiding the bar ends it without the callback.</summary>
    public void StartAnimation(Node destination, Action? onAnimationComplete)
    {
        EndAnimation(complete: false);
        var home = m_restingPosition ??= Node.LocalPosition;
        var front = destination.LocalPositionToLocalPosition(Node.Parent ?? Node);
        // With a maximum of 5 and damage 2, m_energy is 3: SetDamage with beforeAnimation showed 4
        // and a fill of 0.8, which now drains to 0.6.
        float target = (float)m_energy / GetMaxEnergy(m_rarity);
        Widget.Scaled(1);

        m_damageSequence = Tweens.Sequence()
            .Call(() => Play(UiSound.CardFade))
            .Append(Node.ScaleTo(6, FLIGHT_SECONDS)).Join(Node.MoveTo(front, FLIGHT_SECONDS)).Wait(0.25f)
            .Call(() => Play(UiSound.CardFlip))
            .Append(m_value.Widget.SlideYTo(-m_value.Widget.Height, 0.25f).Eased(Ease.InBack)).Call(ChangeValue)
            .Call(() => PlayLooped(UiSound.Progress).Forget())
            .Append(Tweens.To(() => m_progressStroke.FillAmount, amount => m_progressStroke.FillAmount = amount, target, 0.5f)
                .Eased(Ease.Linear))
            .Join(Tweens.To(() => m_progressFill.FillAmount, amount =>
            {
                m_progressFill.FillAmount = amount;
                ResetColors();
            }, target, 0.5f).Eased(Ease.Linear))
            .Call(() => Stop(m_sounds[^1]).Forget()).Wait(0.25f)
            .Call(() => Play(UiSound.CardFade))
            .Append(Node.ScaleTo(1, FLIGHT_SECONDS)).Join(Node.MoveTo(home, FLIGHT_SECONDS))
            .OnComplete(() => m_restingPosition = null).Call(() => onAnimationComplete?.Invoke()).For(this);
    }

    /// <summary>
    /// Waits for the id, as the sound may still be starting; a negative id leaves nothing to stop.
    /// </summary>
    static async Task Stop(Task<int> sound)
    {
        if (await sound is >= 0 and var id && AudioManager.HasInstance)
            AudioManager.Instance.SFX_Stop(id);
    }

    void ChangeValue()
    {
        // The old number left at minus its height; the new one starts at plus its height and
        // slides to 0, so both move the same way.
        m_value.Widget.AnchoredPosition = m_value.Widget.AnchoredPosition with { Y = m_value.Widget.Height };
        m_value.Text = $"{m_energy}";
        m_backgroundStroke.Color = Color.Lerp(Colors.BackgroundStroke, Color.White, 0.2f);

        m_valueSequence?.Kill();
        m_valueSequence = Tweens.Sequence()
            .Append(m_value.Widget.SlideYTo(0, 0.1f).Eased(Ease.OutBack))
            .Join(Node.PunchPosition(new Vector3(0, -20, 0), 0.25f).Delayed(0.05f))
            .Join(m_backgroundStroke.TintTo(Colors.BackgroundStroke, 0.25f)).For(this);
    }

    void EndAnimation(bool complete)
    {
        // Completing the flight may start the change of the number, which is then dropped.
        m_valueSequence?.Kill(complete);
        m_damageSequence?.Kill(complete);
        m_valueSequence?.Kill();
        m_damageSequence = m_valueSequence = null;
        m_value.Widget.AnchoredPosition = default;
        // Comes after the kills, since completing a sequence may play more sounds.
        foreach (var sound in m_sounds)
            Stop(sound).Forget();
        m_sounds.Clear();
    }

    void Play(string sound) => m_sounds.Add(AudioManager.Instance.SFX_Play(sound));

    /// <summary>
    /// The task is picked before the wait, while the loop is still the last sound. The flight stops
    /// the loop through m_sounds[^1] too, so no other sound may be played in between.
    /// </summary>
    async Task PlayLooped(string sound)
    {
        Play(sound);
        AudioManager.Instance.SFX_SetLoop(await m_sounds[^1], true);
    }
}
