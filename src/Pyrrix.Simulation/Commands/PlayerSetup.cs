/*
 * Converts a player's introductory data to bytes and back. Both directions run through
 * SerializeGameFields, so writer and reader share one field order.
 */
using Pyrrix.Lockstep;
using Pyrrix.Simulation.Play;

namespace Pyrrix.Simulation.Commands;

/// <summary>What each device sends once about its player. The simulation reads only <see cref="autopass"/>.</summary>
public sealed class PlayerSetup
{
    private const int MaxBytes = 8192;

    public string? playerName;
    public byte globalId;
    public int playerRef;
    public bool autopass;

    public static byte[] ToByteArray(PlayerSetup setup)
    {
        var stream = BitStream.ForWriting();
        setup.Serialize(stream);
        // Measured after writing, because the name's length varies; exactly 8192 bytes still pass.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(stream.Bytes.Length, MaxBytes, nameof(setup));
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes end too early.</exception>
    public static PlayerSetup FromByteArray(byte[] bytes)
    {
        var setup = new PlayerSetup();
        setup.Serialize(BitStream.ForReading(bytes));
        return setup;
    }

    public void Serialize(BitStream stream)
    {
        SerializeGameFields(stream);
        // Logged after the fields are handled, so that on reading it shows what arrived.
        Game.Log($"PLAYER DATA: {playerName} {globalId} {playerRef} {autopass}");
    }

    /// <summary>
    /// The order of these calls is the wire layout; changing it breaks exchange with devices that
    /// use the old one.
    /// </summary>
    private void SerializeGameFields(BitStream stream)
    {
        stream.Serialize(ref playerName);
        stream.Serialize(ref globalId);
        stream.Serialize(ref playerRef);
        stream.SerializeBit(ref autopass);
    }
}
