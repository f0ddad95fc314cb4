using System.Globalization;
using System.Text.Json.Nodes;
using QuietLantern.Platform.Json;

namespace QuietLantern.Platform.Tests.Json;

public class JsonReadTests
{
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
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(1.5f, JsonRead.Float(JsonNode.Parse("{\"v\":\"1.5\"}"), "v"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Writers_keep_insertion_order_and_letters()
    {
        var obj = JsonWrite.Object(("z", 1), ("a", "Đường"), ("m", JsonWrite.Array([JsonValue.Create(1.5f)])));
        Assert.Equal("{\"z\":1,\"a\":\"Đường\",\"m\":[1.5]}", JsonWrite.Compact(obj));
        Assert.Equal("{\n  \"z\": 1,\n  \"a\": \"Đường\",\n  \"m\": [\n    1.5\n  ]\n}", JsonWrite.Indented(obj).Replace("\r\n", "\n"));
    }

    [Theory]
    [InlineData("[1,2]", true)]
    [InlineData("{\"a\":", false)]
    [InlineData("", false)]
    public void TryParse_reports_bad_json(string text, bool ok)
    {
        Assert.Equal(ok, JsonRead.TryParse(text, out _, out var error));
        Assert.Equal(ok, error == "");
    }
}
