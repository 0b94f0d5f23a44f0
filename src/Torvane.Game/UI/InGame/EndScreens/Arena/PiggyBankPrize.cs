/*
 * Shows the piggy bank's savings as a prize row and animates the match's tokens towards it. The
 * row opens on the amount before the match; AppendDeposit adds the throw and the count to the
 * screen's reveal, and Settle jumps to the final amount. Tokens fly in the coordinates of m_slot,
 * a point laid over the bank's icon.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>The prize row in which a win's tokens fly into the piggy bank, or bounce off a full one.</summary>
sealed class PiggyBankPrize(Tally savings) : WidgetBehaviour
{
    const int FLYING_TOKENS = 7;
    const float TOKEN_SIZE = 72;
    /// <summary>
    /// About 0.29 seconds. Tokens leave half a beat apart and fly for two beats, so the seventh
    /// starts at 0.86 and arrives at 1.43, within the two-second count.
    /// </summary>
    const float BEAT = 2f / FLYING_TOKENS;

    readonly int m_capping = PiggyBank.Instance.GetCappingValue();
    readonly int m_perMatch = PiggyBank.Instance.GetHCPerMatchValue();
    [Wired] Widget m_bank;
    [Wired] Widget m_slot;
    [Wired] Widget m_source;
    [Wired] Label m_progress;

    public static Widget Create(out PiggyBankPrize prize, Tally savings) => (prize = new PiggyBankPrize(savings)).Layout();

    public void AppendDeposit(Sequence sequence)
    {
        // With nothing earned per match, no step is added. Otherwise the flights run as sequences
        // of their own, and the reveal waits only for the count.
        if (m_perMatch != 0)
            sequence.Call(ThrowTokens).Append(savings.Count(2, ShowAmount));
    }

    public void Settle() => ShowAmount(savings.After);

    /// <summary>
    /// Stops the token flights, which are tied to this component by For, so that they don't outlive
    /// the row.
    /// </summary>
    protected override void OnDestroyed() => Tweens.Kill(this);

    void ShowAmount(int amount) => m_progress.Text = Formatting.GetProgressText(amount, m_capping);

    void ThrowTokens()
    {
        UiSound.Play("Sfx/sfx_ui_coins_fly");
        // Measured when the throw begins and relative to the slot, which makes zero the landing
        // point for each path below.
        var start = new Vector3(m_source.RectIn(m_slot).Center, 0);
        for (int i = 0; i < FLYING_TOKENS; i++)
        {
            var token = Kit.Icon(Icons.Token, TOKEN_SIZE).Over(Anchor.Center, start.X, start.Y).Spawn(m_slot);
            var flight = Tweens.Sequence().Wait(BEAT * 0.5f * i).Append(token.MoveAlong(2 * BEAT,
                new Bend(End: new(100, 50, 0), start, new(150, 50, 0)),
                new Bend(End: Vector3.Zero, new(50, 50, 0), Vector3.Zero)).Eased(Ease.InQuad));
            (savings.Before < m_capping ? DropIn(flight, token) : BounceOff(flight, token)).Call(token.Destroy).For(this);
        }
    }

    /// <summary>
    /// Chosen by the savings before the match: going from 95 to 100 of 100 still takes the tokens
    /// in, though Layout, going by the amount after, already shows the full bank.
    /// </summary>
    Sequence DropIn(Sequence flight, Widget token) => flight
        .Append(token.ScaleTo(0, BEAT / 2))
        .Append(m_bank.ShakeScale(new Vector3(0.15f), BEAT / 2, vibrato: 2, randomness: 45));

    /// <summary>
    /// Carries on from the landing point, swinging left through (-100, 70) to (-200, 0) while the
    /// token shrinks away over the same four beats.
    /// </summary>
    Sequence BounceOff(Sequence flight, Widget token) => flight
        .Append(token.MoveAlong(4 * BEAT,
            new Bend(End: new(-100, 70, 0), Vector3.Zero, new(-50, 70, 0)),
            new Bend(End: new(-200, 0, 0), new(-150, 70, 0), new(-200, 0, 0))))
        .Join(token.ScaleTo(0, 4 * BEAT))
        .Join(m_progress.Node.PunchScale(new Vector3(0.15f), BEAT / 2, vibrato: 1));

    Widget Layout()
    {
        var icon = new Widget("PiggyBank").Sized(PrizePanel.IconSize).Containing(
            Kit.Picture(savings.After >= m_capping ? "icons/piggy_bank_full" : "icons/piggy_bank").Fill().As(out m_bank));
        var amount = Kit.Row(
            Kit.Label($"+{m_perMatch}", TextStyle.Title.Golden), Kit.Icon(Icons.Token, TOKEN_SIZE).As(out m_source));
        var row = PrizePanel.Row(
            icon,
            Kit.Label(ItemCard.TitleCased(Strings.Get(Str.PIGGY_BANK_TITLE)), TextStyle.Heading),
            Kit.Label(out m_progress, TextStyle.Muted.Sized(40)).Align(Anchor.Left),
            amount.Gap(Kit.TightGap));
        // Must follow the row's construction, which assigns the m_progress label that this writes
        // to.
        ShowAmount(savings.Before);

        // Last in the row, so that the tokens fly in front of its texts.
        m_slot = new Widget("Slot").Sized(0).Over(Anchor.Left, Kit.Gap + PrizePanel.IconSize / 2, 12);
        return row.Containing(m_slot).With(this);
    }
}
