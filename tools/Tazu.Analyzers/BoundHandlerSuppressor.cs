/*
 * Withdraws IDE0051 and CA1822 reports on instance members that carry the binding attribute. The
 * compiler passes ReportSuppressions the reports already made; each is traced from its source
 * location to the symbol declared there, and that symbol's attributes decide whether the matching
 * descriptor is applied.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Tazu.Analyzers;

/// <summary>Keeps a method with an event-binding marker from being reported as unused or as better static.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp, LanguageNames.VisualBasic)]
public sealed class BoundHandlerSuppressor : DiagnosticSuppressor
{
    private const string Marker = "Tazu.Framework.EventBindingAttribute";

    /// <inheritdoc/>
    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } =
    [
        new("TAZU001", "IDE0051", "The event binder calls the method."),
        new("TAZU002", "CA1822", "The event binder binds instance methods only."),
    ];

    /// <inheritdoc/>
    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (Diagnostic diagnostic in context.ReportedDiagnostics)
        {
            if (diagnostic.Location.SourceTree is not { } tree)
                continue;

            SyntaxNode node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            ISymbol? member = context.GetSemanticModel(tree).GetDeclaredSymbol(node, context.CancellationToken);
            // A static member keeps its reports, as the binder takes instance methods only. A node
            // that declares no symbol gives null, which fails the same pattern.
            if (member is not { IsStatic: false } || !member.GetAttributes().Any(a => IsMarker(a.AttributeClass)))
                continue;

            SuppressionDescriptor rule = SupportedSuppressions.First(s => s.SuppressedDiagnosticId == diagnostic.Id);
            context.ReportSuppression(Suppression.Create(rule, diagnostic));
        }
    }

    /// <summary>
    /// Climbs the base types, so an attribute derived from the marker counts too.
    /// </summary>
    private static bool IsMarker(INamedTypeSymbol? type) =>
        type is not null && (type.ToDisplayString() == Marker || IsMarker(type.BaseType));
}
