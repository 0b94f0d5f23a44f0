using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Torvane.Journeys;

/// <summary>
/// Finds texts that the code shows a player without the string tables: a text in a language's own script, such as a
/// Chinese word, and any worded text that the code puts straight on a label or a button. Analytics names and log lines are
/// the publisher's and the developer's, not the player's, and stay as they are; so do the debug panel's own labels.
/// </summary>
static partial class HardCodedTextChecks
{
    /// <summary>The projects whose code a player sees.</summary>
    static readonly string[] s_projects = ["Torvane.Game", "Torvane.Desktop"];

    /// <summary>
    /// Texts shown before any language can be read, in each of the two languages a player is likeliest to read: the start-up
    /// notice of a full disk, which comes before the settings that name the language.
    /// </summary>
    static readonly string[] s_beforeAnyLanguage = ["UI/Framework/StartUp/"];

    /// <summary>
    /// The debug panel, whose own labels are the developer's; the values it shows a player still come from the tables.
    /// </summary>
    static readonly string[] s_developersOwn = ["Debug/", "Partner/Analytics/"];

    /// <summary>Brand names, which no language translates.</summary>
    static readonly string[] s_names = ["BRANNOCK", "GAMES", "Brannock", "TORVANE", "VS"];

    [ContentCheck("hard-coded-texts")]
    static Task TextsInTheCode(Player player)
    {
        string sources = Path.Combine(Torvane.Engine.Platform.Host.ContentFolder, "..", "src");
        var files = s_projects
            .SelectMany(project => Directory.EnumerateFiles(Path.Combine(sources, project), "*.cs", SearchOption.AllDirectories))
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(file => (Path: Path.GetRelativePath(Path.Combine(sources, "Torvane.Game"), file).Replace('\\', '/'),
                Root: CSharpSyntaxTree.ParseText(File.ReadAllText(file)).GetRoot()))
            .ToList();
        var all = new Sources(files.Select(file => file.Root));

        foreach (var (path, root) in files)
        {
            if (s_beforeAnyLanguage.Any(path.Contains))
                continue;
            foreach (var literal in Literals(root))
            {
                string text = literal.Text;
                if (text.TrimStart().StartsWith('{') && text.Contains("\"code\"", StringComparison.Ordinal))
                    continue; // a reply of the partner's wire format
                bool foreign = ScriptChecks.HasNonLatinLetters(text);
                bool developers = s_developersOwn.Any(path.Contains);
                if (foreign && !developers && !IsQuiet(literal.Node, all))
                    Report(path, literal.Node, text, "is written in the code in a language's own script");
                else if (!foreign && !developers && IsWorded(text) && IsShown(literal.Node))
                    Report(path, literal.Node, text, "is put on the screen from the code");
            }
        }
        return Task.CompletedTask;
    }

    static void Report(string path, SyntaxNode node, string text, string what)
    {
        int line = node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
        Log.Error($"{path}:{line}: \"{text}\" {what}; take it from the string tables.");
    }

    /// <summary>Every constant text of a file: plain, verbatim and raw literals and the fixed parts of interpolations.</summary>
    static IEnumerable<(SyntaxNode Node, string Text)> Literals(SyntaxNode root)
    {
        foreach (var node in root.DescendantNodes())
        {
            if (node is LiteralExpressionSyntax literal && literal.IsKind(SyntaxKind.StringLiteralExpression))
                yield return (node, literal.Token.ValueText);
            else if (node is InterpolatedStringExpressionSyntax interpolated)
                yield return (node, string.Concat(interpolated.Contents.OfType<InterpolatedStringTextSyntax>()
                    .Select(part => part.TextToken.ValueText)));
        }
    }

    /// <summary>
    /// A text that is only an analytics name or a log line: an argument of a call that logs, tracks or reports, or one given
    /// for a parameter or a tuple element named for what analytics keep (a source, a stage, a reason); a thrown exception's
    /// message; or the value of a name that is itself so named, or only ever used so.
    /// </summary>
    static bool IsQuiet(SyntaxNode node, Sources sources) =>
        InQuietCall(node, sources) || DeclaredName(node) is { } declared
            && (QuietName().IsMatch(declared.Name) || sources.UsedOnlyQuietly(declared.Name, declared.Scope));

    static bool InQuietCall(SyntaxNode node, Sources sources)
    {
        if (IsComparand(node))
            return true;
        foreach (var ancestor in node.Ancestors().TakeWhile(ancestor => ancestor is not MemberDeclarationSyntax))
        {
            switch (ancestor)
            {
                case InvocationExpressionSyntax call when QuietCall().IsMatch(call.Expression.ToString()):
                case ObjectCreationExpressionSyntax creation
                    when creation.Type.ToString().EndsWith("Exception", StringComparison.Ordinal)
                    || QuietCall().IsMatch(creation.Type.ToString()):
                case ThrowExpressionSyntax or ThrowStatementSyntax:
                case ArgumentSyntax argument
                    when sources.ParameterName(argument) is { } parameter && QuietName().IsMatch(parameter):
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A text that data is matched against, not one that is shown: a dictionary's key, a pattern, a comparison.
    /// </summary>
    static bool IsComparand(SyntaxNode node) => node.Parent switch
    {
        ArgumentSyntax { Parent: BracketedArgumentListSyntax } => true,
        ConstantPatternSyntax or CaseSwitchLabelSyntax => true,
        BinaryExpressionSyntax binary => binary.IsKind(SyntaxKind.EqualsExpression)
            || binary.IsKind(SyntaxKind.NotEqualsExpression),
        _ => false,
    };

    /// <summary>
    /// The field, constant, local, member or tuple element whose value the text is, when it is one; a local's uses are
    /// looked for in its member only.
    /// </summary>
    static (string Name, SyntaxNode? Scope)? DeclaredName(SyntaxNode node)
    {
        foreach (var ancestor in node.Ancestors())
        {
            switch (ancestor)
            {
                case ArgumentSyntax { Parent: TupleExpressionSyntax tuple } element
                    when TupleElementName(tuple, tuple.Arguments.IndexOf(element)) is { } name:
                    return (name, null);
                case VariableDeclaratorSyntax { Parent.Parent: LocalDeclarationStatementSyntax } local:
                    return (local.Identifier.Text, local.FirstAncestorOrSelf<MemberDeclarationSyntax>());
                case LocalFunctionStatementSyntax function:
                    return (function.Identifier.Text, function.Parent?.FirstAncestorOrSelf<MemberDeclarationSyntax>());
                case VariableDeclaratorSyntax variable:
                    return (variable.Identifier.Text, TypeUnlessPublic(variable));
                case MethodDeclarationSyntax method:
                    return (method.Identifier.Text, TypeUnlessPublic(method));
                case PropertyDeclarationSyntax property:
                    return (property.Identifier.Text, TypeUnlessPublic(property));
                case ArgumentSyntax { Parent.Parent: InvocationExpressionSyntax call }
                    when Wrapper().IsMatch(call.Expression.ToString()):
                    continue;
                case AssignmentExpressionSyntax { Left: MemberAccessExpressionSyntax member }:
                    return (member.Name.Identifier.Text, null);
                case StatementSyntax and not ReturnStatementSyntax and not LocalDeclarationStatementSyntax:
                case ArgumentSyntax or AssignmentExpressionSyntax or MemberDeclarationSyntax:
                    return null;
            }
        }
        return null;
    }

    /// <summary>Where a member's uses may be: its type, unless it is public.</summary>
    static SyntaxNode? TypeUnlessPublic(SyntaxNode member) =>
        member.FirstAncestorOrSelf<MemberDeclarationSyntax>() is { } declared
        && declared.Modifiers.Any(modifier => modifier.IsKind(SyntaxKind.PublicKeyword))
            ? null
            : member.FirstAncestorOrSelf<TypeDeclarationSyntax>();

    /// <summary>The name that the enclosing method's return type gives a tuple's element.</summary>
    static string? TupleElementName(TupleExpressionSyntax tuple, int index) =>
        tuple.FirstAncestorOrSelf<MethodDeclarationSyntax>()?.ReturnType is TupleTypeSyntax type && index < type.Elements.Count
            ? type.Elements[index].Identifier.Text
            : null;

    /// <summary>All the sources at once: which methods take which parameters, and where each name is used.</summary>
    sealed class Sources(IEnumerable<SyntaxNode> roots)
    {
        readonly ILookup<string, string[]> m_parameters = roots.SelectMany(root => root.DescendantNodes())
            .Select(node => node switch
            {
                MethodDeclarationSyntax method => (method.Identifier.Text, (ParameterListSyntax?)method.ParameterList),
                ConstructorDeclarationSyntax constructor => (constructor.Identifier.Text, constructor.ParameterList),
                LocalFunctionStatementSyntax local => (local.Identifier.Text, local.ParameterList),
                TypeDeclarationSyntax { ParameterList: { } primary } type => (type.Identifier.Text, primary),
                _ => ("", null),
            })
            .Where(method => method.Item2 is not null)
            .ToLookup(
                method => method.Item1,
                method => method.Item2!.Parameters.Select(parameter => parameter.Identifier.Text).ToArray());

        readonly ILookup<string, IdentifierNameSyntax> m_uses = roots.SelectMany(root => root.DescendantNodes())
            .OfType<IdentifierNameSyntax>().ToLookup(name => name.Identifier.Text);

        /// <summary>The parameter that an argument is given for, by name or by place, in any method of the called name.</summary>
        public string? ParameterName(ArgumentSyntax argument)
        {
            if (argument.NameColon is { } named)
                return named.Name.Identifier.Text;
            if (argument.Parent is not ArgumentListSyntax list)
                return null;
            string called = list.Parent switch
            {
                InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax access } => access.Name.Identifier.Text,
                InvocationExpressionSyntax { Expression: SimpleNameSyntax simple } => simple.Identifier.Text,
                ObjectCreationExpressionSyntax creation => LastName(creation.Type),
                ImplicitObjectCreationExpressionSyntax implicitly => CreatedType(implicitly) ?? "",
                _ => "",
            };
            int index = list.Arguments.IndexOf(argument);
            return m_parameters[called].Select(parameters => index < parameters.Length ? parameters[index] : null)
                .FirstOrDefault(name => name is not null && QuietName().IsMatch(name));
        }

        static string LastName(TypeSyntax type) => type switch
        {
            NullableTypeSyntax nullable => LastName(nullable.ElementType),
            QualifiedNameSyntax qualified => qualified.Right.Identifier.Text,
            SimpleNameSyntax simple => simple.Identifier.Text,
            _ => type.ToString(),
        };

        /// <summary>
        /// The type that a <c>new(…)</c> makes: that of the field or local it sets, or what its method returns.
        /// </summary>
        static string? CreatedType(SyntaxNode creation) => creation.Ancestors().Select(ancestor => ancestor switch
        {
            VariableDeclarationSyntax variable when variable.Type is not IdentifierNameSyntax { IsVar: true }
                => LastName(variable.Type),
            MethodDeclarationSyntax method => LastName(method.ReturnType),
            _ => null,
        }).FirstOrDefault(name => name is not null);

        public bool UsedOnlyQuietly(string name, SyntaxNode? scope)
        {
            var uses = m_uses[name].Where(use => scope is null || use.Ancestors().Contains(scope)).ToList();
            return uses.Count > 0 && uses.All(use => InQuietCall(use, this));
        }
    }

    /// <summary>A text with a word in it, not a sign, a number, a name or a resource's path.</summary>
    static bool IsWorded(string text) =>
        Word().IsMatch(Tag().Replace(text, "")) && !s_names.Contains(text.Trim()) && !text.Contains('/') && !text.Contains('_');

    /// <summary>Put straight on a label, or given as the caption of a widget that shows it.</summary>
    static bool IsShown(SyntaxNode node)
    {
        var parent = node.Parent;
        while (parent is ConditionalExpressionSyntax or ParenthesizedExpressionSyntax or BinaryExpressionSyntax)
            parent = parent.Parent;
        return parent switch
        {
            AssignmentExpressionSyntax assignment =>
                assignment.Left is MemberAccessExpressionSyntax { Name.Identifier.Text: "Text" },
            ArgumentSyntax { Parent.Parent: InvocationExpressionSyntax call }
                => ShowingCall().IsMatch(call.Expression.ToString()),
            _ => false,
        };
    }

    [GeneratedRegex(@"(^|\.)(Log|GameDebug|Debug)\.|(?i:analytics)|(^|\.)(?i:events)\.|(^|\.)(Track\w*|Report\w*|Log\w*)$")]
    private static partial Regex QuietCall();

    /// <summary>Calls that only put texts together, whose result is what the text is part of.</summary>
    [GeneratedRegex(@"^(FormattableString\.Invariant|string\.(Concat|Format|Join))$")]
    private static partial Regex Wrapper();

    /// <summary>
    /// What the publisher's analytics name: an event's source, stage, step, reason or notes, a currency's name.
    /// </summary>
    [GeneratedRegex(@"(?i)^(\w*_)?(reason|notes?|source|stage|detail|track|game_?mode|assets_?(name|type)|currency_?name"
        + @"|clicked_?button|party_?name|\w+_id|analytics\w*)$|(Detail|Stage|Reason|Source|Notes|Track)$")]
    private static partial Regex QuietName();

    [GeneratedRegex(@"(^|\.)(Label|Button|Tab|MenuButton|Section|Message|Dialog|Pill|SetLabel|SetLine|ShowDialog"
        + @"|ShowCommonDialog|showToast|Toast)$")]
    private static partial Regex ShowingCall();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    /// <summary>Two letters in a row, as a word has.</summary>
    [GeneratedRegex(@"\p{L}{2}")]
    private static partial Regex Word();
}
