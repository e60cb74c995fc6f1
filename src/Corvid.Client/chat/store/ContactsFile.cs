/*
 * Turns the contact list into one string and back. Format writes seven fields for each contact,
 * and Parse splits at the same separators, leaving out with a warning a record that does not fit.
 * The name is free text, so it is escaped before it is joined and unescaped only after the split.
 * A new field must go into FormatRecord and ParseRecord together, along with the count that is
 * checked there.
 */
using System.Text.RegularExpressions;
using static System.Globalization.CultureInfo;

namespace Framework;

/// <summary>The text of the contacts file: "job-id-name-level-time-unread-icon;" for each contact.</summary>
internal static partial class ContactsFile
{
    /// <summary>The separators, and a percent sign that would be taken for the start of an escape.</summary>
    [GeneratedRegex("[-;]|%(?=2D|3B|25)")]
    private static partial Regex NeedsEscape { get; }

    /// <summary>
    /// Matches what EscapeName writes, in one pass that does not look at its own output. The name
    /// "5%2D-a" is stored as "5%252D%2Da" and comes back as "5%2D-a".
    /// </summary>
    [GeneratedRegex("%(2D|3B|25)")]
    private static partial Regex Escaped { get; }

    public static string Format(IEnumerable<LianXiRenItem> contacts) => string.Concat(contacts.Select(FormatRecord));

    public static List<LianXiRenItem> Parse(string text)
    {
        List<LianXiRenItem> contacts = [];
        foreach (string record in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (ParseRecord(record.Split('-')) is { } contact)
                contacts.Add(contact);
            else
                EngineLog.Warning("[chat] the store has a contact that cannot be read");
        }
        return contacts;
    }

    /// <summary>Writes "-" and ";" as "%2D" and "%3B", so that a name cannot break its record.</summary>
    public static string EscapeName(string name) =>
        NeedsEscape.Replace(name, found => $"%{(int)found.ValueSpan[0]:X2}");

    private static string FormatRecord(LianXiRenItem contact)
    {
        // In a custom format "/" and ":" stand for the culture's own separators, so the invariant
        // culture keeps a local "-" out of the record.
        string time = contact.LastChatTime.ToString(PrivateChatStore.TimeFormat, InvariantCulture);
        string unread = contact.HasUnReadMsg ? "true" : "false";
        return $"{contact.Job}-{contact.ActorId}-{EscapeName(contact.Name)}-{contact.Level}-{time}-{unread}-{contact.Icon};";
    }

    private static LianXiRenItem? ParseRecord(string[] fields) =>
        fields.Length == 7
        && byte.TryParse(fields[0], InvariantCulture, out byte job)
        && uint.TryParse(fields[1], InvariantCulture, out uint id)
        && int.TryParse(fields[3], InvariantCulture, out int level)
        && DateTime.TryParse(fields[4], InvariantCulture, out DateTime time)
        && bool.TryParse(fields[5], out bool isUnread)
        && byte.TryParse(fields[6], InvariantCulture, out byte icon)
            ? new LianXiRenItem(
                job,
                id,
                ChatText.BoundName(Escaped.Replace(fields[2], found => Uri.UnescapeDataString(found.Value))),
                level,
                icon,
                time
            )
            {
                HasUnReadMsg = isUnread,
            }
            : null;
}
