/*
 * Decides by reflection which hooks a behaviour's type overrides, and lists the behaviour only for
 * those. Enlist looks up the type's profile, worked out once and then cached, and adds the
 * behaviour to each matching HookList with its run order. Stage then runs the lists at their
 * points in the frame, or when focus or pause changes.
 */
using System.Reflection;

namespace Torvane.Engine;

/// <summary>The hooks of a <see cref="Behaviour"/>, each named like its method without the "On".</summary>
[Flags]
enum Hook
{
    Created = 1 << 0,
    Shown = 1 << 1,
    Start = 1 << 2,
    FixedStep = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Hidden = 1 << 6,
    Destroyed = 1 << 7,
    FocusChanged = 1 << 8,
    PauseChanged = 1 << 9,
}

/// <summary>Knows which live behaviours want which of the stage's hooks, so that idle objects cost nothing.</summary>
static class Hooks
{
    static readonly Dictionary<Type, (Hook Wanted, int Order)> s_profiles = [];

    public static readonly HookList Start = new(Hook.Start);
    public static readonly HookList FixedStep = new(Hook.FixedStep);
    public static readonly HookList Update = new(Hook.Update);
    public static readonly HookList LateUpdate = new(Hook.LateUpdate);
    public static readonly HookList FocusChanged = new(Hook.FocusChanged);
    public static readonly HookList PauseChanged = new(Hook.PauseChanged);

    static readonly HookList[] s_lists = [Start, FixedStep, Update, LateUpdate, FocusChanged, PauseChanged];

    public static void Enlist(Behaviour behaviour)
    {
        var (wanted, order) = ProfileOf(behaviour.GetType());
        // A type without its own OnStart counts as started at once. HookList passes over
        // behaviours that have not started, so they would otherwise never get an update.
        behaviour.HasStarted |= (wanted & Hook.Start) == 0;
        foreach (var list in s_lists)
        {
            if ((wanted & list.Hook) != 0)
                list.Add(behaviour, order);
        }
    }

    public static void Prune()
    {
        // These two run only when focus or pause changes; the other lists drop dead members as
        // they run.
        FocusChanged.Prune();
        PauseChanged.Prune();
    }

    public static void Reset()
    {
        foreach (var list in s_lists)
            list.Clear();
    }

    static (Hook Wanted, int Order) ProfileOf(Type type)
    {
        if (s_profiles.TryGetValue(type, out var profile))
            return profile;

        foreach (var list in s_lists)
        {
            Type[] parameters = list.Hook is Hook.FocusChanged or Hook.PauseChanged ? [typeof(bool)] : [];
            var method = type.GetMethod($"On{list.Hook}", BindingFlags.Instance | BindingFlags.NonPublic, parameters);
            // GetMethod finds the most derived version, so a declaring type other than Behaviour
            // means that a subclass overrides the hook.
            if (method?.DeclaringType != typeof(Behaviour))
                profile.Wanted |= list.Hook;
        }
        profile.Order = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        return s_profiles[type] = profile;
    }
}
