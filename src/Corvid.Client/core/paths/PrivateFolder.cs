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

    /// <summary>Called between the first look at a folder and the making of what is missing of it; tests stand in for another user there.</summary>
    internal static Action? BeforeMaking { get; set; }

    /// <summary>The folder as it really is: absolute, with every link along it followed, and no "/" at its end.</summary>
    public static string Resolve(string folder) => Path.TrimEndingDirectorySeparator(FileHelper.ResolveLinks(folder));

    /// <summary>
    /// Judges the folder's whole real path, then makes what is missing of it, one folder at a time and each of them new,
    /// and judges the path again: one that another user made at a missing name in the meantime is theirs, and is
    /// refused rather than taken. A path passes when each step of it, from the folder up to the root, is the player's
    /// or the system's and nobody else may write to it, and the folder itself is the player's; a sticky step passes
    /// only just above one that is already the player's own, or one yet to be made. Null when the folder,
    /// <paramref name="real"/>, is the player's to use from here on;
    /// as every step above it is then one that only the player or the system may change, a name under it leads where
    /// it led when it was judged. A folder that cannot be made is an I/O error.
    /// </summary>
    public static FolderFault? Take(string folder, out string real)
    {
        real = Resolve(folder);
        if (Judge(real, mayBeMissing: true) is { } before)
            return before;
        BeforeMaking?.Invoke();
        Make(real);
        return Judge(real, mayBeMissing: false);
    }

    // Missing folders are made from the top down, with the mode that the process's mask leaves of 0700.
    private static void Make(string real)
    {
        Stack<string> missing = new();
        for (
            string? step = real;
            step is not null && UnixFiles.FactsOf(step) is null;
            step = Path.GetDirectoryName(step)
        )
            missing.Push(step);
        while (missing.TryPop(out string? step))
            UnixFiles.MakeFolder(step, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    // From the folder up to the root, as the steps below a step decide whether a sticky one may stand above them.
    private static FolderFault? Judge(string real, bool mayBeMissing)
    {
        uint user = UnixFiles.EffectiveUser;
        UnixFiles.Facts? below = null;
        bool belowMissing = false;
        for (string? step = real; step is not null; step = Path.GetDirectoryName(step))
        {
            if (UnixFiles.FactsOf(step) is not { } facts)
            {
                if (!mayBeMissing)
                    return new FolderFault(step, 0, $"has {step} taken away while it was made");
                (below, belowMissing) = (null, true);
                continue;
            }
            if (WhyNot(step, real, facts, below, belowMissing && mayBeMissing, user) is { } why)
                return new FolderFault(step, facts.Owner, why);
            (below, belowMissing) = (facts, false);
        }
        return null;
    }

    private static string? WhyNot(
        string step,
        string real,
        UnixFiles.Facts facts,
        UnixFiles.Facts? below,
        bool belowIsToBeMade,
        uint user
    )
    {
        // The path was resolved, so a link on it now is one that was put there since.
        if (facts.IsLink)
            return step == real
                ? "was made a link while it was looked at"
                : $"lies in {step}, which was made a link while it was looked at";
        if (step == real)
        {
            if (facts.Owner != user)
                return FormattableString.Invariant($"belongs to the user {facts.Owner}, not to this one ({user})");
            if (OthersMayWrite(facts))
                return $"may be written by other users (mode {Octal(facts.Mode)})";
            return null;
        }

        if (facts.Owner != user && facts.Owner != 0)
            return FormattableString.Invariant(
                $"lies in {step}, which the user {facts.Owner} may change (mode {Octal(facts.Mode)})"
            );
        if (!OthersMayWrite(facts))
            return null;
        // A sticky folder keeps each user's entries to that user, so what is the player's own in it stays where it is;
        // anything else in it, a name not yet taken included, another user may take or replace.
        bool holdsOwn = belowIsToBeMade || (below is { } next && next.Owner == user && !OthersMayWrite(next));
        if (facts.Mode.HasFlag(UnixFileMode.StickyBit) && holdsOwn)
            return null;
        return FormattableString.Invariant(
            $"lies in {step}, which other users may change (owner {facts.Owner}, mode {Octal(facts.Mode)})"
        );
    }

    /// <summary>
    /// Closes the player's own folder to other users, as one made before new files were kept private may be open to
    /// them; whatever lies inside it is then out of their reach too. A folder that cannot be changed is left as it is.
    /// </summary>
    public static void Close(string folder)
    {
        string real = Resolve(folder);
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
