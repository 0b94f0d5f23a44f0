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
}
