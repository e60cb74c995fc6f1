/*
 * Watches null-conditional access, null-coalescing and comparisons with null, and reports an error
 * when the tested value is an engine object that may already be destroyed. Initialize registers
 * Inspect, which picks out the tested value, then asks IsEngineObject about its type and
 * IsKnownAliveOrNull about its origin. Inspect may run concurrently, so it and its helpers keep no
 * state between calls.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Corvid.Generators;

/// <summary>Rejects null tests that would take a destroyed engine object for a live one.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LivenessAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        "CV0001",
        "A null test misses destroyed objects",
        "'{0}' takes a destroyed {1} for a live one; test it with IsAlive(), or put OrNull() before '?.' and '??'",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterOperationAction(
            Inspect,
            OperationKind.ConditionalAccess,
            OperationKind.Coalesce,
            OperationKind.CoalesceAssignment,
            OperationKind.Binary
        );
    }

    private static void Inspect(OperationAnalysisContext context)
    {
        (IOperation? tested, string spelling) = context.Operation switch
        {
            IConditionalAccessOperation access => (access.Operation, "?."),
            ICoalesceOperation coalesce => (coalesce.Value, "??"),
            ICoalesceAssignmentOperation assignment => (assignment.Target, "??="),
            IBinaryOperation { OperatorKind: BinaryOperatorKind.Equals } test => (ComparedWithNull(test), "== null"),
            IBinaryOperation { OperatorKind: BinaryOperatorKind.NotEquals } test => (ComparedWithNull(test), "!= null"),
            _ => (null, ""),
        };

        // An operand may be wrapped in conversions that the compiler added, for example to the
        // base type an operator takes. Unwrapping them judges the type as written; an explicit
        // cast stays, so `(object)enemy == null` is judged as an object.
        while (tested is IConversionOperation { IsImplicit: true } conversion)
            tested = conversion.Operand;
        // In `enemy?.GetComponent<T>() ?? other` the `??` passes, because its left side ends in an
        // engine search, while the `?.` on `enemy` is judged by a call of its own.
        if (tested is not null && IsEngineObject(tested.Type) && !IsKnownAliveOrNull(tested))
            context.ReportDiagnostic(Diagnostic.Create(Rule, tested.Syntax.GetLocation(), spelling, tested.Type!.Name));
    }

    private static IOperation? ComparedWithNull(IBinaryOperation test) =>
        IsNull(test.RightOperand) ? test.LeftOperand
        : IsNull(test.LeftOperand) ? test.RightOperand
        : null;

    private static bool IsNull(IOperation operand) => operand.ConstantValue is { HasValue: true, Value: null };

    // The engine's own searches never answer with a destroyed object.
    private static bool IsKnownAliveOrNull(IOperation value) =>
        value switch
        {
            IConditionalAccessOperation access => IsKnownAliveOrNull(access.WhenNotNull),
            IInvocationOperation { TargetMethod: var method } when IsInEngine(method.ContainingType) => method.Name
                == "OrNull"
                || method.Name.StartsWith("GetComponent")
                || method.Name.StartsWith("Find"),
            _ => false,
        };

    /// <summary>
    /// Climbs the base types until it meets EngineObject or runs out. A type parameter counts if
    /// one of its constraints does.
    /// </summary>
    private static bool IsEngineObject(ITypeSymbol? type) =>
        type switch
        {
            null => false,
            ITypeParameterSymbol parameter => parameter.ConstraintTypes.Any(IsEngineObject),
            _ => (type.Name == "EngineObject" && IsInEngine(type)) || IsEngineObject(type.BaseType),
        };

    /// <summary>
    /// Compares the innermost namespace's name alone, so a type in `CorvidEngine.UI` does not match
    /// here, though IsEngineObject can still reach EngineObject through its bases.
    /// </summary>
    private static bool IsInEngine(ITypeSymbol type) => type.ContainingNamespace?.Name == "CorvidEngine";
}
