/*
 * Checks that a parsed DataNode survives the trip through the binary form of NodeCache, and that
 * damaged or too deeply nested input gives null and not an exception. A caller can then treat a
 * bad cache file like a missing one.
 */
using Pyrrix.App.Services.Documents;
using Pyrrix.Testing;

namespace Pyrrix.App.Tests.Services;

public sealed class NodeCacheTests
{
    [Fact]
    public void A_cached_document_reads_back_with_its_order_numbers_as_written_and_every_kind()
    {
        // Covers what a conversion to numbers would lose: the unquoted 1.10 must stay "1.10" and
        // not become 1.1, and 12345678901 is above the 32-bit limit of 2147483647.
        var node = DataNode.TryParse("""{ "z": "1.10", "a": 1.10, "n": 12, "big": 12345678901, "f": 1.5, "b": true, "list": [ {}, [], "x" ] }""")!;

        var back = NodeCache.TryFromBytes(NodeCache.ToBytes(node))!;

        Assert.Equal(["z", "a", "n", "big", "f", "b", "list"], back.Members.Select(member => member.Key));
        // Only the first six members hold plain values. The list is checked by its count below.
        Assert.Equal(["1.10", "1.10", "12", "12345678901", "1.5", "true"], back.Members.Take(6).Select(member => member.Value.Text));
        Assert.Equal((12, true, 3), (back["n"].AsInt, back["b"].AsBool, back["list"].Count));
        // An absent member reads as a node with empty defaults, so only Has tells it from a member
        // that is really empty or zero.
        Assert.Equal(("", 0, false, false), (back["none"].Text, back["none"].AsInt, back["none"].AsBool, back.Has("none")));
    }

    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 9 })]
    [InlineData(new byte[] { 1, 0xff, 0xff, 0xff, 0x7f })]
    [InlineData(new byte[] { 3, 0xff, 0xff, 0xff, 0xff, 0x07, 1 })]
    [InlineData(new byte[] { 4, 1, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 3, 2, 0xc3, 0x28 })]
    public void A_damaged_cache_file_reads_as_absent(byte[] bytes) => Assert.Null(NodeCache.TryFromBytes(bytes));

    [Fact]
    public void A_damaged_cache_file_is_named_in_the_log()
    {
        using var driver = new Driver();
        var path = Path.Combine(driver.DataFolder, "hintsFile.json");
        File.WriteAllBytes(path, [1, 0xff, 0xff, 0xff, 0x7f]);

        driver.Use();
        Assert.Null(NodeCache.TryRead(path));
        // The warning has to name the path, which TryFromBytes cannot do because it sees only the
        // bytes.
        Assert.Contains(driver.Warnings, line => line.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void Deep_nesting_is_refused_in_both_forms()
    {
        // A hundred matched brackets are well-formed JSON, so depth alone is the reason for the
        // refusal.
        Assert.Null(DataNode.TryParse(new string('[', 100) + new string(']', 100)));
        // Repeats one five-byte group a hundred times and adds two closing bytes, 502 in all, as
        // the cached counterpart of the nested text.
        var deep = Enumerable.Repeat<byte[]>([1, 1, 0, 0, 0], 100).SelectMany(bytes => bytes).Append((byte)6).Append((byte)1);
        Assert.Null(NodeCache.TryFromBytes([.. deep]));
    }
}
