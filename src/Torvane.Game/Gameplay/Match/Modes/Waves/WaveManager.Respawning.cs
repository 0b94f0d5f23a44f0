using Torvane.Gameplay.Level;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// The last wave's targets come back as they are destroyed. Each side's come back by a timeline of its own, which every copy of
// a duel plays alike from that side's actions: a side's targets are brought back up to the moment of each of its actions before
// the action counts, and a side whose peer is heard late is brought back only as far as it has been heard. Each side draws
// from a generator of its own, seeded with the shared seed and whose side it is, not which is this copy's player: the two
// copies call each other's sides the other way round, and hear the sides' actions in another order.
public sealed partial class WaveManager
{
    // By side.
    readonly List<DamageableTarget>[] m_destroyedTargets = [[], []];
    readonly List<(DamageableTarget Target, float Due)>[] m_returning = [[], []];

    /// <summary>By side, the latest field's seconds of its actions heard from its peer, which the side is played up to.</summary>
    readonly float[] m_heardTo = [float.NegativeInfinity, float.NegativeInfinity];

    CRandom[]? m_sideRandoms;

    /// <summary>Cuts a span into equal slots and gives each target a moment in the first half of a slot of its own.</summary>
    public static float[] DrawRespawnDelays(int count, FloatRangeValue span, CRandom random)
    {
        float width = (span.Max - span.Min) / count;
        var isTaken = new bool[count];
        var delays = new float[count];
        for (int i = 0; i < count; i++)
        {
            int slot = random.Range(0, count);
            while (isTaken[slot])
                slot = (slot + 1) % count;
            isTaken[slot] = true;
            delays[i] = span.Min + width * slot + random.Range(0f, width / 2f);
        }
        return delays;
    }

    /// <summary>The seat of a side in the duel, the first client's 0: the same side on every copy.</summary>
    static int SeatOf(ActorType side) => SwapsSides ? 1 - (int)side : (int)side;

    CRandom RandomOf(ActorType side)
    {
        m_sideRandoms ??=
            [.. Enumerable.Range(1, 2).Select(seat => new CRandom(s_randomSeed ^ (0x9E37_79B9_7F4A_7C15ul * (ulong)seat)))];
        return m_sideRandoms[SeatOf(side)];
    }

    /// <summary>Whether this copy plays the side's actions as they happen, not as its peer's messages tell of them.</summary>
    static bool IsPlayedHere(ActorType side) =>
        !GameManager.IsDuel || (side == ActorType.Player && !ServerManager.HasInstance);

    /// <summary>A peer's action of the side, about to be played here: the side's targets come back up to its moment.</summary>
    public void HearAction(ActorType side, int stamp)
    {
        if (side is not (ActorType.Player or ActorType.Opponent) || Match.SharedFieldSecondsAt(stamp) is not { } moment)
            return;
        m_heardTo[(int)side] = MathF.Max(m_heardTo[(int)side], moment);
        BringBack(side, moment);
    }

    void OnTargetDestroyed(DamageableTarget target)
    {
        var side = target.Owner;
        if (target.parentStand is null || side is not (ActorType.Player or ActorType.Opponent))
            return;
        var moment = m_field.OfAction;
        if (moment is { } before)
            BringBack(side, before);
        m_destroyedTargets[(int)side].Add(target);
        if (moment is { } at)
            StartReturnIfLow(side, at);
    }

    void BringBackByNow()
    {
        if (m_field.Now is not { } now)
            return;
        foreach (var side in new[] { ActorType.Player, ActorType.Opponent })
            BringBack(side, IsPlayedHere(side) ? now : MathF.Min(now, m_heardTo[(int)side]));
    }

    /// <summary>
    /// Brings back the side's targets whose moment has come by the given one, in order; when the last of a return is back,
    /// those destroyed meanwhile start theirs, from that moment, if the side is low.
    /// </summary>
    void BringBack(ActorType side, float moment)
    {
        var returning = m_returning[(int)side];
        while (returning.Count > 0 && returning[0].Due <= moment)
        {
            var (target, due) = returning[0];
            returning.RemoveAt(0);
            target.Respawn();
            AudioManager.Instance.SFX_Play("Sfx/sfx_target_respawn");
            if (returning.Count == 0)
                StartReturnIfLow(side, due);
        }
    }

    void StartReturnIfLow(ActorType side, float moment)
    {
        var destroyed = m_destroyedTargets[(int)side];
        if (destroyed.Count == 0 || m_returning[(int)side].Count > 0 || Match.GetCurrentRoundTurn() is not { } turn
            || turn.GetStandingTargetCount(side) > 1)
            return;

        var delays = DrawRespawnDelays(destroyed.Count, m_respawnDelay, RandomOf(side));
        var returns = destroyed.Zip(delays, (target, delay) => (target, moment + delay)).OrderBy(entry => entry.Item2);
        m_returning[(int)side].AddRange(returns);
        destroyed.Clear();
    }
}
