using System.Globalization;
using System.Text;

namespace Pyrrix.App.Services.Documents;

/// <summary>
/// The compact binary form in which downloaded documents are cached: a tag byte and its content for each node,
/// little-endian numbers, and strings as a 7-bit length and UTF-8 bytes. A number is stored as a number only when it
/// reads back as the same text, so a cached copy means exactly what the download meant.
/// </summary>
public static class NodeCache
{
    public const int MaxDepth = 64;

    private enum Tag : byte { Array = 1, Object = 2, Text = 3, Integer = 4, Double = 5, Boolean = 6, Single = 7 }

    public static byte[] ToBytes(DataNode node)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true)) Write(writer, node);
        return stream.ToArray();
    }

    /// <summary>Replaces the file whole, making its folder when needed.</summary>
    public static bool TryWrite(string path, DataNode node) => DataFile.TryWrite(path, ToBytes(node));

    /// <summary>Null when the file is missing, damaged or not in this form; a damaged file is logged.</summary>
    public static DataNode? TryRead(string path)
    {
        if (DataFile.TryReadBytes(path) is not { } bytes) return null;
        if (TryFromBytes(bytes) is { } node) return node;
        Log.Warning($"\"{path}\" is damaged and counts as missing.");
        return null;
    }

    public static DataNode? TryFromBytes(byte[] bytes)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
            var node = Read(reader, 0);
            return reader.BaseStream.Position == bytes.Length ? node : null;
        }
        catch (Exception error) when (error is EndOfStreamException or IOException or FormatException or DecoderFallbackException)
        {
            return null;
        }
    }

    private static void Write(BinaryWriter writer, DataNode node)
    {
        switch (node.Kind)
        {
            case DataNodeKind.Array:
                writer.Write((byte)Tag.Array);
                writer.Write(node.Count);
                foreach (var item in node.Children) Write(writer, item);
                break;
            case DataNodeKind.Object:
                writer.Write((byte)Tag.Object);
                writer.Write(node.Count);
                foreach (var (key, value) in node.Members)
                {
                    writer.Write(key);
                    Write(writer, value);
                }

                break;
            default:
                WriteValue(writer, node);
                break;
        }
    }

    private static void WriteValue(BinaryWriter writer, DataNode node)
    {
        var text = node.Text;
        if (node.Kind == DataNodeKind.Boolean)
        {
            writer.Write((byte)Tag.Boolean);
            writer.Write(text == "true");
        }
        else if (node.Kind == DataNodeKind.Integer && int.TryParse(text, CultureInfo.InvariantCulture, out var whole) &&
                 whole.ToString(CultureInfo.InvariantCulture) == text)
        {
            writer.Write((byte)Tag.Integer);
            writer.Write(whole);
        }
        else if (node.Kind == DataNodeKind.Double && double.TryParse(text, CultureInfo.InvariantCulture, out var real) &&
                 real.ToString("R", CultureInfo.InvariantCulture) == text)
        {
            writer.Write((byte)Tag.Double);
            writer.Write(real);
        }
        else
        {
            // Also a number such as 1.10, whose value would not give back its text.
            writer.Write((byte)Tag.Text);
            writer.Write(text);
        }
    }

    private static DataNode Read(BinaryReader reader, int depth)
    {
        if (depth > MaxDepth) throw new FormatException("The document is nested too deeply.");
        return (Tag)reader.ReadByte() switch
        {
            Tag.Array => DataNode.OfItems([.. Enumerable.Range(0, Count(reader)).Select(_ => Read(reader, depth + 1))]),
            Tag.Object => DataNode.OfMembers([.. Enumerable.Range(0, Count(reader)).Select(_ => KeyValuePair.Create(ReadText(reader), Read(reader, depth + 1)))]),
            Tag.Text => DataNode.OfText(ReadText(reader)),
            Tag.Integer => DataNode.OfValue(DataNodeKind.Integer, reader.ReadInt32().ToString(CultureInfo.InvariantCulture)),
            Tag.Double => DataNode.OfValue(DataNodeKind.Double, reader.ReadDouble().ToString("R", CultureInfo.InvariantCulture)),
            Tag.Boolean => DataNode.OfValue(DataNodeKind.Boolean, reader.ReadByte() != 0 ? "true" : "false"),
            Tag.Single => DataNode.OfValue(DataNodeKind.Single, reader.ReadSingle().ToString("R", CultureInfo.InvariantCulture)),
            var tag => throw new FormatException($"Unknown node tag {(byte)tag}."),
        };
    }

    /// <summary>Every node takes at least one byte, so a count beyond what is left is damage, not a reason to allocate.</summary>
    private static int Count(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        return count >= 0 && count <= left ? count : throw new FormatException("A count runs past the end of the file.");
    }

    private static string ReadText(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
        {
            throw new FormatException("A text runs past the end of the file.");
        }

        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(reader.ReadBytes(length));
    }
}
