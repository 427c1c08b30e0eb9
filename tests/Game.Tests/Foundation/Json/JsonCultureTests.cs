/*
 * Separates two number formats: JSON text keeps the en-US form whatever the current culture is,
 * while ToString on a single value and the Opt readers of strings follow that culture. Each test
 * sets its culture through a CultureScope before it parses or prints.
 */
using Game.Foundation.Json;

namespace Game.Tests.Foundation.Json;

public class JsonCultureTests
{
    /// <summary>
    /// Written exactly as the writer prints it, including E-07 and the trailing .0, so a round trip
    /// can be compared as plain text.
    /// </summary>
    private const string TEXT = "{\"f\":1.5,\"d\":1.25E-07,\"i\":-1234567,\"l\":-3000000000,\"big\":1234567.0,\"s\":\"x\"}";

    [Theory]
    [InlineData("de-DE")]
    [InlineData("zh-CN")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Json_text_uses_the_en_US_number_format_in_every_culture(string culture)
    {
        using var _ = new CultureScope(culture);
        var token = JToken.Parse(TEXT)!;
        Assert.Equal(1.5f, token["f"].AsFloat());
        Assert.Equal(-3000000000L, token["l"].AsLong());
        Assert.Equal(TEXT, token.ToString());
        Assert.Equal(TEXT, JToken.Parse(token.ToFormatString())!.ToString());
    }

    [Fact]
    public void Player_facing_texts_and_string_numbers_follow_the_current_culture()
    {
        using var _ = new CultureScope("de-DE");
        Assert.Equal("1,5", new JFloat(1.5f).ToString());
        Assert.Equal("1,5", new JDouble(1.5).OptString(null));
        Assert.Equal(2.5, new JString("2,5").OptDouble(0));
        // In German the dot groups thousands and the comma marks decimals, so this reads as
        // 1000.5.
        Assert.Equal(1000.5f, new JString("1.000,5").OptFloat(0));
        Assert.Equal("{\"v\":1.5}", new JObject { ["v"] = 1.5 }.ToString());
    }
}
