/*
 * Tests the building blocks that all players' simulations must agree on to the bit: the random
 * generator, the packed bit stream and the typed property table. Fixed values pin the generator's
 * sequence and the byte layout, and random samples check that what is written reads back. Transfer
 * serves both directions, since the stream's mode decides whether a value is written or replaced.
 */
using CsCheck;

namespace Pyrrix.Lockstep.Tests;

public class PrimitiveTests
{
    [Fact]
    public void TheGeneratorGivesTheReferenceSequenceAndSkipsEmptyRanges()
    {
        var random = new Pcg32(42);

        // An empty range returns its lower bound and draws no number, as the next line still gets
        // the first of the sequence.
        Assert.Equal(7, random.Next(7, 7));
        Assert.Equal(0xA15C02B7, random.NextUInt32());
        // The 32-bit draw is scaled to the 90 values from 10 on: 0x7B47F409 is about 0.4816 of
        // 2^32, which gives 43 and so 53.
        Assert.Equal(10 + (int)((0x7B47F409L * 90) >> 32), random.Next(10, 100));
    }

    [Fact]
    public void ValuesArePackedLowBitFirstWithoutAlignment()
    {
        var (flag, number) = (true, 0x0180);
        var stream = BitStream.ForWriting(capacity: 0);
        stream.SerializeBit(ref flag);
        stream.Serialize(ref number);

        // The flag takes bit 0 and the number follows at once: (0x0180 << 1) | 1 = 0x0301, low
        // byte first. 33 bits need 5 bytes, and the buffer has to grow from a capacity of 0.
        Assert.Equal([0x01, 0x03, 0, 0, 0], stream.ToArray());
    }

    [Fact]
    public void WhatIsWrittenReadsBackUnlessItIsCutShort() =>
        Gen.Select(Gen.Bool, Gen.Long, Gen.Int[0, 2].Select(i => new[] { null, "", "Zoë ♠" }[i]), Gen.Int).Sample(written =>
        {
            var writer = BitStream.ForWriting();
            Transfer(writer, written);

            Assert.Equal(written, Transfer(BitStream.ForReading(writer.ToArray()), default));
            // The last byte holds bits of the final int, so a stream without it must throw and not
            // fill in zeros.
            Assert.Throws<InvalidDataException>(() => Transfer(BitStream.ForReading(writer.ToArray()[..^1]), default));
        });

    /// <summary>
    /// A byte is not widened to int on reading, and a type the table does not take, such as double,
    /// is refused on assignment.
    /// </summary>
    [Fact]
    public void PropertiesKeepTheirExactType()
    {
        var table = new PropertyTable { ["seats"] = (byte)4 };

        Assert.Equal(4, table.Get<byte>("seats"));
        Assert.Throws<InvalidDataException>(() => table.Get<int>("seats"));
        Assert.Throws<ArgumentException>(() => table["ratio"] = 0.5);
    }

    private static (bool, long, string?, int) Transfer(BitStream stream, (bool Flag, long Wide, string? Text, int Narrow) values)
    {
        stream.SerializeBit(ref values.Flag);
        stream.Serialize(ref values.Wide);
        stream.Serialize(ref values.Text);
        stream.Serialize(ref values.Narrow);
        return values;
    }
}
