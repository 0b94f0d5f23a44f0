/*
 * Scans the assembly of PopupBehaviour by reflection, closes the generic Layers.PathOf over each
 * concrete popup type and looks the resulting path up in Templates, gathering the failures into
 * one message.
 */
using System.Reflection;
using Torvane.UI;

namespace Torvane.Tests.Layering;

/// <summary>A popup that is opened by its type alone finds its template from the type, whichever way the type names it.</summary>
public sealed class PopupsAreNamedByTheirTypeTests : GameTest
{
    [Fact]
    public void EveryPopupsTypeNamesATemplate()
    {
        var pathOf = typeof(Layers).GetMethod(nameof(Layers.PathOf))!;
        var popups = typeof(PopupBehaviour).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(PopupBehaviour)) && !type.IsAbstract && !type.IsGenericTypeDefinition)
            .Where(type => !type.IsDefined(typeof(NotBuiltAttribute), inherit: false)).ToList();

        var unnamed = popups.Where(type => Path(type) is not { } path || Templates.Find(path) is null).ToList();

        // Without this floor, a scan that found no popups would pass with nothing checked.
        Assert.True(popups.Count > 100, $"Only {popups.Count} popups were found.");
        Assert.True(unnamed.Count == 0, "These popups name no template of theirs: " + string.Join(", ", unnamed));

        string? Path(Type type)
        {
            try
            {
                // DoNotWrapExceptions lets PathOf's own exception reach the filter below;
                // otherwise it would arrive as a TargetInvocationException and end the test before
                // the other types were tried.
                return (string?)pathOf.MakeGenericMethod(type).Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null);
            }
            catch (Exception e) when (e is InvalidOperationException or TypeInitializationException)
            {
                return null;
            }
        }
    }
}
