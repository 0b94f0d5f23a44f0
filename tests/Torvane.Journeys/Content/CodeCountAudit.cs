using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Torvane.Journeys;

/// <summary>
/// Finds code that fills a counted number into a text by a plain replace: "Play 1 more matches". A number that a text
/// counts by goes through <c>Strings.Format</c>, <c>Strings.FormatNumbered</c> or <c>Strings.WithPlurals</c>, which choose
/// its words' forms.
/// </summary>
public static partial class CodeCountAudit
{
    /// <summary>
    /// The places in a source that replace a number placeholder of a text by hand, where the text counts by that placeholder
    /// (<paramref name="counts"/> of the text's name and the placeholder) and nothing around the replace chooses the forms.
    /// </summary>
    public static IEnumerable<(int Line, string Text, string Placeholder)> Unformed(
        string source, Func<string, string, bool> counts)
    {
        var root = CSharpSyntaxTree.ParseText(source).GetRoot();
        foreach (var call in root.DescendantNodes().OfType<InvocationExpressionSyntax>())
        {
            if (call.Expression is not MemberAccessExpressionSyntax { Name.Identifier.Text: "Replace" } replace
                || call.ArgumentList.Arguments.FirstOrDefault()?.Expression is not LiteralExpressionSyntax literal
                || !Placeholder().IsMatch(literal.Token.ValueText))
                continue;
            if (call.Ancestors().OfType<InvocationExpressionSyntax>().Any(ChoosesForms))
                continue;

            string placeholder = literal.Token.ValueText;
            foreach (string text in TextsOf(Receiver(replace.Expression), call).Distinct())
            {
                if (counts(text, placeholder))
                    yield return (call.GetLocation().GetLineSpan().StartLinePosition.Line + 1, text, placeholder);
            }
        }
    }

    /// <summary>The calls that choose a counted word's forms for what they are given.</summary>
    static bool ChoosesForms(InvocationExpressionSyntax call) =>
        call.Expression.ToString() is var name && (name.EndsWith("WithPlurals", StringComparison.Ordinal)
            || name.EndsWith("Strings.Format", StringComparison.Ordinal)
            || name.EndsWith("Strings.FormatNumbered", StringComparison.Ordinal));

    /// <summary>What a chain of replaces starts from: the get of <c>Strings.Get(Str.X).Replace(…).Replace(…)</c>.</summary>
    static ExpressionSyntax Receiver(ExpressionSyntax expression)
    {
        while (expression is InvocationExpressionSyntax
            {
                Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: "Replace" } inner,
            })
            expression = inner.Expression;
        return expression;
    }

    /// <summary>
    /// The texts that an expression may be: the <c>Str</c> members named in it, or, for a local or a parameter's name, in
    /// what its member sets it to.
    /// </summary>
    static IEnumerable<string> TextsOf(ExpressionSyntax expression, SyntaxNode at)
    {
        foreach (string name in Named(expression))
            yield return name;
        if (expression is not IdentifierNameSyntax { Identifier.Text: var local }
            || at.FirstAncestorOrSelf<MemberDeclarationSyntax>() is not { } member)
            yield break;
        foreach (var node in member.DescendantNodes())
        {
            var value = node switch
            {
                VariableDeclaratorSyntax declarator when declarator.Identifier.Text == local => declarator.Initializer?.Value,
                AssignmentExpressionSyntax { Left: IdentifierNameSyntax left } assignment when left.Identifier.Text == local
                    => assignment.Right,
                _ => null,
            };
            if (value is not null)
            {
                foreach (string name in Named(value))
                    yield return name;
            }
        }
    }

    static IEnumerable<string> Named(SyntaxNode node) =>
        node.DescendantNodesAndSelf().OfType<MemberAccessExpressionSyntax>()
            .Where(access => access.Expression is IdentifierNameSyntax { Identifier.Text: "Str" })
            .Select(access => access.Name.Identifier.Text);

    /// <summary>A number placeholder: "%v", "%v0", "%v1"…</summary>
    [GeneratedRegex(@"^%v[0-9]?$")]
    private static partial Regex Placeholder();
}
