using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.World;

/// <summary>The nodes that rounds of every kind are made of.</summary>
static class RoundNodes
{
    /// <summary>A round manager with its settings, over its templates.</summary>
    public static Node Manager(RoundManager manager, BaseRoundSettings settings, IEnumerable<Round> templates)
    {
        manager.RoundTemplates = [.. templates];
        manager.DistanceIndicators = Programme.Get().Ranges[manager.CaliberType].Marks;
        return new Node($"{manager.Type} {manager.CaliberType}")
            .Containing(manager.RoundTemplates.Select(template => template.Node)).With(manager, settings);
    }

    public static Round Template(string name, params IEnumerable<RoundTurn> turns)
    {
        var round = new Round { Turns = [.. turns] };
        new Node(name).Containing(round.Turns.Select(turn => turn.Node)).With(round);
        return round;
    }

    /// <summary>Adds things that are on the field only while the template is played.</summary>
    public static Round WithDecor(this Round round, params IEnumerable<Node> decor)
    {
        round.RoundDecorObjects = [.. decor];
        round.Node.Containing(round.RoundDecorObjects.Select(node => node.Hidden()));
        return round;
    }

    /// <summary>Has the round played with the event's own weapon.</summary>
    public static Node WithLentWeapon(this Node manager) =>
        manager.With(
            new PlayerLoadoutConfig { Loadout = Programme.Get().LentWeapons[manager.Require<RoundManager>().CaliberType] });

    /// <summary>A new wind for every turn, within the arena's range.</summary>
    public static RoundManager InWindOf(this RoundManager manager, Programme.Arena arena, float share = 1)
    {
        (manager.MininumWindPower, manager.MaximumWindPower) = (arena.Wind[0] * share, arena.Wind[1] * share);
        manager.ConstantWindPowerForAllTurns = false;
        manager.MirroredOpponentWindDirection = true;
        return manager;
    }

    /// <summary>Lets the shooters aim so many degrees from straight ahead.</summary>
    public static T Aiming<T>(this T settings, float sideways, float upAndDown) where T : BaseRoundSettings
    {
        (settings.MinimumYaw, settings.MaximumYaw) = (-sideways, sideways);
        (settings.MinimumPitch, settings.MaximumPitch) = (-upAndDown, upAndDown);
        return settings;
    }
}
