using System.Globalization;
using System.Text;

/// <summary>
/// Fills a format that comes from data (a table row, the language table, a template or a script) with invariant
/// culture. A format that does not fit its values, such as one with a stray brace or more placeholders than values,
/// gives the caller's fallback instead of an exception, and is logged once for each source and format.
/// </summary>
public static class DataFormat
{
    /// <summary>How many distinct faults are remembered; past it each fault is logged again, which only costs lines.</summary>
    private const int MostRemembered = 1024;

    private static readonly Lock s_lock = new();
    private static readonly HashSet<(string Source, string Format)> s_reported = [];

    static DataFormat() =>
        Engine.Stopped += static () =>
        {
            lock (s_lock)
                s_reported.Clear();
        };

    /// <param name="source">Where the format came from, such as a table and its row, for the log.</param>
    public static string Fill(string? format, string fallback, string source, object? value)
    {
        if (format is null)
            return Fail(null, fallback, source, null);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException error)
        {
            return Fail(format, fallback, source, error);
        }
    }

    /// <inheritdoc cref="Fill(string?, string, string, object?)"/>
    public static string Fill(string? format, string fallback, string source, object? first, object? second)
    {
        if (format is null)
            return Fail(null, fallback, source, null);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, first, second);
        }
        catch (FormatException error)
        {
            return Fail(format, fallback, source, error);
        }
    }

    /// <inheritdoc cref="Fill(string?, string, string, object?)"/>
    public static string Fill(string? format, string fallback, string source, params object?[] values)
    {
        if (format is null)
            return Fail(null, fallback, source, null);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException error)
        {
            return Fail(format, fallback, source, error);
        }
    }

    /// <summary>The language text of a key filled with values; one that does not fit them is shown unfilled.</summary>
    public static string Localize(string key, params object?[] values)
    {
        string format = Language.Get(key);
        return Fill(format, format, $"the language text {key}", values);
    }

    /// <summary>Appends the filled format; on a fault the builder is left as it was and false is returned.</summary>
    public static bool TryAppend(StringBuilder builder, string? format, string source, object? value)
    {
        if (format is null)
        {
            Fail(null, "", source, null);
            return false;
        }

        int length = builder.Length;
        try
        {
            builder.AppendFormat(CultureInfo.InvariantCulture, format, value);
            return true;
        }
        catch (FormatException error)
        {
            // A fault can come part-way through, after some of the format was written.
            builder.Length = length;
            Fail(format, "", source, error);
            return false;
        }
    }

    private static string Fail(string? format, string fallback, string source, FormatException? error)
    {
        bool first;
        lock (s_lock)
        {
            if (s_reported.Count >= MostRemembered)
                s_reported.Clear();
            first = s_reported.Add((source, format ?? ""));
        }
        if (first)
            EngineLog.Error(
                format is null
                    ? $"{source} has no format text"
                    : $"The format \"{format}\" of {source} does not fit its values: {error?.Message}"
            );
        return fallback;
    }
}
