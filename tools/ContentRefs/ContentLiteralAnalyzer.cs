/*
 * Reports, as compile errors, string literals that spell out a known content name or a picture
 * path that does not exist, and constant strings given as terms that are not known. When a
 * compilation starts, Names builds one dictionary from the additional files, mapping each content
 * value to its constant through the same ContentRefsGenerator helpers that produce the constants.
 * The registered callbacks then share that dictionary: Check looks at string literals, while
 * CheckTerm looks at arguments and property assignments. They run concurrently, so the dictionary
 * must stay unmodified once Names has returned it.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Glimmerdale.ContentRefs;

/// <summary>
/// Keeps one way of naming content in code: a string that spells out a picture, a sound or an English term is refused
/// in favour of its constant, a whole picture path that names no picture is refused outright, and so is a constant
/// given as a term (to a parameter or property whose name ends in "term") that English lacks.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ContentLiteralAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor UseConstant = new(
        "GD0003",
        "Name content through its constant",
        "\"{0}\" is {1}: use the constant, so that a misspelling does not compile",
        "Content",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor NoSuchPicture = new(
        "GD0004",
        "No such picture",
        "\"{0}\" names no picture in art/: name it through a Pictures constant",
        "Content",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor NoSuchTerm = new(
        "GD0005",
        "No such term",
        "\"{0}\", given as {1}, is no English term: name it through a Terms constant",
        "Content",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>
    /// Roslyn rejects a report whose descriptor is missing from this list, so a new rule must be
    /// added here too.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [UseConstant, NoSuchPicture, NoSuchTerm];

    public override void Initialize(AnalysisContext context)
    {
        // The generated constants hold the very strings that Check refuses, so generated code has
        // to stay out of the analysis.
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(static start =>
        {
            var names = Names(start.Options.AdditionalFiles, start.CancellationToken);
            // With no content names to compare against, every whole "art/" path would be reported
            // as missing, so nothing is registered.
            if (names.Count == 0)
            {
                return;
            }

            start.RegisterSyntaxNodeAction(node => Check(node, names), SyntaxKind.StringLiteralExpression);
            start.RegisterOperationAction(
                operation =>
                {
                    var argument = (IArgumentOperation)operation.Operation;
                    if (argument.Parameter is { } parameter)
                    {
                        CheckTerm(operation, argument.Value, parameter.Name, $"{parameter.Name} of {parameter.ContainingSymbol.Name}", names);
                    }
                },
                OperationKind.Argument);
            // Covers properties set in object initializers as well as plain assignments; a target
            // that is not a property is ignored.
            start.RegisterOperationAction(
                operation =>
                {
                    var assignment = (ISimpleAssignmentOperation)operation.Operation;
                    if (assignment.Target is IPropertyReferenceOperation { Property: var property })
                    {
                        CheckTerm(operation, assignment.Value, property.Name, $"{property.ContainingType.Name}.{property.Name}", names);
                    }
                },
                OperationKind.SimpleAssignment);
        });
    }

    /// <summary>
    /// Works on the compile-time value, so a const or a constant concatenation is checked as well
    /// as a literal. With a parameter named titleTerm, an unknown "menu/plya" gives GD0005.
    /// </summary>
    private static void CheckTerm(OperationAnalysisContext context, IOperation value, string name, string where, Dictionary<string, string> names)
    {
        // Values known only at run time and empty strings pass. A known name passes here too,
        // because Check already reports it as GD0003 when it is written as a literal.
        if (!name.EndsWith("term", StringComparison.OrdinalIgnoreCase)
            || value.ConstantValue is not { HasValue: true, Value: string { Length: > 0 } text }
            || names.ContainsKey(text))
        {
            return;
        }

        context.ReportDiagnostic(Diagnostic.Create(NoSuchTerm, value.Syntax.GetLocation(), text, where));
    }

    private static void Check(SyntaxNodeAnalysisContext context, Dictionary<string, string> names)
    {
        var literal = (LiteralExpressionSyntax)context.Node;
        // ValueText is the string after escapes are resolved, so regular and verbatim spellings
        // compare alike.
        var value = literal.Token.ValueText;
        if (names.TryGetValue(value, out var constant))
        {
            context.ReportDiagnostic(Diagnostic.Create(UseConstant, literal.GetLocation(), value, constant));
        }
        else if (IsWholePicturePath(value))
        {
            context.ReportDiagnostic(Diagnostic.Create(NoSuchPicture, literal.GetLocation(), value));
        }
    }

    // A path that code completes ("art/icons/powerup_" + name) or formats ("art/avatars/avatar_{0:00}") is checked where it loads.
    private static bool IsWholePicturePath(string value) =>
        value.StartsWith("art/", StringComparison.Ordinal) && value.IndexOf('{') < 0
        && !value.EndsWith("/", StringComparison.Ordinal) && !value.EndsWith("_", StringComparison.Ordinal);

    /// <summary>
    /// Keys are the values code would write, not the listed paths: "art/icons/check" maps to
    /// Pictures.Icons.Check, but "audio/ui/click" is stored as "ui/click" and maps to
    /// Sounds.Ui.Click. Matching is case-sensitive, and a value met twice keeps the constant stored
    /// last.
    /// </summary>
    private static Dictionary<string, string> Names(ImmutableArray<AdditionalText> files, System.Threading.CancellationToken token)
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var text = file.GetText(token)?.ToString();
            if (text is null)
            {
                continue;
            }

            if (Path.GetFileName(file.Path) == ContentRefsGenerator.ListFileName)
            {
                foreach (var entry in ContentRefsGenerator.FileEntries(text))
                {
                    names[entry.Value] = entry.Constant;
                }
            }
            else if (ContentRefsGenerator.IsEnglishText(file.Path))
            {
                // A text with malformed JSON yields an empty term set here instead of an
                // exception; the generator reports it as GD0002 in the project that makes the
                // constants.
                foreach (var term in ContentRefsGenerator.ReadTerms(file.Path, text).Terms.Keys)
                {
                    names[term] = ContentRefsGenerator.TermConstant(term);
                }
            }
        }

        return names;
    }
}
