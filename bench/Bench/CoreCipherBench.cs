/*
 * Compares the asset decipher call with a plain AES decrypt. Setup encrypts seeded random bytes
 * once and keeps them bare for the baseline and with the marker in front for Cuisine. InitSushi
 * receives the same key, IV and marker before Cuisine is timed.
 */
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using FindDiff;

namespace Bench;

/// <summary>The asset cipher on a 4 MiB file beside a bare one-shot AES-CBC decrypt of the same bytes.</summary>
[MemoryDiagnoser]
public class CoreCipherBench
{
    private const string KEY = "0123456789abcdef0123456789abcdef";
    private const string IV = "fedcba9876543210";
    private const string MARKER = "@ZBR!";
    private byte[] _marked = [];
    private byte[] _body = [];
    private Aes _aes = null!;

    [GlobalSetup]
    public void Setup()
    {
        var plain = new byte[4 << 20];
        new Random(1).NextBytes(plain);
        _aes = Aes.Create();
        _aes.Key = Encoding.UTF8.GetBytes(KEY);
        // PKCS7 always adds padding: 4,194,304 plain bytes, a multiple of 16, become 4,194,320.
        _body = _aes.EncryptCbc(plain, Encoding.UTF8.GetBytes(IV), PaddingMode.PKCS7);
        _marked = [.. Encoding.UTF8.GetBytes(MARKER), .. _body];
        ZubraSishimi.InitSushi(KEY, IV, MARKER);
    }

    [GlobalCleanup]
    public void Cleanup() => _aes.Dispose();

    [Benchmark(Baseline = true)]
    public byte[] BareAesCbc() => _aes.DecryptCbc(_body, Encoding.UTF8.GetBytes(IV), PaddingMode.PKCS7);

    [Benchmark]
    public byte[]? Cuisine() => ZubraSishimi.Cuisine(_marked);
}
