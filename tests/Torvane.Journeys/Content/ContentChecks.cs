/*
 * Each content check walks one kind of shipped content and reports what it finds wrong through
 * Log.Error, so a run carries on past a fault and can list several. The table, template, scene and
 * asset checks do their loading inside Try, which turns an exception into a log line naming the
 * item. Templates and scenes are also completed by Whole and then searched by CheckWiring for
 * empty wired fields. The names check loads nothing: it compares paths quoted in the game's source
 * with those the content lists provide.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Torvane.Utils;

namespace Torvane.Journeys;

/// <summary>Loads everything that ships with the real readers, and looks for what the code names and nothing provides.</summary>
static partial class ContentChecks
{
    /// <summary>
    /// DeclaredOnly limits a lookup to the fields a type declares itself. CheckWiring climbs the
    /// base types, so a base's private fields are still reached and an inherited one is not
    /// reported twice.
    /// </summary>
    const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static Type[] GameTypes => typeof(Game).Assembly.GetTypes();

    /// <summary>Each manager reads its tables and configuration when it is first asked for.</summary>
    [ContentCheck("tables")]
    static Task Tables(Player player)
    {
        // Managers are found through their base: a class deriving from ProcessSingleton<Foo>
        // yields that closed base, whose static accessor is then invoked. Generic types are
        // skipped because their base may still hold open type parameters, on which nothing can be
        // invoked.
        foreach (var owner in GameTypes.Where(type => !type.IsGenericType).Select(type => type.BaseType).OfType<Type>())
        {
            var kind = owner.IsGenericType ? owner.GetGenericTypeDefinition() : null;
            string? accessor =
                kind == typeof(ProcessSingleton<>) ? "get_Instance" : kind == typeof(ConfigManager<>) ? "Get" : null;
            if (accessor is not null)
                Try(owner.GenericTypeArguments[0].Name, () => owner.GetMethod(accessor)?.Invoke(null, null));
        }
        return Task.CompletedTask;
    }

    [ContentCheck("templates")]
    static Task TemplatesAndScenes(Player player)
    {
        foreach (string path in Templates.Paths)
            Try(path, () => CheckWiring(path, Whole(Templates.Get(path).Build())));
        Dictionary<string, string> tracks = [];
        foreach (string name in Scenes.Names)
        {
            Try(name, () =>
            {
                var scene = Whole(Scenes.Build(name));
                CheckWiring(name, scene);
                SoundChecks.CheckNames(name, scene, tracks);
            });
        }
        return Task.CompletedTask;
    }

    [ContentCheck("assets")]
    static Task SpritesAndResources(Player player)
    {
        foreach (string path in Sprites.Paths)
            Try(path, () => Sprites.Get(path));
        foreach (string path in Assets.Paths)
            Try(path, () => Assets.Load<object>(path));
        return Task.CompletedTask;
    }

    [ContentCheck("names")]
    static Task NamesInTheCode(Player player)
    {
        string sources = Path.Combine(Platform.Host.ContentFolder, "..", "src", "Torvane.Game");
        var unbuilt = GameTypes.Where(type => type.IsDefined(typeof(NotBuiltAttribute))).Select(type => type.Name).ToHashSet();
        string[] provided = [.. Templates.Paths, .. Sprites.Paths, .. Assets.Paths];

        foreach (string file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories))
        {
            // An interpolated path such as "Sfx/{name}" does not match either, since braces fall
            // outside the pattern's characters.
            foreach (string path in AssetPath().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            {
                // "Sfx/Click" counts as provided by that exact path, by anything under
                // "Sfx/Click/", or by "Sounds/Sfx/Click.wav" or its numbered "_01" variant.
                bool exists = provided.Any(known => known == path || known.StartsWith($"{path}/")
                    || known == $"Sounds/{path}.wav" || known == $"Sounds/{path}_01.wav");
                // A declaration that is not built yet may name the path that it is to provide.
                bool declared = unbuilt.Contains(Path.GetFileName(path))
                    || unbuilt.Contains(Path.GetFileNameWithoutExtension(file));
                if (!exists && !declared)
                    Log.Error($"{Path.GetFileName(file)} names \"{path}\", which nothing provides.");
            }
        }
        return Task.CompletedTask;
    }

    /// <summary>A whole path in quotes: not a prefix that something is appended to.</summary>
    [GeneratedRegex("""
        "((?:Sfx|Music|UI|Effects|Level|Rigs|icons|kit)/[\w/]*[A-Za-z0-9])"(?! \+)
        """)]
    private static partial Regex AssetPath();

    static void Try(string what, Action load)
    {
        try
        {
            load();
        }
        catch (Exception exception)
        {
            // Reflection wraps an accessor's failure in a TargetInvocationException, so the base
            // exception is what tells the cause.
            Log.Error($"{what} cannot be loaded: {exception.GetBaseException().Message}");
        }
    }

    /// <summary>The tree with the screens that the play tab builds only when first needed: the check sees them all.</summary>
    static Node Whole(Node root)
    {
        // The list is completed before any screen is built, because building changes the tree that
        // the lazy query would still be walking.
        var tabs = root.SelfAndDescendants().SelectMany(node => node.Behaviours).OfType<UI.PlayTab.PlayTab>().ToList();
        foreach (var tab in tabs)
            tab.BuildEveryScreen();
        return root;
    }

    static void CheckWiring(string path, Node root)
    {
        foreach (var behaviour in root.SelfAndDescendants().SelectMany(node => node.Behaviours))
        {
            for (var type = behaviour.GetType(); type is not null; type = type.BaseType)
            {
                foreach (var field in type.GetFields(Own).Where(field => field.IsDefined(typeof(WiredAttribute))))
                {
                    // A field of a non-nullable value type is boxed and never null, so only
                    // reference and nullable fields can be reported.
                    if (field.GetValue(behaviour) is null)
                        Log.Error($"{path} leaves {type.Name}.{field.Name} empty.");
                }
            }
        }
    }
}
