/*
 * Generates the C# that runs when a script calls a function with one or more possible call forms.
 * Write either checks the count for a lone form or emits one if block per form, guarded by
 * Conditions and filled by WriteCall. Each block ends in a return, so control reaches the final
 * throw only when no form fits. The caller opens and closes the surrounding function, and reads
 * Results to register it.
 */
using Microsoft.CodeAnalysis;

namespace Corvid.Generators;

/// <summary>Writes the body of a script function: it picks a form, converts the arguments, calls, and pushes the results.</summary>
internal sealed class FunctionWriter(CodeWriter code, CallForm[] forms, string self)
{
    /// <summary>The member of <c>LuaResults</c> that fits every form.</summary>
    public string Results =>
        forms.All(form => !form.Results.Any()) ? "None"
        : forms.All(form => form.Results.Count() == 1) ? "One"
        : "Any";

    /// <param name="failure">The exception for arguments that fit no form.</param>
    /// <param name="alwaysChooses">Whether even a single form fails with that, and not with the count error.</param>
    public void Write(string failure, bool alwaysChooses)
    {
        // With one fixed form there is nothing to choose, so only the count is checked and the
        // argument reads deal with the types.
        if (forms.Length == 1 && !forms[0].TakesRest && !alwaysChooses)
        {
            code.Line($"stack.CheckCount({forms[0].Count});");
            WriteCall(forms[0]);
            return;
        }

        code.Line("int count = stack.Top;");
        // The blocks are tried in this order and the first match wins, so stricter forms must
        // precede looser ones.
        foreach (CallForm form in forms.OrderBy(form => form.Looseness))
        {
            code.Open($"if ({string.Join(" && ", Conditions(form))})");
            WriteCall(form);
            code.Close();
        }
        code.Line($"throw {failure};");
    }

    private static bool IsFraction(ITypeSymbol? type) =>
        type?.SpecialType is SpecialType.System_Single or SpecialType.System_Double;

    private IEnumerable<string> Conditions(CallForm form)
    {
        yield return $"count {(form.TakesRest ? ">=" : "==")} {form.Count}";

        // Rivals are the other forms that could accept the same number of arguments. For a form of
        // 2, another of exactly 2 is a rival, and so is one that takes a rest from 1 upwards, but
        // not one that needs 3.
        CallForm[] rivals =
        [
            .. forms.Where(other =>
                !ReferenceEquals(other, form)
                && (other.TakesRest ? other.Count <= form.Count : other.Count == form.Count)
            ),
        ];
        // The count alone singles this form out, so no types are tested.
        if (rivals.Length == 0 && !form.TakesRest)
            yield break;

        // Position 1 holds the object in one form and possibly an argument in another, so it is
        // tested only when they can be confused.
        if (form.Self is not null && rivals.Any(rival => rival.Self is null))
            yield return Marshalling.Test(form.Self, 1);
        foreach (IParameterSymbol parameter in form.Parameters.Where(each => each.RefKind != RefKind.Out))
        {
            // Ordinals start at 0 and First is the stack position of the form's first parameter.
            // Subtracting a rival's own First finds its parameter at the same place: position 2 is
            // index 0 when First is 2, and index 1 when First is 1.
            int position = form.First + parameter.Ordinal;
            // A fraction must not be cut short while another form would take it whole.
            bool yieldsFractions =
                parameter.Type.IsNumber()
                && !IsFraction(parameter.Type)
                && parameter.Type.SpecialType is not (SpecialType.System_Int64 or SpecialType.System_UInt64)
                && rivals.Any(rival => IsFraction(rival.Parameters.ElementAtOrDefault(position - rival.First)?.Type));
            yield return parameter.IsParams ? $"stack.AreRest<{parameter.Type.Element().Code()}>({position})"
            : yieldsFractions ? $"stack.IsWholeNumber({position})"
            : Marshalling.Test(parameter.Type, position);
        }
    }

    private void WriteCall(CallForm form)
    {
        if (form.Self is not null)
            code.Line(self);
        foreach (IParameterSymbol parameter in form.Parameters)
        {
            int position = form.First + parameter.Ordinal;
            code.Line(
                parameter.RefKind == RefKind.Out ? $"{parameter.Type.Code()} a{parameter.Ordinal};"
                : parameter.IsParams
                    ? $"var a{parameter.Ordinal} = stack.CheckRest<{parameter.Type.Element().Code()}>({position});"
                : $"var a{parameter.Ordinal} = {Marshalling.Read(parameter.Type, position)};"
            );
        }

        // Arguments are named by ordinal, as the locals above were. An output parameter also needs
        // its keyword, so an out parameter of ordinal 1 is passed as "out a1".
        string call = form.Call(
            "self",
            [
                .. form.Parameters.Select(parameter =>
                    (CallForm.IsOutput(parameter) ? parameter.RefKind.ToString().ToLowerInvariant() + " a" : "a")
                    + parameter.Ordinal
                ),
            ]
        );
        // The result is pushed first and the outputs follow in parameter order. The number
        // returned must match these pushes.
        code.Line(form.Result is null ? call + ";" : Marshalling.Push(form.Result, call));
        foreach (IParameterSymbol output in form.Parameters.Where(CallForm.IsOutput))
            code.Line(Marshalling.Push(output.Type, $"a{output.Ordinal}"));
        code.Line($"return {form.Results.Count()};");
    }
}
