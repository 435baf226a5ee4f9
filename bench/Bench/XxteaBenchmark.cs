using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Bench;

/// <summary>
/// The backend form codec the game and the services share, in both directions over a JSON-like text of the given
/// UTF-8 size, each against the span-based reference of the same format (the ratio column per direction).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class XxteaBenchmark
{
    private const string Key = "form key";
    private string _text = string.Empty;
    private string _cipher = string.Empty;

    [Params(1_024, 1_048_576)]
    public int Bytes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(Bytes);
        var text = new char[Bytes];
        const string alphabet = "{}\":,abcdefghijklmnopqrstuvwxyz0123456789";
        for (var i = 0; i < text.Length; i++)
        {
            text[i] = alphabet[random.Next(alphabet.Length)];
        }
        _text = new string(text);
        _cipher = Wire.Xxtea.EncryptToBase64(_text, Key);
        if (_cipher != XxteaReference.Encrypt(_text, Key) || XxteaReference.Decrypt(_cipher, Key) != _text
            || Wire.Xxtea.DecryptBase64(_cipher, Key) != _text)
        {
            throw new InvalidOperationException("The codecs disagree.");
        }
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Encrypt")]
    public string ReferenceEncrypt() => XxteaReference.Encrypt(_text, Key);

    [Benchmark]
    [BenchmarkCategory("Encrypt")]
    public string EncryptToBase64() => Wire.Xxtea.EncryptToBase64(_text, Key);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Decrypt")]
    public string? ReferenceDecrypt() => XxteaReference.Decrypt(_cipher, Key);

    [Benchmark]
    [BenchmarkCategory("Decrypt")]
    public string? DecryptBase64() => Wire.Xxtea.DecryptBase64(_cipher, Key);
}
