namespace Common;

/// <summary>
/// Keeps what the client writes for the player alone, and keeps the client off a data folder that another user could
/// have filled, since it holds scripts and settings that the client would take as the player's own. The lock uses it
/// before anything reads or writes in the folder, as a key folder that others may write is refused.
/// </summary>
public static class PrivateFolder
{
    /// <summary>{0} names the folder.</summary>
    public const string ForeignText =
        "游戏数据文件夹不属于当前用户，或者其他用户也可以写入它：\r\n{0}\r\n其中的脚本和设置可能被他人改过，游戏不会使用它。"
        + "请用一个只属于你、只有你能写入的数据文件夹启动游戏（例如在你的主目录下，或用 chmod go-w 去掉他人的写权限）。";

    private const UnixFileMode Others =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;

    private static int s_masked;

    /// <summary>
    /// From now on, every file and folder that this process makes is the player's alone, files 0600 and folders 0700,
    /// whichever code makes it: the log, the saves, the downloads and what scripts write all go through the process's
    /// mask of new modes.
    /// </summary>
    public static void KeepNewFilesPrivate()
    {
        if (Interlocked.Exchange(ref s_masked, 1) == 0)
            UnixFiles.SetCreationMask(Others);
    }

    /// <summary>
    /// Null when the folder may be used: it is missing, or it belongs to this user and nobody else may write to it;
    /// otherwise why not, for the log. A link at the path is judged by the folder that it leads to, and both the link
    /// and that folder by the folders that hold them.
    /// </summary>
    public static string? WhyNotOwn(string folder)
    {
        string real = Path.TrimEndingDirectorySeparator(FileHelper.ResolveLinks(folder));
        uint user = UnixFiles.EffectiveUser;
        // A link is as easily swapped as a folder, so the folder that holds the link counts as the target's does.
        string given = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (
            Path.GetDirectoryName(given) is { } linkAbove
            && WhyNotSteady(FileHelper.ResolveLinks(linkAbove), user) is { } linkWhy
        )
            return linkWhy;
        if (Path.GetDirectoryName(real) is { } above && WhyNotSteady(above, user) is { } why)
            return why;
        if (UnixFiles.FactsOf(real) is not { } facts)
            return null;
        if (facts.Owner != user)
            return FormattableString.Invariant($"belongs to the user {facts.Owner}, not to this one ({user})");
        if (OthersMayWrite(facts))
            return $"may be written by other users (mode {Octal(facts.Mode)})";
        return null;
    }

    // In a folder that others may change, what it holds could be swapped for another after it is looked at; a shared
    // folder whose sticky bit keeps each user's entries to that user, as the temporary folder, is not such a one.
    private static string? WhyNotSteady(string above, uint user)
    {
        above = Path.TrimEndingDirectorySeparator(above);
        if (
            UnixFiles.FactsOf(above) is { } around
            && (
                (around.Owner != user && around.Owner != 0)
                || (OthersMayWrite(around) && !around.Mode.HasFlag(UnixFileMode.StickyBit))
            )
        )
            return FormattableString.Invariant(
                $"lies in {above}, which other users may change (owner {around.Owner}, mode {Octal(around.Mode)})"
            );
        return null;
    }

    /// <summary>
    /// Closes the player's own folder to other users, as one made before new files were kept private may be open to
    /// them; whatever lies inside it is then out of their reach too. A folder that cannot be changed is left as it is.
    /// </summary>
    public static void Close(string folder)
    {
        string real = FileHelper.ResolveLinks(folder);
        try
        {
            if (
                UnixFiles.FactsOf(real) is { IsFolder: true } facts
                && facts.Owner == UnixFiles.EffectiveUser
                && (facts.Mode & Others) != 0
            )
                File.SetUnixFileMode(real, facts.Mode & ~Others);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Whether a user other than this one may write there. Where each user has a group of their own, as new users get
    /// by default, a folder that the user's own group may write is the user's alone, as long as that group has no
    /// other members, listed or by their own group.
    /// </summary>
    private static bool OthersMayWrite(UnixFiles.Facts facts)
    {
        if (facts.Mode.HasFlag(UnixFileMode.OtherWrite))
            return true;
        if (!facts.Mode.HasFlag(UnixFileMode.GroupWrite))
            return false;
        return facts.Group != UnixFiles.EffectiveGroup
            || UnixFiles.MembersOf(facts.Group) is not { } members
            || members.Exists(member => member != Environment.UserName)
            || UnixFiles.IsOwnGroupOfAnother(facts.Group, Environment.UserName);
    }

    private static string Octal(UnixFileMode mode) => "0" + Convert.ToString((int)mode, 8);
}
