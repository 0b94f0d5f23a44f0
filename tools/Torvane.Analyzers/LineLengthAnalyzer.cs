using System.Collections.Immutable;
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Torvane.Analyzers;

/// <summary>
/// Holds every line of our own code to the <c>max_line_length</c> that <c>.editorconfig</c> gives its file. Generated code
/// is left alone: nobody reads or wraps it.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LineLengthAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "TOR0001";

    static readonly DiagnosticDescriptor s_tooLong = new(
        Id,
        "Line too long",
        "This line is {0} characters long, past the {1} of max_line_length",
        "Style",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        description: "Wrap the line where it reads best: before an operator, after a comma, or one call of a chain a line.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(s_tooLong);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSyntaxTreeAction(Check);
    }

    static void Check(SyntaxTreeAnalysisContext context)
    {
        var options = context.Options.AnalyzerConfigOptionsProvider.GetOptions(context.Tree);
        if (!options.TryGetValue("max_line_length", out var setting)
            || !int.TryParse(setting, NumberStyles.None, CultureInfo.InvariantCulture, out var limit))
            return;

        var text = context.Tree.GetText(context.CancellationToken);
        foreach (var line in text.Lines)
        {
            var length = Characters(text, line.Span);
            if (length > limit)
                context.ReportDiagnostic(Diagnostic.Create(s_tooLong, Location.Create(context.Tree, line.Span), length, limit));
        }
    }

    /// <summary>The characters of a span as an editor counts them: a pair of surrogates is one.</summary>
    static int Characters(SourceText text, TextSpan span)
    {
        var count = span.Length;
        for (var i = span.Start; i < span.End; i++)
        {
            if (char.IsLowSurrogate(text[i]))
                count--;
        }
        return count;
    }
}
