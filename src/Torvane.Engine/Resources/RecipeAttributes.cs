namespace Torvane.Engine;

/// <summary>
/// Registers a method under the path that the game loads. A path with a "*" stands for a family: the method then takes
/// what replaces the star as its one argument, and <see cref="Names"/> says which there are.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class RecipeAttribute(string path) : Attribute
{
    public string Path => path;

    /// <summary>For a family: a static property or field of the same class that lists its members, as strings.</summary>
    public string? Names { get; init; }
}

/// <summary>
/// A method that builds a tree of nodes. When it is an instance method of a behaviour, it runs on a new one, which is then
/// attached to the root that it returned.
/// </summary>
public sealed class TemplateAttribute(string path) : RecipeAttribute(path);

/// <summary>Like a template, for the root of a scene.</summary>
public sealed class SceneAttribute(string name) : RecipeAttribute(name);

/// <summary>A static method that makes any other asset. It runs once; <see cref="Assets.Load{T}"/> keeps the result.</summary>
public sealed class ResourceAttribute(string path) : RecipeAttribute(path)
{
    /// <summary>
    /// False for an asset that is cheap to make again, such as a picture read from the data folder: it is kept only while
    /// something else holds it, so that one that no screen shows any more is collected, and leaves the graphics card, and the
    /// method runs again when it is next asked for.
    /// </summary>
    public bool IsKept { get; init; } = true;
}
