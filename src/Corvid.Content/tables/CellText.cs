/*
 * Turns a cell's text into a value of the type asked for, by recursion. Parse reads simple types
 * directly and hands any other to Split and ParseCompound, which fill a list or a record through
 * ParseElement, and that calls Parse again for each element. For a list of whole-number lists,
 * "[1;2];[3]" is split into "[1;2]" and "[3]"; the brackets come off, and "1;2" is split in turn
 * into 1 and 2. Text that does not fit raises a FormatException, which CsvRow reports as a fault
 * of the column.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using ConfigData;

namespace Corvid.Content;

/// <summary>Reads the text of a cell. Elements are parted by ";", and an inner list or a record stands in brackets: "[1;2];[3]".</summary>
internal static class CellText
{
    /// <exception cref="FormatException">The text is no value of this type.</exception>
    public static object Parse(string text, Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => int.TryParse(text, CultureInfo.InvariantCulture, out int whole)
                ? whole
                : throw Not(text, "a whole number"),
            TypeCode.Single => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
                ? number
                : throw Not(text, "a number"),
            TypeCode.Boolean => text is "0" or "1" ? text == "1"
            : bool.TryParse(text, out bool flag) ? flag
            : throw Not(text, "true, false, 1 or 0"),
            TypeCode.String => Encoding.UTF8.GetByteCount(text) <= ushort.MaxValue
                ? text
                : throw new FormatException("The text is too long."),
            _ => ParseCompound(Split(text), type),
        };

    /// <summary>
    /// A record takes elements in the order in which its Fill asks for them, and any left over are
    /// an error. A list takes them all.
    /// </summary>
    private static object ParseCompound(Queue<string> elements, Type type)
    {
        switch (Activator.CreateInstance(type))
        {
            case ICellRecord record:
                record.Fill(new Fields(elements));
                return elements.Count == 0 ? record : throw Not(elements.Peek(), $"a field of {type.Name}");
            case IList list:
                while (elements.TryDequeue(out string? element))
                    list.Add(ParseElement(element, type.GenericTypeArguments[0]));
                return list;
            default:
                // This is not a FormatException, so CsvRow does not report it as a fault of the
                // cell but lets it stop the read.
                throw new NotSupportedException($"{type} is no cell type.");
        }
    }

    /// <summary>
    /// Lists and records must be bracketed here, since their own ";" would otherwise part the outer
    /// elements. "[]" gives an empty list.
    /// </summary>
    private static object ParseElement(string text, Type type)
    {
        if (Type.GetTypeCode(type) != TypeCode.Object)
            return Parse(text, type);
        return text is ['[', .. var inner, ']'] ? Parse(inner, type) : throw Not(text, "in brackets");
    }

    /// <summary>
    /// Only a ";" outside all brackets parts elements; the inner ones are left for the next round.
    /// </summary>
    private static Queue<string> Split(string text)
    {
        Queue<string> elements = [];
        (int depth, int start) = (0, 0);
        for (int index = 0; index < text.Length; index++)
        {
            depth += text[index] switch
            {
                '[' => 1,
                ']' => -1,
                _ => 0,
            };
            if (text[index] == ';' && depth == 0)
            {
                elements.Enqueue(text[start..index].Trim());
                start = index + 1;
            }
        }
        // Empty text has no elements, but "1;" has two, "1" and an empty one, which fails as a
        // whole number.
        if (text.Length > 0)
            elements.Enqueue(text[start..].Trim());
        return depth == 0 ? elements : throw Not(text, "evenly bracketed");
    }

    private static FormatException Not(string text, string expected) => new($"'{text}' is not {expected}.");

    private sealed class Fields(Queue<string> elements) : ICellSource
    {
        /// <summary>
        /// Position alone decides here, and the column's name is not used. Once the elements run
        /// out, the field keeps the value it had, so trailing fields may be left out.
        /// </summary>
        public void Take<T>(string column, ref T field)
        {
            if (elements.TryDequeue(out string? text))
                field = (T)ParseElement(text, typeof(T));
        }
    }
}
