namespace Torvane.Engine;

/// <summary>Tweens, pauses and callbacks on one timeline. Set a tween up before adding it; the sequence then drives it.</summary>
public sealed class Sequence : Tween
{
    readonly List<Step> m_steps = [];
    float m_duration;
    float m_lastStart;
    float m_shown;

    /// <summary>How many of the steps, which are in starting order, have been reached in this loop.</summary>
    int m_reached;

    internal Sequence()
    {
    }

    public override float Duration => m_duration;

    // A finite sequence plays on without its destroyed parts, because its callbacks still matter. An endless one would never go.
    internal override bool IsOrphan => base.IsOrphan || Loops < 0 && m_steps.Exists(static step => step.Tween?.IsOrphan == true);

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(m_lastStart = m_duration, tween);

    /// <summary>Adds a tween that starts together with the last appended tween, pause or callback.</summary>
    public Sequence Join(Tween tween) => Insert(m_lastStart, tween);

    /// <summary>Adds a pause after everything so far.</summary>
    public Sequence Wait(float seconds)
    {
        m_lastStart = m_duration;
        m_duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Adds a callback after everything so far.</summary>
    public Sequence Call(Action callback) => Insert(m_lastStart = m_duration, callback);

    public Sequence Insert(float at, Action callback) => Add(new Step(at, at, at, null, callback));

    public Sequence Insert(float at, Tween tween)
    {
        if (tween.Loops < 0 || tween.Parent is not null)
            throw new ArgumentException("A sequence takes only tweens that end and belong to no other.", nameof(tween));
        tween.Parent = this;
        return Add(new Step(at, at + tween.Delay, at + tween.Span, tween, null));
    }

    private protected override void Show(float seconds, bool notify)
    {
        if (seconds < m_shown)
        {
            ShowStart();
            notify = false;
        }
        m_shown = seconds;

        int epoch = Epoch;
        for (int i = 0; i < m_steps.Count && m_steps[i].Start <= seconds && Epoch == epoch; i++)
        {
            Step step = m_steps[i];
            bool isNew = i >= m_reached;
            m_reached = Math.Max(m_reached, i + 1);
            if (step.Tween is { } tween)
                tween.Seek(seconds >= step.End ? tween.Span : seconds - step.At, notify);
            else
                Notify(step.Callback, notify && isNew);
        }
    }

    private protected override void ShowStart()
    {
        // Last first, so that a value changed by several steps ends up as the earliest of them found it.
        while (m_reached > 0)
            m_steps[--m_reached].Tween?.Unwind();
        m_shown = 0;
    }

    Sequence Add(Step step)
    {
        int index = m_steps.Count;
        while (index > 0 && m_steps[index - 1].Start > step.Start)
            index--;
        m_steps.Insert(index, step);
        m_duration = Math.Max(m_duration, step.End);
        return this;
    }

    /// <summary>A tween is placed at <c>At</c> and starts at <c>Start</c>, after its own delay.</summary>
    readonly record struct Step(float At, float Start, float End, Tween? Tween, Action? Callback);
}
