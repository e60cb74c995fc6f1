/*
 * Carries an error from At, which locates the attribute at fault, to ToDiagnostic, which rebuilds
 * the location from a path and spans that compare by value.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Corvid.Generators;

/// <summary>A mistake in an export declaration, held without the syntax tree so that it can be cached.</summary>
internal sealed record Problem(string Text, string File, TextSpan Span, LinePositionSpan Lines)
{
    private static readonly DiagnosticDescriptor Rule = new(
        "CV0100",
        "A script export cannot be generated",
        "{0}",
        "Scripting",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public static Problem At(AttributeData attribute, string text)
    {
        // An attribute without source syntax falls back to Location.None, which gives an empty
        // path and default spans.
        Location place = attribute.ApplicationSyntaxReference?.GetSyntax().GetLocation() ?? Location.None;
        return new Problem(text, place.SourceTree?.FilePath ?? "", place.SourceSpan, place.GetLineSpan().Span);
    }

    public Diagnostic ToDiagnostic() => Diagnostic.Create(Rule, Location.Create(File, Span, Lines), Text);
}
