/*
 * Checks how requests to the API gateway are recognised, signed and sent. The first tests call
 * AliyunUtil directly and compare its signature with an HMAC computed here over a string to sign
 * that the test spells out. The last two boot PreloadInit on a headless host, load through
 * LoaderCluster and read the headers of the request that Capture recorded in place of the network.
 * The gateway root, the settings and the signing switch are static, so the constructor and Dispose
 * reset them around each test, and a test sets GlobalDef.useAliyun itself before the code that
 * reads it runs.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Engine.Headless;
using FindDiff;

namespace Game.Tests.ServicesPeriphery;

public sealed class GatewaySigningTests : IDisposable
{
    /// <summary>
    /// The trailing slash is part of the root: tests append tails such as shop/items to it, and the
    /// signed resource starts without a slash.
    /// </summary>
    private const string Root = "https://gw.test/api/";
    private const string Key = "12345678";
    private const string Secret = "0123456789abcdef0123456789abcdef";
    /// <summary>
    /// The empty lines are part of the signed text, and the resource follows the last newline
    /// directly, so a dropped or added line break changes the MAC.
    /// </summary>
    private const string Prefix = "GET\napplication/json\n\napplication/x-www-form-urlencoded\n\n";

    private readonly HeadlessHost _host = new();

    /// <summary>
    /// ResetAll comes first, because the root and the settings assigned after it are static state
    /// as well.
    /// </summary>
    public GatewaySigningTests()
    {
        GameStatics.ResetAll();
        GamePath.API_ROOT_URL = Root;
        AliyunUtil.Settings = new GatewaySettings(Key, Secret);
    }

    public void Dispose()
    {
        GamePath.API_ROOT_URL = "undefine";
        GameStatics.ResetAll();
        _host.Dispose();
    }

    /// <summary>
    /// The secret is used as the UTF-8 bytes of its text, 32 of them, and is not decoded from hex
    /// to 16 bytes.
    /// </summary>
    private static string Hmac(string toSign) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(Secret), Encoding.UTF8.GetBytes(toSign)));

    [Theory]
    [InlineData(false, Root + "shop/items", false)]
    [InlineData(true, Root + "shop/items?a=1", true)]
    [InlineData(true, "https://cdn.test/pic.png", false)]
    // A foreign host that only carries the root in its query never gets the key and signature.
    [InlineData(true, "https://evil.test/x?next=" + Root + "shop", false)]
    public void Only_gateway_urls_with_signing_on_need_headers(bool signingOn, string url, bool expected)
    {
        GlobalDef.useAliyun = signingOn;
        Assert.Equal(expected, AliyunUtil.IsUrlRequireHeader(url));
    }

    [Fact]
    public void An_empty_gateway_root_marks_no_url()
    {
        GlobalDef.useAliyun = true;
        GamePath.API_ROOT_URL = "";
        Assert.False(AliyunUtil.IsUrlRequireHeader("https://any.test/"));
    }

    [Fact]
    public void Signature_and_headers_match_a_vector_worked_out_by_hand()
    {
        // The query is given in reverse order, b before a, so the expected a=1&b=2 shows that
        // signing sorts it.
        const string url = Root + "shop/items?b=2&a=1";
        Assert.Equal("shop/items", AliyunUtil.FetchApiUrlPath(url));
        // The string to sign written out from the scheme, and its MAC worked out independently.
        const string toSign = Prefix + "shop/items?a=1&b=2";
        // Pins the local helper to a fixed value first; otherwise the next assertion would only
        // compare two computations with each other.
        Assert.Equal("8yOy4Q4XW/XcvwKt/2rfKmPGDaETMVeEjJ3yl4FYkUg=", Hmac(toSign));
        Assert.Equal(Hmac(toSign), AliyunUtil.Url2Sign(url));

        var headers = AliyunUtil.Url2Headers(url);
        // Compares sequences, so the order of the headers counts as well as their values.
        Assert.Equal(
            [("Accept", "application/json"), ("Content-Type", "application/x-www-form-urlencoded"),
             ("X-Ca-SignatureMethod", "HmacSHA256"), ("X-Ca-Key", Key), ("X-Ca-Signature", Hmac(toSign))],
            headers.Select(h => (h.Key, h.Value)));
    }

    /// <summary>
    /// In the third row q decodes to "a b&amp;c", e loses its equals sign along with its empty
    /// value, and the keys sort as a, e, q. The last row keeps B before a, which is ordinal order,
    /// where capitals precede small letters.
    /// </summary>
    [Theory]
    [InlineData("shop/items", "shop/items")]
    [InlineData("shop/items?", "shop/items")]
    [InlineData("shop/items?q=a%20b%26c&e=&a=1", "shop/items?a=1&e&q=a b&c")]
    [InlineData("shop/items?B=1&a=2", "shop/items?B=1&a=2")]
    public void The_resource_line_sorts_decoded_parameters(string tail, string resource) =>
        Assert.Equal(Hmac(Prefix + resource), AliyunUtil.Url2Sign(Root + tail));

    [Fact]
    public void A_repeated_query_key_is_refused() =>
        Assert.Throws<ArgumentException>(() => AliyunUtil.Url2Headers(Root + "a?k=1&k=2"));

    [Theory]
    [InlineData("", "")]
    [InlineData(Key, "")]
    [InlineData("1234567", Secret)]
    [InlineData(Key, "0123456789ABCDEF0123456789ABCDEF")]
    public void Without_a_valid_key_and_secret_nothing_is_signed_and_the_secret_stays_out_of_texts(string key, string secret)
    {
        AliyunUtil.Settings = new GatewaySettings(key, secret);
        var e = Assert.Throws<InvalidOperationException>(() => AliyunUtil.Url2Headers(Root + "shop"));
        if (secret.Length > 0)
        {
            // Ignoring case also catches a message that repeats the secret in lower case.
            Assert.DoesNotContain(secret, e.Message, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(secret, AliyunUtil.Settings.ToString(), StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>
    /// Answers OK with a one-byte body and keeps the request, so nothing leaves the process.
    /// </summary>
    private sealed class Capture : HttpMessageHandler
    {
        public readonly List<HttpRequestMessage> Seen = new();
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken ct)
        {
            Seen.Add(request);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([1]) });
        }
    }

    /// <summary>
    /// Looks in both collections because .NET keeps Content-Type with the content and not with the
    /// request headers; null means that neither has the name.
    /// </summary>
    private static string? HeaderOf(HttpRequestMessage m, string name) =>
        m.Headers.TryGetValues(name, out var v) || (m.Content != null && m.Content.Headers.TryGetValues(name, out v)) ? string.Join(",", v) : null;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boot_hands_the_queue_the_signing_hooks_only_with_signing_on(bool signingOn)
    {
        var capture = new Capture();
        _host.Runtime.Requests.UseHttpHandler(capture);
        // Set before PreloadInit is created, since the boot is what installs the signing hooks.
        GlobalDef.useAliyun = signingOn;
        _host.Runtime.Create<PreloadInit>();
        byte[]? got = null;
        LoaderCluster.inst.Load(Root + "shop/items?b=2&a=1", b => got = b);
        _host.Step(3);
        Assert.Equal([1], got);
        var sent = Assert.Single(capture.Seen);
        Assert.Equal(signingOn ? Hmac(Prefix + "shop/items?a=1&b=2") : null, HeaderOf(sent, "X-Ca-Signature"));
        Assert.Equal(signingOn ? Key : null, HeaderOf(sent, "X-Ca-Key"));
        Assert.Equal(signingOn ? "application/x-www-form-urlencoded" : null, HeaderOf(sent, "Content-Type"));
    }

    [Theory]
    [InlineData("", "shop/items")]
    [InlineData(Secret, "shop/items?k=1&k=2")]
    public void A_gateway_request_that_cannot_be_signed_fails_instead_of_going_out_unsigned(string secret, string tail)
    {
        var capture = new Capture();
        _host.Runtime.Requests.UseHttpHandler(capture);
        AliyunUtil.Settings = new GatewaySettings(Key, secret);
        GlobalDef.useAliyun = true;
        _host.Runtime.Create<PreloadInit>();
        var delivered = 0;
        // Starts as a non-null array, so a null afterwards proves that the callback ran and
        // delivered null; the counter proves that it ran once.
        byte[]? got = [0];
        LoaderCluster.inst.Load(Root + tail, b => { delivered++; got = b; });
        _host.Step(3);
        Assert.Equal((1, (byte[]?)null), (delivered, got));
        Assert.Empty(capture.Seen);
    }
}
