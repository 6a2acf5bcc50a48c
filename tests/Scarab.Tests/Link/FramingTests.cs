/*
 * Checks the text layer under the link without opening a socket. UdpPackage.sliceDataIntoPackages
 * cuts a datagram into "[id|message]" frames, and GamePackage splits a message into a one-letter
 * key and its parameters. The remaining tests cover the helpers for addresses and identifiers that
 * the search and the frames depend on.
 */
using Xunit;

namespace Scarab.Tests.Link;

/// <summary>Datagram texts as they come off the wire: the frames they give, or why they are refused whole.</summary>
public class FramingTests
{
    /// <summary>
    /// A datagram may carry several frames. A message with no bar after its key gives null
    /// parameters, while "M|" gives empty ones, and one surplus closing bracket at the end is
    /// tolerated.
    /// </summary>
    [Theory]
    [InlineData("[abc|M|]", "abc:M:")]
    [InlineData("[abc|S|3|340|Ra]", "abc:S:3|340|Ra")]
    [InlineData("[abc|M|][abc|S|0]", "abc:M: abc:S:0")]
    [InlineData("[Q8a|S|4|1250]", "Q8a:S:4|1250")]
    [InlineData("[k3Z|O|P]", "k3Z:O:P")]
    [InlineData("[k3Z|M]", "k3Z:M:<none>")]
    [InlineData("[abc|M|]]", "abc:M:")]
    public void Whole_frames_give_their_packages_in_order(string datagram, string expected)
    {
        var packages = UdpPackage.sliceDataIntoPackages(datagram, out var error);
        Assert.Null(error);
        Assert.Equal(expected, string.Join(" ", packages.Select(p =>
        {
            var g = new GamePackage(p.message);
            return p.id + ":" + g.key + ":" + (g.parameters ?? "<none>");
        })));
    }

    /// <summary>
    /// One bad part makes the whole result null, even when a good frame stands before it, as in
    /// "[abc|M|]tail". In the last case the error names the offending character 'x', its code 120,
    /// and the piece without its closing bracket.
    /// </summary>
    [Theory]
    [InlineData("abc|M|", UdpPackage.FIRST_CHAR_ERROR)]
    [InlineData("", UdpPackage.FIRST_CHAR_ERROR)]
    [InlineData("[", "without a closing ]")]
    [InlineData("[abc|M|", "without a closing ]")]
    [InlineData("]", UdpPackage.FIRST_CHAR_ERROR)]
    [InlineData("[]", "frame without a message")]
    [InlineData("[abc]", "frame without a message")]
    [InlineData("[|M|]", "bad identifier")]
    [InlineData("[a?c|M|]", "bad identifier")]
    [InlineData("[ab[c|M|]", "bad identifier")]
    [InlineData("[abc|M|]tail", "text after the last ]")]
    [InlineData("[abc|M|]xyz|S|0]", "ERROR en sliceOrders 1Caracter: 'x' (120): 'xyz|S|0'")]
    public void Malformed_datagrams_are_refused_whole(string datagram, string reason)
    {
        Assert.Null(UdpPackage.sliceDataIntoPackages(datagram, out var error));
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// Null parameters do not survive the trip as null: they are written as "M|", which reads back
    /// as an empty string.
    /// </summary>
    [Theory]
    [InlineData('M', null, "M|")]
    [InlineData('M', "12", "M|12")]
    [InlineData('S', "3|340|Ra", "S|3|340|Ra")]
    [InlineData('L', "0301\nP D", "L|0301\nP D")]
    [InlineData('O', "K|2", "O|K|2")]
    public void A_package_read_back_from_its_frame_is_the_same(char key, string parameters, string message)
    {
        var sent = new GamePackage(key, parameters);
        Assert.Equal(message, sent.ToString());
        var frames = UdpPackage.sliceDataIntoPackages("[Q8a|" + sent + "]", out _);
        var back = new GamePackage(Assert.Single(frames).message);
        Assert.Equal(key.ToString(), back.key);
        Assert.Equal(parameters ?? "", back.parameters);
    }

    /// <summary>
    /// The text is passed by reference and keeps only what follows the bar, so repeated calls walk
    /// through the parts: "3|340|Ra" gives "3", then "340", then "Ra". The rest becomes null when
    /// no bar is left.
    /// </summary>
    [Theory]
    [InlineData("3|340|Ra", "3", "340|Ra")]
    [InlineData("4", "4", null)]
    [InlineData("|x", "", "x")]
    [InlineData(null, null, null)]
    public void The_first_part_is_cut_at_the_first_bar(string text, string first, string rest)
    {
        Assert.Equal(first, GamePackage.getFirstParam(ref text));
        Assert.Equal(rest, text);
    }

    /// <summary>
    /// The whole last number is replaced, not its last digit: 37 becomes 0. An address without
    /// exactly four parts gives null.
    /// </summary>
    [Theory]
    [InlineData("192.168.1.37", 0, "192.168.1.0")]
    [InlineData("127.0.0.1", 255, "127.0.0.255")]
    [InlineData("10.0.7", 4, null)]
    [InlineData("1.2.3.4.5", 4, null)]
    public void The_search_replaces_the_last_number(string ip, int last, string expected) =>
        Assert.Equal(expected, UdpData.changeLastIpDigit(ip, last));

    /// <summary>
    /// Stricter than IPAddress.Parse, which would read "10" as 0.0.0.10. Each of the four parts
    /// must be present, numeric and no greater than 255; otherwise the result is null.
    /// </summary>
    [Theory]
    [InlineData("192.168.1.20", "192.168.1.20")]
    [InlineData("10.0.0.7", "10.0.0.7")]
    [InlineData("192.168..1", null)]
    [InlineData("10", null)]
    [InlineData("256.1.1.1", null)]
    [InlineData("1.2.3.x", null)]
    [InlineData(null, null)]
    public void Only_four_numbers_make_a_server_address(string text, string expected) =>
        Assert.Equal(expected, UdpData.parseIPv4(text)?.ToString());

    [Fact]
    public void Identifiers_are_three_of_the_62_symbols()
    {
        var ids = Enumerable.Range(0, 200).Select(_ => UdpData.getRandomId(UdpData.ID_LENGTH)).ToList();
        Assert.All(ids, id => Assert.True(id.Length == 3 && UdpData.isValidId(id), id));
        // Identifiers are random and may repeat. With 62 × 62 × 62 = 238328 possible values, 200
        // draws should hardly ever collide, so falling to 150 distinct ones would point to a
        // broken generator rather than bad luck.
        Assert.True(ids.Distinct().Count() > 150);
    }
}
