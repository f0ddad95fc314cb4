/*
 * Checks lenient reading of JSON fields, compact and indented writing, and parsing that reports
 * errors by return value. The typed readers take a parsed node and a key, and fall back to zero or
 * an empty text when the value is missing or unusable. Parsing also accepts repeated keys, keeping
 * the last value and logging a warning, which the last test captures.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using QuietLantern.Platform.Json;

namespace QuietLantern.Platform.Tests.Json;

public class JsonReadTests
{
    /// <summary>
    /// Fractions are cut towards zero, so -3.9 gives -3, and numbers too large stop at
    /// int.MaxValue. Texts may have spaces around them, but a comma makes them unreadable, and
    /// booleans and arrays do not count as numbers.
    /// </summary>
    [Theory]
    [InlineData("{\"v\":3}", 3)]
    [InlineData("{\"v\":3.9}", 3)]
    [InlineData("{\"v\":-3.9}", -3)]
    [InlineData("{\"v\":\"12\"}", 12)]
    [InlineData("{\"v\":\" 7.5 \"}", 7)]
    [InlineData("{\"v\":\"1,5\"}", 0)]
    [InlineData("{\"v\":\"abc\"}", 0)]
    [InlineData("{\"v\":null}", 0)]
    [InlineData("{\"v\":true}", 0)]
    [InlineData("{\"v\":[1]}", 0)]
    [InlineData("{}", 0)]
    [InlineData("{\"v\":1e12}", int.MaxValue)]
    public void Int_reads_numbers_and_numeric_texts(string json, int expected)
    {
        Assert.Equal(expected, JsonRead.Int(JsonNode.Parse(json), "v"));
    }

    [Theory]
    [InlineData("{\"v\":1.25}", 1.25f)]
    [InlineData("{\"v\":\"0.5\"}", 0.5f)]
    [InlineData("{\"v\":\"x\"}", 0f)]
    [InlineData("{}", 0f)]
    public void Float_reads_numbers_and_numeric_texts(string json, float expected)
    {
        Assert.Equal(expected, JsonRead.Float(JsonNode.Parse(json), "v"));
    }

    [Theory]
    [InlineData("{\"v\":\"a-b\"}", "a-b")]
    [InlineData("{\"v\":12}", "12")]
    [InlineData("{\"v\":null}", "")]
    [InlineData("{}", "")]
    public void String_reads_texts_and_missing_as_empty(string json, string expected)
    {
        Assert.Equal(expected, JsonRead.String(JsonNode.Parse(json), "v"));
    }

    [Fact]
    public void Reads_ignore_the_current_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma for decimals and the dot for grouping, so a parse that
            // followed the culture could read "1.5" as 15.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(1.5f, JsonRead.Float(JsonNode.Parse("{\"v\":\"1.5\"}"), "v"));
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even when the assertion
            // fails; later tests may run on that thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Writers_keep_insertion_order_and_letters()
    {
        var obj = JsonWrite.Object(("z", 1), ("a", "Đường"), ("m", JsonWrite.Array([JsonValue.Create(1.5f)])));
        Assert.Equal("{\"z\":1,\"a\":\"Đường\",\"m\":[1.5]}", JsonWrite.Compact(obj));
        // Line endings are made uniform before comparing, so the check does not depend on the
        // platform's newline.
        Assert.Equal("{\n  \"z\": 1,\n  \"a\": \"Đường\",\n  \"m\": [\n    1.5\n  ]\n}", JsonWrite.Indented(obj).Replace("\r\n", "\n"));
    }

    [Theory]
    [InlineData("[1,2]", true)]
    [InlineData("{\"a\":", false)]
    [InlineData("", false)]
    [InlineData("{\"a\":1,\"a\":", false)]
    public void TryParse_reports_bad_json(string text, bool ok)
    {
        Assert.Equal(ok, JsonRead.TryParse(text, out _, out var error));
        // The error text is empty exactly when parsing succeeds, so callers may test either one.
        Assert.Equal(ok, error == "");
    }

    [Theory]
    // a text with keys given twice → the value read back at a path, the keys logged
    [InlineData("{\"a\":1,\"b\":2,\"a\":3}", "a", "3", "\"a\"")]
    [InlineData("{\"r\":[{\"x\":\"old\",\"x\":\"new\"}],\"k\":0,\"k\":{\"z\":1}}", "r.0.x", "\"new\"", "\"x\", \"k\"")]
    [InlineData("[{\"n\":null,\"n\":true}]", "0.n", "true", "\"n\"")]
    public void A_key_given_twice_keeps_its_last_value_and_is_logged(string text, string path, string expected, string logged)
    {
        // Capturing must begin before the parse, since the warning is written during it.
        using var log = Log.Capture();
        Assert.True(JsonRead.TryParse(text, out var node, out var error));
        Assert.Equal("", error);
        foreach (var part in path.Split('.'))
            node = int.TryParse(part, CultureInfo.InvariantCulture, out var i) ? node![i] : node![part];
        Assert.Equal(expected, node!.ToJsonString());
        Assert.Contains(log.Texts(LogChannel.Warning), t => t.Contains(logged, StringComparison.Ordinal));
    }
}
