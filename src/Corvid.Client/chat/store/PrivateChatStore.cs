using System.Globalization;
using System.Text;
using Helpers;

namespace Framework;

/// <summary>
/// One actor's contacts and conversations on the device. Only numbers go into its paths, and a file that fails is logged and
/// costs nothing but itself.
/// </summary>
internal readonly struct PrivateChatStore(int actor)
{
    /// <summary>A time in both files. It holds neither of the separators of the contacts.</summary>
    public const string TimeFormat = "MM/dd/yyyy HH:mm:ss";

    private const string Contacts = "LianXiRen";
    private const string Conversations = "PrivateChat";

    public List<LianXiRenItem> ReadContacts()
    {
        List<LianXiRenItem> contacts = [];
        WriteUserDataHelper folder = Folder(Contacts);
        Attempt("the contacts", () =>
        {
            if (File.Exists(Path.Combine(folder.StorePath, Contacts)))
                contacts = ContactsFile.Parse(Encoding.UTF8.GetString(folder.ReadAllBytes(Contacts)));
        });
        return contacts;
    }

    public void WriteContacts(IEnumerable<LianXiRenItem> contacts)
    {
        WriteUserDataHelper folder = Folder(Contacts);
        Attempt("the contacts", () =>
            folder.WriteAllBytes(Contacts, Encoding.UTF8.GetBytes(ContactsFile.Format(contacts)))
        );
    }

    public SortedSet<uint> ListPartners()
    {
        SortedSet<uint> partners = [];
        WriteUserDataHelper folder = Folder(Conversations);
        Attempt("the conversations", () =>
        {
            foreach (string path in Directory.EnumerateDirectories(folder.StorePath))
            {
                if (uint.TryParse(Path.GetFileName(path), CultureInfo.InvariantCulture, out uint partner))
                    partners.Add(partner);
            }
        });
        return partners;
    }

    /// <summary>The stored lines, up to the first that cannot be read.</summary>
    public List<ChatStruct> ReadConversation(uint partner) => ReadConversation(partner, out _);

    /// <param name="named">The partner as the file keeps them, or null for a file that does not.</param>
    public List<ChatStruct> ReadConversation(uint partner, out ChatActorInfo? named)
    {
        List<ChatStruct> lines = [];
        ChatActorInfo? found = null;
        WriteUserDataHelper folder = Folder(Conversations);
        Attempt($"the conversation with {partner}", () =>
        {
            string path = Path.Combine(folder.StorePath, $"{partner}", $"{partner}");
            if (File.Exists(path))
                found = ConversationFile.Read(File.ReadAllBytes(path), lines);
        });
        named = found?.actorID == partner ? found : null;
        return lines;
    }

    /// <param name="named">The partner, kept beside the lines for one whom only the player has written to.</param>
    public void WriteConversation(uint partner, ChatStruct[] lines, ChatActorInfo? named = null)
    {
        WriteUserDataHelper folder = Folder(Conversations, $"{partner}");
        Attempt($"the conversation with {partner}", () =>
            folder.WriteAllBytes($"{partner}", ConversationFile.Encode(lines, named))
        );
    }

    public void DeleteConversation(uint partner)
    {
        WriteUserDataHelper folder = Folder(Conversations, $"{partner}");
        Attempt($"the conversation with {partner}", () =>
        {
            if (Directory.Exists(folder.StorePath))
                Directory.Delete(folder.StorePath, recursive: true);
        });
    }

    public void DeleteConversations()
    {
        WriteUserDataHelper folder = Folder(Conversations);
        Attempt("the conversations", () => Directory.Delete(folder.StorePath, recursive: true));
    }

    private static void Attempt(string subject, Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            EngineLog.Warning($"[chat] the store failed on {subject}: {error.Message}");
        }
    }

    private WriteUserDataHelper Folder(string kind, string? partner = null) =>
        new(actor.ToString(CultureInfo.InvariantCulture), partner, kind);
}
