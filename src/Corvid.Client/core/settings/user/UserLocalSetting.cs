/*
 * Keeps the settings in a dictionary that the constructor fills from the file "Setting" in the
 * folder that WriteUserDataHelper makes. Get and Set touch only the dictionary, and SaveChange
 * rewrites the whole file from it. Separators inside keys and values are swapped for markers on
 * saving and swapped back on loading.
 */
using Common;

namespace Helpers;

/// <summary>One player's text settings, stored as "key=value;" entries in that player's folder.</summary>
public sealed class UserLocalSetting
{
    private const string _translate1 = ";";
    private const string _dtranslate1 = "$%^R";
    private const string _translate2 = "=";
    private const string _dtranslate2 = "@#$!";

    private readonly Dictionary<string, string?> _setting = [];
    private readonly WriteUserDataHelper _helper;
    private readonly string _filePath;

    public UserLocalSetting(string actorId)
    {
        _helper = new WriteUserDataHelper(actorId, "", "");
        _filePath = Path.Combine(_helper.StorePath, "Setting");
        LoadSetting();
    }

    public static UserLocalSetting CreateUserLoacl(string actorid) => new(actorid);

    public void LoadSetting()
    {
        if (!File.Exists(_filePath))
            return;

        foreach (string entry in File.ReadAllText(_filePath).Split(_translate1))
        {
            // The split leaves an empty piece after the last ";", which has no "=" and is skipped:
            // "a=1;b=2;" gives two settings.
            if (entry.Split(_translate2) is [var key, var value, ..])
                _setting[Unescape(key)] = Unescape(value);
        }
    }

    public string? Get(string key) => _setting.GetValueOrDefault(key);

    /// <summary>In memory only, until <see cref="SaveChange"/>.</summary>
    public void Set(string key, string? value) => _setting[key] = value;

    /// <summary>
    /// A null value is saved as empty text, so it loads as "" and not as null.
    /// </summary>
    public void SaveChange() =>
        FileHelper.SaveFile(
            _filePath,
            string.Concat(_setting.Select(pair => $"{Escape(pair.Key)}={Escape(pair.Value ?? "")};"))
        );

    /// <summary>
    /// With both swaps "a=b;c" becomes "a@#$!b$%^Rc", which LoadSetting can split without cutting
    /// the value.
    /// </summary>
    private static string Escape(string text) =>
        text.Replace(_translate1, _dtranslate1).Replace(_translate2, _dtranslate2);

    private static string Unescape(string text) =>
        text.Replace(_dtranslate1, _translate1).Replace(_dtranslate2, _translate2);
}
