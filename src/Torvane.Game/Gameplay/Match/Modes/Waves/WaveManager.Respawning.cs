using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

public sealed partial class WaveManager
{
    // By side.
    readonly List<DamageableTarget>[] m_destroyedTargets = [[], []];
    readonly Routine?[] m_respawns = new Routine?[2];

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
            delays[i] = span.Min + width * slot + Dice.Range(0f, width / 2f);
        }
        return delays;
    }

    void OnTargetDestroyed(DamageableTarget target)
    {
        if (target.parentStand is not null)
            m_destroyedTargets[(int)target.Owner].Add(target);
    }

    void RespawnIfLow(ActorType side, RoundTurn turn)
    {
        var destroyed = m_destroyedTargets[(int)side];
        if (destroyed.Count == 0 || m_respawns[(int)side] is { IsDone: false } || turn.GetStandingTargetCount(side) > 1)
            return;

        var queue =
            destroyed.Zip(DrawRespawnDelays(destroyed.Count, m_respawnDelay, m_random)).OrderBy(entry => entry.Second).ToArray();
        destroyed.Clear();
        m_respawns[(int)side] = StartRoutine(Respawn(queue));
    }

    static IEnumerable<Wait> Respawn((DamageableTarget Target, float Delay)[] queue)
    {
        double start = Clock.RealTime;
        foreach (var (target, delay) in queue)
        {
            yield return Wait.Until(() => IsTurnOver || Clock.RealTime - start >= delay);
            if (IsTurnOver)
                yield break;
            target.Respawn();
            AudioManager.Instance.SFX_Play("Sfx/sfx_target_respawn");
        }
    }
}
