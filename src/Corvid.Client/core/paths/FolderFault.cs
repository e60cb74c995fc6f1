namespace Common;

/// <summary>
/// The step of a folder's path that keeps the client off it: which folder, whose it is, and what is wrong with it. The
/// data folder's check gives it, for the log and for the player's text.
/// </summary>
public sealed record FolderFault(string Step, uint Owner, string Why)
{
    /// <summary>{0} names the step, {1} the user who may change it.</summary>
    public const string StepText = "问题出在：{0}\r\n只有它的所有者（{1}）或系统管理员可以更改它。";

    /// <summary>The owner as the system's user database names them, or their number when it has no name.</summary>
    public string OwnerName =>
        UnixFiles.NameOf(Owner) ?? Owner.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The player's words on which step is at fault and who may put it right.</summary>
    public string Told => string.Format(StepText, Step, OwnerName);

    /// <summary>The same for the log, after the folder's own name.</summary>
    public string Logged => $"{Why}; only its owner {OwnerName} or the system's administrator may change {Step}";
}
