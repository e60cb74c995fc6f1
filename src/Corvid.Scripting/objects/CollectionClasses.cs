/*
 * Gives scripts one class for IList and one for IDictionary, which ClassTable.BaseOf slips in
 * beneath the root so that concrete collections inherit them. Handlers take the key or index from
 * position 2 and a new value from position 3. Read converts keys and values to the collection's
 * own types before they reach the untyped interfaces.
 */
using System.Collections;
using static Corvid.Scripting.BuiltInClasses;

namespace Corvid.Scripting;

/// <summary>What scripts can do with arrays, lists and dictionaries: measure, index from 0, walk, and copy into a table.</summary>
internal static class CollectionClasses
{
    public static void Register(LuaState state)
    {
        Begin(state, typeof(IList));
        // The index is truncated, so 2.9 reads element 2. One out of range throws, which
        // LuaCallbacks.Enter turns into a script error.
        state.RegisterFunction(".geti", stack => Return(stack, List(stack)[stack.CheckInt32(2)]));
        state.RegisterFunction(".seti", SetItem);
        state.RegisterFunction("ToTable", ListToTable);
        state.EndClass();

        Begin(state, typeof(IDictionary));
        state.RegisterFunction(".geti", stack => Return(stack, Dictionary(stack)[Key(stack)]));
        state.RegisterFunction(".seti", SetEntry);
        state.RegisterFunction("ContainsKey", stack => Return(stack, Dictionary(stack).Contains(Key(stack))));
        state.RegisterFunction("ToTable", DictionaryToTable);
        state.EndClass();

        using LuaCall call = state.BeginRuntimeCall("addIteration");
        // Comes after both classes are filled in, as it refers to them by number.
        call.Push(state.Classes.IdOf(typeof(IList))).Push(state.Classes.IdOf(typeof(IDictionary))).Run();
    }

    /// <summary>
    /// Leaves the class open for more members, so the caller must end it.
    /// </summary>
    private static void Begin(LuaState state, Type type)
    {
        state.BeginClass(type, "");
        state.RegisterVariable("Length", Count, null);
        state.RegisterVariable("Count", Count, null);
        state.RegisterFunction("__len", Count);
    }

    private static int Count(LuaStack stack) => Return(stack, stack.CheckOwner<ICollection>("Count").Count);

    private static IList List(LuaStack stack) => stack.CheckOwner<IList>("an element");

    private static IDictionary Dictionary(LuaStack stack) => stack.CheckOwner<IDictionary>("an entry");

    /// <summary>
    /// Nil and destroyed objects read as null, which a dictionary does not accept as a key, so they
    /// become a type error.
    /// </summary>
    private static object Key(LuaStack stack) =>
        Read(stack, 2, Dictionary(stack), 0) ?? throw stack.TypeError(2, "key");

    private static int SetItem(LuaStack stack)
    {
        List(stack)[stack.CheckInt32(2)] = Read(stack, 3, List(stack), 0);
        return 0;
    }

    private static int SetEntry(LuaStack stack)
    {
        Dictionary(stack)[Key(stack)] = Read(stack, 3, Dictionary(stack), 1);
        return 0;
    }

    private static int ListToTable(LuaStack stack)
    {
        IList list = List(stack);
        stack.NewTable(list.Count);
        // Element 0 goes to key 1. A null element leaves a hole, and later elements keep their
        // places.
        for (int index = 0; index < list.Count; index++)
            stack.SetElement(index + 1, list[index]);
        return 1;
    }

    private static int DictionaryToTable(LuaStack stack)
    {
        IDictionary dictionary = Dictionary(stack);
        stack.NewTable(0, dictionary.Count);
        foreach (DictionaryEntry entry in dictionary)
        {
            // A destroyed key would be pushed as nil, and RawSet would throw and lose the whole
            // copy.
            if (!entry.Key.IsAlive())
                continue;
            stack.PushAny(entry.Key);
            stack.PushAny(entry.Value);
            stack.RawSet(-3);
        }
        return 1;
    }

    /// <summary>Reads a value as the collection's element type, or as one of its type arguments.</summary>
    private static object? Read(LuaStack stack, int index, object collection, int typeArgument)
    {
        Type? type = collection.GetType();
        // Climbs to the nearest array or generic type: a plain class derived from List<int> gives
        // int. ArrayList runs out of bases and falls back to object.
        while (type is { IsArray: false, IsGenericType: false })
            type = type.BaseType;
        Type? wanted = type?.GetElementType() ?? type?.GenericTypeArguments.ElementAtOrDefault(typeArgument);
        return LuaConverter.For(wanted ?? typeof(object)).ReadBoxed(stack, index);
    }
}
