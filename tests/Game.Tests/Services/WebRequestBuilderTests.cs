/*
 * Pins the text that request arguments turn into: query strings, path-style backend addresses,
 * plain forms, JSON objects and encrypted forms. Arguments arrive as a flat list read as name,
 * value, name, value, and the tests fix what happens to a leftover name, a null and a repeated
 * key. The encrypted form is checked by deciphering it and comparing it with the JSON built from
 * the same pairs.
 */
using System.Globalization;
using System.Text.Json;
using Backend.Contract;
using Engine;
using game_service;
using kolra.web;

namespace Game.Tests.Services;

public sealed class WebRequestBuilderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A name left without a partner is dropped, yet the question mark stays even when no pair
    /// remains. A null value becomes an empty one, giving "none=".
    /// </summary>
    public static TheoryData<object?[], string> QueryCases => new()
    {
        { [], "http://h/x?" },
        { ["alone"], "http://h/x?" },
        { ["a", 1, "b", 2, "odd"], "http://h/x?a=1&b=2" },
        { ["k y", "a&b=c/d", "none", null], "http://h/x?k%20y=a%26b%3Dc%2Fd&none=" },
    };

    [Theory]
    [MemberData(nameof(QueryCases))]
    public void Query_pairs_are_read_two_at_a_time_and_percent_encoded(object?[] queries, string expected) =>
        Assert.Equal(expected, WebRequestBuilder.ParseQueries("http://h/x", queries));

    [Fact]
    public void Backend_addresses_use_the_path_separator_before_the_action_and_the_pairs()
    {
        // The base address ends in a slash, so the action is appended without another one.
        GameService.GameServiceURL = "http://h:1/";
        Assert.Equal("http://h:1/user/info", GameService.GameServiceAPI.GetURL("user/info"));
        // With no pairs the separator is still appended, hence the trailing slash.
        Assert.Equal("http://h:1/user/info/", GameService.GameServiceAPI.ParseQueries(GameService.GameServiceAPI.GetURL("user/info")));
        Assert.Equal("u/page=1&amount=100", GameService.GameServiceAPI.ParseQueries("u", "page", 1, "amount", 100));
        Assert.Equal("guild/a%2Fb%20c/7", GameService.GameServiceAPI.WithSuffix("guild", "a/b c", 7));
    }

    [Fact]
    public void A_form_carries_texts_of_numbers_booleans_enumerations_and_records()
    {
        var previous = CultureInfo.CurrentCulture;
        // German formatting would write 1.5 as "1,5", so this culture exposes any number
        // conversion that depends on the current one. It is put back afterwards so that later code
        // on this thread is unaffected.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var form = WebRequestBuilder.BuilForm("a", 3, "b", true, "c", 1.5, "d", ResponseCode.BANNED, "e", new[] { 1, 2 }, "odd");
            Assert.Equal(
                [new("a", "3"), new("b", "true"), new("c", "1.5"), new("d", "BANNED"), new("e", "[1,2]")],
                form.Fields);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_pair_without_a_value_or_a_name_fails_the_form()
    {
        // Unlike a query, where null gives an empty value, a form or JSON object with a null value
        // throws; so does a form with a null name.
        Assert.Throws<FormBuildException>(() => WebRequestBuilder.BuilForm("a", 1, "b", null));
        Assert.Throws<FormBuildException>(() => WebRequestBuilder.BuilForm(null, 1));
        Assert.Throws<FormBuildException>(() => WebRequestBuilder.ToJsonString("a", null));
    }

    [Fact]
    public void The_json_object_holds_texts_and_a_repeated_key_keeps_its_first_place_and_last_value()
    {
        var json = WebRequestBuilder.ToJsonString("k", 5, "r", new { x = 1 }, "k", 6);
        using var document = JsonDocument.Parse(json);
        // GetString throws on anything but a JSON string or null, so this also proves that the
        // number 6 and the nested object were written as text.
        var members = document.RootElement.EnumerateObject().Select(member => (member.Name, member.Value.GetString())).ToList();
        Assert.Equal([("k", "6"), ("r", "{\"x\":1}")], members);
    }

    [Fact]
    public void The_encrypted_form_is_the_same_for_the_same_pairs_and_deciphers_to_the_json()
    {
        var first = WebRequestBuilder.BuilFormWithEncryptByKey("form key", "a", 1, "b", "two");
        var second = WebRequestBuilder.BuilFormWithEncryptByKey("form key", "a", 1, "b", "two");
        // Equal fields for equal input mean that no random part enters the cipher.
        Assert.Equal(first.Fields, second.Fields);
        Assert.Equal(new KeyValuePair<string, string>("encrypted", "1"), first.Fields[1]);
        Assert.Equal(WebRequestBuilder.ToJsonString("a", 1, "b", "two"),
            Wire.Xxtea.DecryptBase64(first.Fields[0].Value, "form key"));
    }
}
