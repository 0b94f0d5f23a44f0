using System.Reflection;
using System.Reflection.Emit;
using Torvane.Economy;

namespace Torvane.Tests.Layering;

/// <summary>
/// A screen shows the profile and asks its manager for a change; the manager decides and keeps the document. This reads the
/// compiled game, so a save reached through a lambda, a local function or an async step is found as well.
/// </summary>
public sealed class ScreensKeepNoRulesTests
{
    static readonly string[] s_screenNamespaces = ["Torvane.UI", "Torvane.Shop", "Quillary"];

    [Fact]
    public void NoScreenSavesTheProfileItself()
    {
        var game = typeof(PlayerProfile).Assembly;
        var save = typeof(PlayerProfile).GetMethod(nameof(PlayerProfile.SaveJson))!;
        var saving = (
            from type in game.GetTypes()
            let screen = Outermost(type)
            where IsScreen(screen) && Calls(type, save)
            select screen.FullName!).ToHashSet();

        Assert.True(saving.Count == 0, "These screens save the profile themselves: " + string.Join(", ", saving.Order()));
    }

    static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    static bool IsScreen(Type type) =>
        typeof(Behaviour).IsAssignableFrom(type) && s_screenNamespaces.Any(space =>
            type.Namespace is { } name && (name == space || name.StartsWith(space + ".", StringComparison.Ordinal)));

    /// <summary>Whether some method of <paramref name="type"/> calls <paramref name="target"/> (or an override of it).</summary>
    static bool Calls(Type type, MethodInfo target)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        var bodies = type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all))
            .Select(method => method.GetMethodBody()?.GetILAsByteArray()).OfType<byte[]>();
        foreach (var il in bodies)
        {
            for (int i = 0; i + 4 < il.Length; i++)
            {
                if (il[i] != OpCodes.Call.Value && il[i] != OpCodes.Callvirt.Value)
                    continue;
                int token = BitConverter.ToInt32(il, i + 1);
                if (token == target.MetadataToken && target.Module.ResolveMethod(token) == target)
                    return true;
            }
        }
        return false;
    }
}
