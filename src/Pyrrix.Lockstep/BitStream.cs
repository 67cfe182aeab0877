using System.Runtime.CompilerServices;
using System.Text;

namespace Pyrrix.Lockstep;

/// <summary>
/// Values packed without alignment, least significant bit first. A stream either writes or reads, so one method of
/// <c>Serialize</c> calls describes a layout for both directions.
/// </summary>
public sealed class BitStream
{
    private byte[] buffer;

    private BitStream(byte[] buffer, bool writing)
    {
        this.buffer = buffer;
        Writing = writing;
    }

    public bool Writing { get; }

    /// <summary>The number of bits written or read so far.</summary>
    public int Position { get; private set; }

    public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, (Position + 7) / 8);

    /// <param name="capacity">The bytes to start with; the stream grows beyond them if it must.</param>
    public static BitStream ForWriting(int capacity = 64) => new(new byte[capacity], writing: true);

    /// <summary>Reading past the end throws <see cref="InvalidDataException"/>.</summary>
    public static BitStream ForReading(byte[] bytes) => new(bytes, writing: false);

    public byte[] ToArray() => Bytes.ToArray();

    public void Serialize(ref byte value) => value = (byte)Transfer(value, 8);

    public void Serialize(ref int value) => value = (int)Transfer((uint)value, 32);

    public void Serialize(ref long value) => value = (long)Transfer((ulong)value, 64);

    public void Serialize(ref Fixed value) => value = new Fixed((long)Transfer((ulong)value.Raw, 64));

    public void SerializeBit(ref bool value) => value = Transfer(value ? 1u : 0, 1) != 0;

    public void SerializeBool32(ref bool value) => value = Transfer(value ? 1u : 0, 32) != 0;

    /// <summary>
    /// An enumeration, as wide as its underlying type. Whether a value read is a member is the caller's to check.
    /// </summary>
    public void SerializeEnum<T>(ref T value)
        where T : unmanaged, Enum
    {
        for (var i = 0; i < Unsafe.SizeOf<T>(); i++)
        {
            Serialize(ref Unsafe.Add(ref Unsafe.As<T, byte>(ref value), i));
        }
    }

    /// <summary>A bit that is set for null; otherwise a 16-bit length and that many bytes of UTF-8 follow.</summary>
    public void Serialize(ref string? value)
    {
        var isNull = value is null;
        SerializeBit(ref isNull);
        if (isNull)
        {
            value = null;
            return;
        }

        var bytes = Writing ? Encoding.UTF8.GetBytes(value!) : [];
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bytes.Length, ushort.MaxValue, nameof(value));
        Array.Resize(ref bytes, (int)Transfer((ulong)bytes.Length, 16));
        for (var i = 0; i < bytes.Length; i++)
        {
            Serialize(ref bytes[i]);
        }

        value = Encoding.UTF8.GetString(bytes);
    }

    /// <summary>For layouts that are only ever written, such as the state behind a checksum.</summary>
    public void Write(params ReadOnlySpan<int> values)
    {
        foreach (var value in values)
        {
            WriteBits((uint)value, 32);
        }
    }

    /// <inheritdoc cref="Write(ReadOnlySpan{int})"/>
    public void Write(params ReadOnlySpan<bool> values)
    {
        foreach (var value in values)
        {
            WriteBits(value ? 1u : 0, 32);
        }
    }

    /// <summary>Writes the list's length, then each element.</summary>
    public void Write<T>(List<T> list, Action<T, BitStream> writeElement)
    {
        Write(list.Count);
        foreach (var element in list)
        {
            writeElement(element, this);
        }
    }

    public void WriteBits(ulong value, int count)
    {
        if (Position + count > buffer.Length * 8)
        {
            Array.Resize(ref buffer, (buffer.Length * 2) + sizeof(ulong));
        }

        for (var bit = 0; bit < count; bit++, Position++)
        {
            buffer[Position / 8] |= (byte)(((value >> bit) & 1) << (Position % 8));
        }
    }

    private ulong ReadBits(int count)
    {
        if (Position + count > buffer.Length * 8)
        {
            throw new InvalidDataException("The data ends too early.");
        }

        var value = 0UL;
        for (var bit = 0; bit < count; bit++, Position++)
        {
            value |= (((ulong)buffer[Position / 8] >> (Position % 8)) & 1) << bit;
        }

        return value;
    }

    private ulong Transfer(ulong value, int count)
    {
        if (!Writing)
        {
            return ReadBits(count);
        }

        WriteBits(value, count);
        return value;
    }
}
