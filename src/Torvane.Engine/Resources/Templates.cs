using System.Reflection;

namespace Torvane.Engine;

/// <summary>The templates that are registered with <see cref="TemplateAttribute"/>.</summary>
public static class Templates
{
    public static IEnumerable<string> Paths => Recipes.Paths<TemplateAttribute>();

    public static Template? Find(string path) =>
        Recipes.Find<TemplateAttribute>(path) is { } recipe ? new Template(path, () => (Node)recipe()) : null;

    /// <summary>A template that has to exist.</summary>
    public static Template Get(string path) => Find(path) ?? throw new KeyNotFoundException($"There is no template \"{path}\".");

    /// <inheritdoc cref="Get(string)"/>
    public static Template<T> Get<T>(string path) where T : class => new(path, Get(path).Build);

    /// <summary>
    /// The path of the one template that a behaviour's own layout marks, so that what is made only from its type needs no
    /// path written out: a subclass with a layout of its own has its own path.
    /// </summary>
    public static string PathOf<T>() where T : class => Own<T>.Path;

    static class Own<T>
    {
        public static readonly string Path = typeof(T)
            .GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .SelectMany(method => method.GetCustomAttributes<TemplateAttribute>(inherit: false))
            .Select(mark => mark.Path).ToArray() switch
        {
            [var path] => path,
            var paths => throw new InvalidOperationException($"{typeof(T)} marks {paths.Length} templates of its own, not one."),
        };
    }
}
