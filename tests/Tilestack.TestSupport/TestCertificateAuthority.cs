using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Tilestack.TestSupport;

/// <summary>
/// A certificate authority made for one test, and the certificate it issues to a server at 127.0.0.1. A child
/// process trusts it when its <see cref="TrustVariable"/> names <see cref="RootFile"/>: .NET on Linux takes its
/// trusted roots from that file, as OpenSSL does.
/// </summary>
public sealed class TestCertificateAuthority : IDisposable
{
    public const string TrustVariable = "SSL_CERT_FILE";

    private readonly X509Certificate2 _root;

    /// <param name="rootFile">Where the authority's certificate is written, as PEM.</param>
    public TestCertificateAuthority(string rootFile)
    {
        var now = DateTimeOffset.UtcNow;
        using var rootKey = RSA.Create(2048);
        var rootRequest = new CertificateRequest("CN=Tilestack test authority", rootKey, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        rootRequest.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        rootRequest.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign | X509KeyUsageFlags.CrlSign, true));
        rootRequest.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(rootRequest.PublicKey, false));
        _root = rootRequest.CreateSelfSigned(now.AddMinutes(-5), now.AddDays(1));

        using var serverKey = RSA.Create(2048);
        var serverRequest = new CertificateRequest("CN=127.0.0.1", serverKey, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(System.Net.IPAddress.Loopback);
        serverRequest.CertificateExtensions.Add(names.Build());
        serverRequest.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, false));
        serverRequest.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature | X509KeyUsageFlags.KeyEncipherment, true));
        serverRequest.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        using var issued = serverRequest.Create(_root, now.AddMinutes(-5), now.AddDays(1), RandomNumberGenerator.GetBytes(16));
        // Through PKCS#12, so the TLS layer gets a key it can use on every platform.
        using var withKey = issued.CopyWithPrivateKey(serverKey);
        ServerCertificate = X509CertificateLoader.LoadPkcs12(withKey.Export(X509ContentType.Pkcs12), null);

        RootFile = rootFile;
        File.WriteAllText(rootFile, _root.ExportCertificatePem() + "\n");
    }

    public string RootFile { get; }

    public X509Certificate2 ServerCertificate { get; }

    public void Dispose()
    {
        ServerCertificate.Dispose();
        _root.Dispose();
    }
}
