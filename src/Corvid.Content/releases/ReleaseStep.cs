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
        int version =
            release.Version > 0
                ? release.Version
                : (int)(DateTimeOffset.UtcNow.ToUnixTimeSeconds() - UnixHelper.BaseSecond);
        string served = $"{ContentOutput.Cdn}/{output.Settings.ServerFolder ?? output.Settings.Platform}";
        List<AssetBundleInfo> entries = [];
        foreach (BuiltPackage package in output.Packages)
        {
            ReleaseSettings.Placement placement = release.PlacementOf(package.Name);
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
            output.Files.Remove($"{served}/{package.Name}");
            output.Files[$"{served}/{entry.version}/{package.Name}"] = package.Bytes;
        }
        entries = [.. entries.Order()];

        // The client takes every base-group file on the installed list to be installed.
        List<AssetBundleInfo> installed = entries.FindAll(entry =>
            entry.group != UpdateDefines.BASE_GROUP || output.Settings.Ships(entry.filePath)
        );
        string header = $"Corvid content, revision {version}";
        output.Files[$"{served}/{UpdateDefines.server_filename}"] = AssetBundleInfoList.Encode(header, entries);
        output.Files[$"{ContentOutput.Installed}/{output.Settings.Platform}/{UpdateDefines.server_filename}"] =
            AssetBundleInfoList.Encode(header, installed);
        StampConfiguration(output, version);
    }

    private static void StampConfiguration(ContentOutput output, int version)
    {
        string path = $"{ContentOutput.Installed}/{JsonConfigMgr.AppConfig_FILENAME}";
        if (
            output.Files.TryGetValue(path, out byte[]? bytes)
            && Utf8Text.Decode(bytes) is var text
            && !PropertiesReader.Load(text).IsExist(AppDataModel.version_key)
        )
            output.Files[path] = Encoding.UTF8.GetBytes($"{text}\n{AppDataModel.version_key}:{version}\n");
    }
}
