/*
 * Generates the source, catalog entry and annotations of one exported type. The static Write
 * checks the attribute's type and creates an instance for that single export. WriteRegistration
 * then reads the member lists, groups the entries by script name and sends each group through
 * WriteMember, which picks an indexer, variable, raw function or wrapped function. All of these
 * fill the same buffers, _register, _functions, _annotations and _problems, which the instance
 * Write finally joins into an ExportUnit.
 */
using Microsoft.CodeAnalysis;
using static Corvid.Generators.CodeWriter;

namespace Corvid.Generators;

/// <summary>Turns one export declaration into its <c>Register</c> method and the functions that it registers.</summary>
internal sealed partial class UnitWriter
{
    private readonly INamedTypeSymbol _declaration;
    private readonly AttributeData _export;
    private readonly INamedTypeSymbol _type;
    private readonly MemberFinder _finder;
    private readonly bool _isLibrary;
    /// <summary>
    /// The two buffers grow side by side: _register holds the statements of Register, and
    /// _functions the bodies that those statements name.
    /// </summary>
    private readonly CodeWriter _register = new(2);
    private readonly CodeWriter _functions = new(2);
    private readonly AnnotationWriter _annotations = new();
    private readonly EquatableList<Problem> _problems = [];
    /// <summary>
    /// Numbers every generated function, so that overloads and accessors of the same name never
    /// collide within the class.
    /// </summary>
    private int _functionCount;

    private UnitWriter(GeneratorAttributeSyntaxContext context, INamedTypeSymbol type)
    {
        _declaration = (INamedTypeSymbol)context.TargetSymbol;
        _export = context.Attributes[0];
        _type = type;
        // A static class has no instances, so it is a library even when the attribute does not say
        // so.
        _isLibrary = type.IsStatic || _export.Named("Library")?.Value is true;
        INamedTypeSymbol[] extensions =
        [
            .. (_export.Named("Extensions")?.Values ?? []).Select(each => each.Value).OfType<INamedTypeSymbol>(),
        ];
        _finder = new MemberFinder(context.SemanticModel.Compilation, _declaration, type, extensions);
    }

    public static ExportUnit Write(GeneratorAttributeSyntaxContext context)
    {
        AttributeData export = context.Attributes[0];
        // A type that failed to resolve, or an open one such as List<>, cannot be written in
        // typeof or as a type argument here. The unit returned instead has a null CatalogEntry,
        // which keeps it out of the catalog, and carries the problem to report.
        if (
            export.ConstructorArguments.FirstOrDefault().Value is INamedTypeSymbol
            {
                TypeKind: not TypeKind.Error,
                IsUnboundGenericType: false
            } type
        )
            return new UnitWriter(context, type).Write();
        return new ExportUnit(
            ClassName.Of(context.TargetSymbol),
            "",
            "",
            null,
            "",
            [Problem.At(export, "Only a class, struct or enumeration with all its type arguments can be exported")]
        );
    }

    private ExportUnit Write()
    {
        string module = _export.ConstructorArguments[1].Value as string ?? "";
        string name = _export.Named("Name")?.Value as string ?? _type.ScriptName();
        // This must come first, because it fills the buffers that everything below reads.
        WriteRegistration(name);

        var owner = ClassName.Of(_declaration);
        CodeWriter code = PartOf(owner);
        code.Open("public static void Register(LuaState state)").Append(_register.ToString()).Close();
        // The class name must stay equal to the prefix that OpenFunction returns.
        code.Open("private static class Generated").Append(_functions.ToString()).Close().Close();

        // A class registered at its first use is opened through a member of LuaBinder named after it.
        bool isLazy = _export.Named("Lazy")?.Value is true;
        // Dots cannot stand in an identifier, so "A.B.C" becomes LuaOpen_A_B_C. The opener and the
        // catalog entry both use this name and must agree.
        string openerName = $"LuaOpen_{Symbols.Join(module, name).Replace('.', '_')}";
        string? opener = isLazy
            ? $"    public static void {openerName}(LuaState state) => global::{owner.Full}.Register(state);\n"
            : null;
        string register = isLazy ? $"global::LuaBinder.{openerName}" : $"global::{owner.Full}.Register";
        string entry =
            $"new(typeof({_type.Code()}), {Quote(module)}, {Quote(name)}, {_export.Step()}, {(isLazy ? "true" : "false")}, {register})";
        return new ExportUnit(
            owner,
            code.ToString(),
            module,
            entry,
            _annotations.Finish(_type, _isLibrary, Symbols.Join(module, name)),
            _problems,
            opener
        );
    }

    private void WriteRegistration(string name)
    {
        if (_type.TypeKind == TypeKind.Enum)
        {
            _register.Line($"state.RegisterEnum<{_type.Code()}>({Quote(name)});");
            // Only the const fields are the enumeration's values.
            foreach (IFieldSymbol value in _type.GetMembers().OfType<IFieldSymbol>().Where(field => field.IsConst))
                _annotations.Variable(value.Name, _type);
            _annotations.Field("IntToEnum", $"fun(value: integer): {AnnotationWriter.TypeOf(_type)}");
            return;
        }

        // A library with an empty name gets no table of its own: its members are registered
        // without a Begin and End pair around them.
        bool hasTable = !_isLibrary || name.Length > 0;
        if (hasTable)
            _register.Line(
                _isLibrary
                    ? $"state.BeginStaticLibrary({Quote(name)});"
                    : $"state.BeginClass(typeof({_type.Code()}), {Quote(name)});"
            );
        // Entries that share a script name are written together, so "Add(int) Add(string)" becomes
        // one function with two forms. A group that fails is reported, and the others are still
        // written.
        foreach (var member in ReadEntries().GroupBy(each => each.Entry.ScriptName))
        {
            if (!WriteMember([.. member.Select(each => each.Entry)], out MemberEntry failed))
                _problems.Add(
                    Problem.At(
                        member.First().Place,
                        $"'{_type.FullName()}' has no member '{failed.Name}{(failed.Signature is null ? "" : $"({failed.Signature})")}' that can be exported"
                    )
                );
        }
        if (hasTable)
            _register.Line("state.EndClass();");
    }

    /// <summary>
    /// Returns the listed entries in order, each with the attribute at which a problem should be
    /// shown, followed by the hand-written members that no list names.
    /// </summary>
    private List<(MemberEntry Entry, AttributeData Place)> ReadEntries()
    {
        List<(MemberEntry Entry, AttributeData Place)> entries = [];
        foreach (
            AttributeData list in _declaration
                .GetAttributes()
                .Where(each => each.AttributeClass?.Name == "MembersAttribute")
        )
        {
            foreach (
                string word in list
                    .ConstructorArguments.SelectMany(argument => argument.Values)
                    .SelectMany(text => MemberEntry.Words(text.Value as string ?? ""))
            )
            {
                // A malformed word is reported and skipped. A repeated one is dropped silently,
                // compared after Resolve so that two spellings that resolve to the same entry
                // count once.
                if (MemberEntry.Parse(word) is not { } entry)
                    _problems.Add(
                        Problem.At(list, $"'{word}' is not of the form [scriptName=]Name[(types)][:get|:set]")
                    );
                else if (!entries.Any(known => known.Entry == Resolve(entry)))
                    entries.Add((Resolve(entry), list));
            }
        }

        // The comparison uses the member's name and not the script name, so a method listed as
        // "go=Move" is not exported a second time as Move.
        string[] unlisted = [.. _finder.HandWrittenNames.Except(entries.Select(each => each.Entry.Name))];
        entries.AddRange(unlisted.Select(name => (new MemberEntry(name, name), _export)));
        return entries;
    }

    /// <summary>A word such as <c>position</c> stands for the variable <c>Position</c>, unless it names a member itself.</summary>
    private MemberEntry Resolve(MemberEntry entry)
    {
        // For "position" without such a member, a property Position gives Name = "Position" while
        // ScriptName stays "position". Methods do not count as a match. The index is valid because
        // the pattern in MemberEntry demands at least one character.
        string capitalised = char.ToUpperInvariant(entry.Name[0]) + entry.Name.Substring(1);
        return !_finder.Has(entry.Name) && _finder.NonMethod(capitalised) is not null
            ? entry with
            {
                Name = capitalised,
            }
            : entry;
    }

    /// <summary>Writes one script name. Several entries share a name only to pick several overloads.</summary>
    private bool WriteMember(MemberEntry[] entries, out MemberEntry failed)
    {
        // The order of the checks sets precedence: the indexer, then hand-written accessors, then
        // a field, property, event or nested type, then methods. The out value names the entry to
        // blame when the result is false.
        MemberEntry first = failed = entries[0];
        if (first.Name == MemberEntry.Indexer)
            return WriteIndexer(first);
        if (WriteHandWrittenVariable(first))
            return true;
        // A hand-written method of the same name hides the type's own variable.
        if (_finder.HandWritten(first.Name).Length == 0 && _finder.NonMethod(first.Name) is { } member)
            return WriteVariable(first, member);

        List<CallForm> forms = [];
        foreach (MemberEntry entry in entries)
        {
            failed = entry;
            IMethodSymbol[] methods = [.. _finder.Methods(entry.Name).Where(entry.Selects)];
            // A raw method already has the registered signature, so it needs no wrapper. It takes
            // the script name alone, and no forms are written beside it.
            if (methods.FirstOrDefault(IsRaw) is { } raw)
            {
                _register.Line(
                    $"state.RegisterFunction({Quote(entry.ScriptName)}, {raw.ContainingType.Code()}.@{raw.Name});"
                );
                _annotations.Field(entry.ScriptName, "fun(...): ...");
                return true;
            }

            // Every entry must add at least one form. If one adds none, nothing is written for the
            // whole name and that entry is reported.
            int before = forms.Count;
            forms.AddRange(methods.SelectMany(method => CallForm.Of(method, _type)));
            if (forms.Count == before)
                return false;
        }

        WriteFunction(first.ScriptName, [.. forms], first.Name);
        return true;
    }

    /// <summary>
    /// Raw means static, returning int and taking a single LuaStack, which is recognised by its
    /// simple name.
    /// </summary>
    private static bool IsRaw(IMethodSymbol method) =>
        method is { IsStatic: true, ReturnType.SpecialType: SpecialType.System_Int32, Parameters.Length: 1 }
        && method.Parameters[0].Type.Name == "LuaStack";

    /// <summary>
    /// Readable indexers become the forms of one function and writable ones those of another.
    /// WriteFunction ignores an empty set, and a type without indexers gives false.
    /// </summary>
    private bool WriteIndexer(MemberEntry entry)
    {
        IPropertySymbol[] indexers = [.. _finder.Indexers];
        if (entry.AllowsGet)
            WriteFunction(
                ".geti",
                [.. indexers.Where(MemberFinder.IsReadable).Select(indexer => CallForm.Getter(indexer, _type))],
                "this"
            );
        if (entry.AllowsSet)
            WriteFunction(
                ".seti",
                [
                    .. indexers
                        .Where(MemberFinder.IsWritable)
                        .Select(indexer => indexer.SetMethod)
                        .OfType<IMethodSymbol>()
                        .Select(setter => CallForm.Setter(setter, _type)),
                ],
                "this"
            );
        if (indexers.Any(indexer => indexer.Parameters[0].Type.SpecialType == SpecialType.System_String))
            _register.Line("state.RegisterConstant(\".textKeys\", 1);");
        return indexers.Length > 0;
    }

    private void WriteFunction(string scriptName, CallForm[] forms, string methodName)
    {
        // Without forms nothing is registered, so an indexer that only reads leaves no ".seti"
        // behind.
        if (forms.Length == 0)
            return;

        // A library has no objects, so a struct's method works on a copy there.
        string self =
            !_type.IsValueType ? $"var self = stack.CheckObject<{_type.Code()}>(1);"
            : _isLibrary ? $"var self = stack.Check<{_type.Code()}>(1);"
            : $"ref var self = ref stack.CheckBox<{_type.Code()}>();";
        // A constructor always chooses among its forms, so even a lone one reports
        // NoMatchingConstructor when the count is wrong.
        bool isConstructor = methodName == "New";
        var writer = new FunctionWriter(_functions, forms, self);
        // The writer shares _functions, so the function has to be open before it writes and closed
        // after.
        string function = OpenFunction(methodName);
        writer.Write(
            isConstructor
                ? $"stack.NoMatchingConstructor({Quote(_type.FullName())})"
                : $"stack.NoMatchingMethod({Quote($"{_type.FullName()}.{methodName}")})",
            isConstructor
        );
        _functions.Close();
        _register.Line($"state.RegisterFunction({Quote(scriptName)}, {function}, LuaResults.{writer.Results});");

        // Each overload is annotated separately under the same script name.
        foreach (CallForm form in forms)
            _annotations.Function(scriptName, form);
    }

    /// <summary>Opens the body of a raw function and returns the name by which it is registered.</summary>
    private string OpenFunction(string purpose)
    {
        // The count is raised first, so numbering starts at 1, as in "New_1". The suffix also
        // makes a valid identifier of "this". The caller must close the body.
        string name = $"{purpose}_{++_functionCount}";
        _functions.Open($"public static int {name}(LuaStack stack)");
        return "Generated." + name;
    }
}
