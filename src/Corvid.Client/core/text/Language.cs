using ConfigData;

/// <summary>Looks up display texts in the language table.</summary>
public static class Language
{
    private static RawDataDictionary<string, lang>? mLang;

    static Language() => Engine.Stopped += () => mLang = null;

    public static RawDataDictionary<string, lang> langData => mLang ??= lang.CreateRawDataDictionary();

    /// <summary>Reads the table now, during loading, rather than at the first text that is shown.</summary>
    public static void Init()
    {
        mLang = null;
        Get("chat_send_lvl_error");
    }

    /// <summary>The key itself when the table lacks it.</summary>
    public static string Get(string key) => langData.Get(key, true)?.cs_string ?? key;
}
