using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Torvane.Generators;

/// <summary>
/// Lets a <c>[Wired]</c> field go without an initialiser. Its template fills it, and the content check proves that it did.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class WiredFieldSuppressor : DiagnosticSuppressor
{
    static readonly SuppressionDescriptor s_uninitialised = new("TOR8618", "CS8618", "A template fills this field.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => ImmutableArray.Create(s_uninitialised);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            // When the class has a constructor, the warning sits there and the field is its additional location.
            var location = diagnostic.AdditionalLocations.FirstOrDefault() ?? diagnostic.Location;
            if (location.SourceTree is not { } tree)
                continue;

            var declaration = tree.GetRoot(context.CancellationToken).FindNode(location.SourceSpan);
            var member = context.GetSemanticModel(tree).GetDeclaredSymbol(declaration, context.CancellationToken);
            if (member?.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == "WiredAttribute") == true)
                context.ReportSuppression(Suppression.Create(s_uninitialised, diagnostic));
        }
    }
}
