/*
 * Turns a build's packages into a release that clients can update to. Run does nothing unless the
 * sources hold the release file. Otherwise it settles one revision, moves each package to a path
 * that names its version, and writes a full list for the server and a shorter one for the
 * installed data. It then signs the full list and its packages if there is a signer, and
 * StampConfiguration puts the revision and the public key into the installed configuration. The
 * steps share output.Files and edit it in place, so signing must follow the loop that stores the
 * packages where it looks for them.
 */
using System.IO.Hashing;
using System.Text;
using ConfigJson;
using Helpers;
using UpdateSystem;

namespace Corvid.Content;

/// <summary>Makes a build updatable: it writes the two server lists, and lays the content server's files out by revision.</summary>
internal sealed class ReleaseStep : FinalStep
{
    public override void Run(ContentOutput output)
    {
        if (output.ReadSource(ReleaseSettings.FileName) is not { } source)
            return;

        ReleaseSettings release = source.Fill(new ReleaseSettings());
        // A Version of 0 or less gives the seconds since UnixHelper.BaseSecond, so a later build
        // gets a higher revision without an edit.
        int version =
            release.Version > 0
                ? release.Version
                : (int)(DateTimeOffset.UtcNow.ToUnixTimeSeconds() - UnixHelper.BaseSecond);
        string served = $"{ContentOutput.Cdn}/{output.Settings.ServerFolder ?? output.Settings.Platform}";
        List<AssetBundleInfo> entries = [];
        foreach (BuiltPackage package in output.Packages)
        {
            ReleaseSettings.Placement placement = release.PlacementOf(package.Name);
            // With a revision of 500 and a rule that gives version 20, the package is listed and
            // stored under 20, while svn still holds 500.
            var entry = new AssetBundleInfo
            {
                filePath = package.Name,
                version = placement.Version ?? version,
                crc = Crc32.HashToUInt32(package.Bytes),
                fileSize = package.Bytes.Length,
                group = placement.Group,
                svn = version,
            };
            entries.Add(entry);
            // The package moves from its plain path to the versioned one; without the removal it
            // would be published at both.
            output.Files.Remove($"{served}/{package.Name}");
            output.Files[$"{served}/{entry.version}/{package.Name}"] = package.Bytes;
        }
        // FindAll keeps this order, so both lists and the signature name their packages in the
        // same sequence.
        entries = [.. entries.Order()];

        // The client takes every base-group file on the installed list to be installed.
        List<AssetBundleInfo> installed = entries.FindAll(entry =>
            entry.group != UpdateDefines.BASE_GROUP || output.Settings.Ships(entry.filePath)
        );
        string header = $"Corvid content, revision {version}";
        byte[] list = AssetBundleInfoList.Encode(header, entries);
        output.Files[$"{served}/{UpdateDefines.server_filename}"] = list;
        output.Files[$"{ContentOutput.Installed}/{output.Settings.Platform}/{UpdateDefines.server_filename}"] =
            AssetBundleInfoList.Encode(header, installed);
        // The signature covers the very bytes served as the list, and every package on it,
        // including those left off the installed list.
        if (output.Signer is { } signer)
            output.Files[$"{served}/{ReleaseSignature.FileName}"] = signer.Sign(
                list,
                version,
                entries.Select(entry =>
                    (entry.filePath, entry.version, output.Files[$"{served}/{entry.version}/{entry.filePath}"])
                )
            );
        StampConfiguration(output, version);
    }

    private static void StampConfiguration(ContentOutput output, int version)
    {
        string path = $"{ContentOutput.Installed}/{JsonConfigMgr.AppConfig_FILENAME}";
        if (!output.Files.TryGetValue(path, out byte[]? bytes))
            return;

        string text = Utf8Text.Decode(bytes);
        PropertiesReader settings = PropertiesReader.Load(text);
        // A version that the sources already set is kept. The leading line break keeps the new
        // setting off a last line that has no break of its own.
        if (!settings.IsExist(AppDataModel.version_key))
            text = $"{text}\n{AppDataModel.version_key}:{version}\n";

        // The installed client trusts the key that signed its release, and any others that the sources name, such as
        // the next key while a studio changes its key.
        string[] keys = (settings.GetString(ReleaseSignature.PublicKeySetting) ?? "").Split(
            ',',
            StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
        );
        // The build's own key goes first and the named ones stay: "A,B" becomes "own,A,B". If the
        // own key is already among them, the text is left as it is.
        if (output.Signer is { PublicKey: var own } && !keys.Contains(own))
            text = settings.IsExist(ReleaseSignature.PublicKeySetting)
                ? string.Join(
                    '\n',
                    text.Split('\n')
                        .Select(line =>
                            line.TrimStart()
                                .StartsWith(ReleaseSignature.PublicKeySetting + ":", StringComparison.Ordinal)
                                ? $"{ReleaseSignature.PublicKeySetting}:{string.Join(',', [own, .. keys])}"
                                : line
                        )
                )
                : $"{text.TrimEnd('\n')}\n{ReleaseSignature.PublicKeySetting}:{own}\n";
        output.Files[path] = Encoding.UTF8.GetBytes(text);
    }
}
