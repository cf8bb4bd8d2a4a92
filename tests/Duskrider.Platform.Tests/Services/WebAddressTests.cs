/*
 * Checks that WebAddress.Https builds an https address from a host, a path and query pairs without
 * letting one part spill into another. Paths and query values are escaped, while a host or path
 * that escaping cannot make harmless is refused with an ArgumentException.
 */
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Tests.Services;

public sealed class WebAddressTests
{
    /// <summary>
    /// A query value is form-encoded: a space becomes +, so a real + must become %2B, and é becomes
    /// its two UTF-8 bytes. In a path a space becomes %20, and ? and # are escaped so that they
    /// start no query or fragment. An empty path gives the root.
    /// </summary>
    [Theory]
    [InlineData("/store/apps/developer", "id", "Halvenmoor", "https://store.example.com/store/apps/developer?id=Halvenmoor")]
    [InlineData("/store/apps/developer", "id", "Dusk Works Ltd", "https://store.example.com/store/apps/developer?id=Dusk+Works+Ltd")]
    [InlineData("/search", "q", "a&b=c+d#e é/?", "https://store.example.com/search?q=a%26b%3Dc%2Bd%23e+%C3%A9%2F%3F")]
    [InlineData("/live/doc id?v=2#top", null, null, "https://store.example.com/live/doc%20id%3Fv%3D2%23top")]
    [InlineData("", null, null, "https://store.example.com/")]
    public void Parts_are_escaped_so_they_cannot_change_the_shape_of_the_address(string path, string? key, string? value, string expected)
    {
        var address = key is null
            ? WebAddress.Https("store.example.com", path)
            : WebAddress.Https("store.example.com", path, (key, value!));
        Assert.Equal(expected, address.AbsoluteUri);
        Assert.Equal("store.example.com", address.Host);
    }

    [Fact]
    public void Several_query_pairs_are_joined_in_order()
    {
        var address = WebAddress.Https("store.example.com", "/store/apps/details", ("id", "com.tolvex.duskrider"), ("hl", "en GB"));
        Assert.Equal("https://store.example.com/store/apps/details?id=com.tolvex.duskrider&hl=en+GB", address.AbsoluteUri);
    }

    [Theory]
    [InlineData("")]
    [InlineData("store.example.com/evil")]
    [InlineData("user@store.example.com")]
    [InlineData("store.example.com:8080")]
    [InlineData("store example.com")]
    [InlineData(".example.com")]
    [InlineData("store..example.com")]
    [InlineData("-store.example.com")]
    [InlineData("store.example.com?x=1")]
    [InlineData("störe.example.com")]
    public void A_host_with_anything_but_host_characters_is_refused(string host)
    {
        // The message is checked too, so that an ArgumentException raised for some other reason
        // does not pass.
        var error = Assert.Throws<ArgumentException>(() => WebAddress.Https(host, "/"));
        Assert.Contains($"\"{host}\" is not a host name", error.Message);
    }

    /// <summary>
    /// Uri would collapse dot segments, turning /live/../admin into /admin.
    /// </summary>
    [Theory]
    [InlineData("store/apps")]
    [InlineData("/live/../admin")]
    [InlineData("/./x")]
    public void A_path_must_start_with_a_slash_and_hold_no_dot_segments(string path) =>
        Assert.Throws<ArgumentException>(() => WebAddress.Https("store.example.com", path));
}
