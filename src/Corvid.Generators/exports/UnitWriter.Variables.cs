/*
 * Writes the members that scripts see as variables: constants, fields, properties, events, nested
 * delegate types and hand-written get_ and set_ methods. Most paths end in WriteAccessors, which
 * puts accessor bodies into _functions, their registration into _register and the type into
 * _annotations. The methods that return a bool give false when nothing usable could be made, which
 * WriteMember passes on to be reported as a problem.
 */
using Microsoft.CodeAnalysis;
using static Corvid.Generators.CodeWriter;

namespace Corvid.Generators;

internal sealed partial class UnitWriter
{
    private bool WriteVariable(MemberEntry entry, ISymbol member)
    {
        string name = Quote(entry.ScriptName);
        // A static member is reached through its containing type, an instance one through the
        // object on the stack. The @ lets a member named like a C# keyword compile.
        string access = $"{(member.IsStatic ? member.ContainingType.Code() : Owner(entry))}.@{member.Name}";
        switch (member)
        {
            // Numeric constants are registered as a double. The 64-bit integers are left out
            // because a double is exact only up to 2^53, so 9007199254740993 would become
            // 9007199254740992. They fall to the next case and get a getter instead.
            case IFieldSymbol
            {
                IsConst: true,
                Type.SpecialType: not (SpecialType.System_Int64 or SpecialType.System_UInt64)
            } constant when constant.Type.IsNumber():
                _register.Line($"state.RegisterConstant({name}, (double){access});");
                _annotations.Variable(entry.ScriptName, constant.Type);
                return true;
            case IFieldSymbol field:
                return WriteAccessors(entry, field.Type, access, field.IsReadOnly || field.IsConst ? null : Assign);
            case IPropertySymbol property:
                return WriteAccessors(
                    entry,
                    property.Type,
                    MemberFinder.IsReadable(property) ? access : null,
                    MemberFinder.IsWritable(property) ? Assign : null
                );
            case IEventSymbol raised:
                WriteEvent(entry, raised.Type, access);
                return true;
            case INamedTypeSymbol { TypeKind: TypeKind.Delegate } callback:
                _register.Line($"state.RegisterDelegateConstructor({name}, typeof({callback.Code()}));");
                _annotations.Field(entry.ScriptName, AnnotationWriter.ConstructorOf(callback));
                return true;
            default:
                return false;
        }

        string Assign(string value) => $"{access} = {value}";
    }

    /// <summary>Makes a variable of the declaration's own <c>get_name</c> and <c>set_name</c>, when it has either.</summary>
    private bool WriteHandWrittenVariable(MemberEntry entry)
    {
        IMethodSymbol? getter = _finder.HandWritten("get_" + entry.Name).FirstOrDefault();
        IMethodSymbol? setter = _finder.HandWritten("set_" + entry.Name).FirstOrDefault();
        // The type comes from the getter's return, else from the setter's last parameter, which is
        // the value.
        if ((getter?.ReturnType ?? setter?.Parameters.LastOrDefault()?.Type) is not { } type)
            return false;

        return WriteAccessors(
            entry,
            type,
            getter is null
                ? null
                : $"{_declaration.Code()}.{getter.Name}({(getter.Parameters.Length > 0 ? OwnerFor(getter) : "")})",
            setter is null
                ? null
                : value =>
                    $"{_declaration.Code()}.{setter.Name}({(setter.Parameters.Length > 1 ? OwnerFor(setter) + ", " : "")}{value})"
        );

        // An accessor takes the object when it has a parameter beyond those it needs: any for a
        // getter, a second for a setter. It comes first, and a ref parameter must be passed with
        // ref.
        string OwnerFor(IMethodSymbol accessor) =>
            (accessor.Parameters[0].RefKind == RefKind.Ref ? "ref " : "") + Owner(entry);
    }

    /// <summary>
    /// CheckBox gives a reference to the struct, so an assignment through this expression changes
    /// the stored value and not a copy.
    /// </summary>
    private string Owner(MemberEntry entry) =>
        _type.IsValueType
            ? $"stack.CheckBox<{_type.Code()}>()"
            : $"stack.CheckOwner<{_type.Code()}>({Quote(entry.ScriptName)})";

    private bool WriteAccessors(MemberEntry entry, ITypeSymbol type, string? read, Func<string, string>? assign)
    {
        string? getter = null;
        string? setter = null;
        if (read is not null && entry.AllowsGet)
        {
            getter = OpenFunction("get_" + entry.Name);
            _functions.Line(Marshalling.Push(type, read)).Line("return 1;").Close();
        }
        // The new value is read from position 2, also for a static member. A setter returns 0
        // because it pushes nothing.
        if (assign is not null && entry.AllowsSet)
        {
            setter = OpenFunction("set_" + entry.Name);
            _functions.Line(assign(Marshalling.Read(type, 2)) + ";").Line("return 0;").Close();
        }

        _register.Line($"state.RegisterVariable({Quote(entry.ScriptName)}, {getter ?? "null"}, {setter ?? "null"});");
        _annotations.Variable(entry.ScriptName, type);
        // False when the entry's access rules out all that the member offers, such as ":set" on a
        // read-only field.
        return (getter ?? setter) is not null;
    }

    /// <summary>
    /// C# allows only += and -= on an event from outside its type. The getter therefore pushes a
    /// LuaEvent, and the setter asks CheckEventChange whether the handler it hands out is to be
    /// added or removed.
    /// </summary>
    private void WriteEvent(MemberEntry entry, ITypeSymbol handler, string access)
    {
        string getter = OpenFunction("get_" + entry.Name);
        _functions.Line($"stack.Push(new LuaEvent(typeof({handler.Code()})));").Line("return 1;").Close();

        string setter = OpenFunction("set_" + entry.Name);
        _functions
            .Open($"if (stack.CheckEventChange({Quote(entry.ScriptName)}, out {handler.Code()} handler))")
            .Line($"{access} += handler;")
            .Close();
        _functions.Open("else").Line($"{access} -= handler;").Close().Line("return 0;").Close();

        _register.Line($"state.RegisterVariable({Quote(entry.ScriptName)}, {getter}, {setter});");
        _annotations.Field(entry.ScriptName, "any");
    }
}
