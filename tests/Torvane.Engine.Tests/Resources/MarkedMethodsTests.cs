using System.Reflection;

namespace Torvane.Engine.Tests.Resources;

/// <summary>
/// The marked methods read from an assembly's metadata are those that reflection over every one of its types finds, marks of
/// a derived kind among them, in the same order, each once however many marks it carries.
/// </summary>
public sealed class MarkedMethodsTests
{
    const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    [Resource("tests/marked/first")]
    [Resource("tests/marked/second")]
    static Texture MarkedTwice() => new(1, 1);

    [Theory]
    [InlineData(typeof(RecipeAttribute))]
    [InlineData(typeof(ResourceAttribute))]
    [InlineData(typeof(FactAttribute))]
    public void FindsWhatReflectionOverEveryTypeFinds(Type mark)
    {
        var assembly = typeof(MarkedMethodsTests).Assembly;
        var walked = assembly.GetTypes().SelectMany(type => type.GetMethods(Declared))
            .Where(method => method.IsDefined(mark, inherit: false)).ToList();

        var read = MarkedMethods.In(assembly, mark);

        Assert.NotEmpty(walked);
        Assert.Equal(walked.Select(Name), read.Select(Name));
        if (mark != typeof(FactAttribute))
            Assert.Single(read, method => method.Name == nameof(MarkedTwice));
    }

    static string Name(MethodInfo method) => $"{method.DeclaringType}.{method.Name}";
}
