using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Common;
using Corvid.SampleServer;

namespace Corvid.Journeys;

/// <summary>
/// The sample's update from a content server on loopback that speaks HTTPS. With a certificate from an authority that
/// the machine trusts, the update comes in whole; with one that no authority vouches for, nothing is taken from the
/// server, and the player is told in words that its certificate is not valid.
/// </summary>
public sealed class HttpsJourney : SampleJourney
{
    private const string Untrusted = "更新服务器的证书无效，无法安全更新，请稍后重试";
    private const string Refusal = "certificate is not valid";

    private int _launches;

    protected override void Play()
    {
        using X509Certificate2 authority = MakeAuthority();
        Trust(authority);
        StartSampleServer();
        string release = Server.Get<ContentServer>().Folder!;

        using (X509Certificate2 vouched = MakeServerCertificate(authority))
        using (var trusted = new TrickleServer(release, vouched))
        {
            StartUpdate(trusted);
            WaitUntil(() => IsInPlace(trusted.Current.Size), seconds: 120f);
            StepSeconds(1f);
            Screenshot("trusted");
            Assert.False(Log.Contains(Refusal));
        }

        using X509Certificate2 stranger = MakeServerCertificate(issuer: null);
        using var unvouched = new TrickleServer(release, stranger);
        StartUpdate(unvouched);
        WaitUntil(() => Shows(Untrusted), seconds: 60f);
        Screenshot("untrusted");
        AssertTold(Untrusted);
        Assert.False(File.Exists(Target));
        Assert.Contains(Log.Entries, entry =>
            entry.Kind == LogKind.Warning && entry.Text.Contains($"could not be fetched: The server's {Refusal}")
        );
        while (Log.Contains(Refusal))
            Log.Expect(Refusal);
        Quit();
    }

    /// <summary>
    /// Makes the test authority a root that the machine trusts. The system's TLS library reads the file of roots named
    /// by SSL_CERT_FILE at the first handshake, which none has come before this; the folder of the system's own roots
    /// still counts.
    /// </summary>
    private void Trust(X509Certificate2 authority)
    {
        string roots = Folder.Write("roots.pem", authority.ExportCertificatePem() + "\n");
        Assert.Equal(0, SetNativeVariable("SSL_CERT_FILE", roots, 1));
    }

    /// <summary>Starts a client with an empty writable folder, on the content server's list.</summary>
    private void StartUpdate(TrickleServer content)
    {
        Quit();
        string data = $"data{++_launches}";
        Folder.Write(
            $"{data}/corvid/AppConfig.json",
            $"sample.server:127.0.0.1:{Server.Port}\nsample.cdn:{content.Address}/Linux"
        );
        Launch(TestContent.Sample().InstalledFolder, data);
    }

    private static string Target => GamePath.WritableAssetBundlePath + TrickleServer.Package;

    private static bool IsInPlace(long size) =>
        File.Exists(Target)
        && new FileInfo(Target).Length == size
        && UpdateSystem.UpdateManager.Instance is { IsBusy: false };

    private static X509Certificate2 MakeAuthority()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Corvid journey authority", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        request.CertificateExtensions.Add(
            new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign | X509KeyUsageFlags.CrlSign, true)
        );
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, false));
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(7));
    }

    /// <summary>A certificate for 127.0.0.1, issued by the authority, or without one signed by itself.</summary>
    private static X509Certificate2 MakeServerCertificate(X509Certificate2? issuer)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, false));
        DateTimeOffset from = DateTimeOffset.UtcNow.AddDays(-1);
        // A certificate may not outlive its issuer, which was made a moment earlier.
        DateTimeOffset until = DateTimeOffset.UtcNow.AddDays(6);
        using X509Certificate2 made = issuer is null
            ? request.CreateSelfSigned(from, until)
            : request.Create(issuer, from, until, [1, .. RandomNumberGenerator.GetBytes(8)]).CopyWithPrivateKey(key);
        // Through a key store, so that the TLS layer of the server can use the private key.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }
}
