using System.Buffers.Binary;
using System.Security.Cryptography;
using Pyrrix.Lockstep.Ticks;

namespace Pyrrix.Lockstep;

[Flags]
public enum InputFlags
{
    None = 0,
    PlayerNotPresent = 2,
}

/// <summary>
/// The state of a session after its last confirmed tick. Nothing is predicted or rolled back, so there is one frame for the
/// whole session, and it may be read between ticks.
/// </summary>
public abstract class LockstepFrame(IReadOnlyList<int> actorNumbers)
{
    private readonly InputFlags[] inputFlags = new InputFlags[actorNumbers.Count];

    /// <summary>The length of a tick in seconds.</summary>
    public Fixed DeltaTime { get; } = Fixed.FromInt(1) / Tick.PerSecond;

    /// <summary>The last tick that has run; 0 before the first.</summary>
    public int Number { get; private set; }

    public int PlayerCount => inputFlags.Length;

    public Pcg32 Random { get; } = new(seed: 0);

    public bool IsPresent(int player) => IsPlayer(player) && inputFlags[player] != InputFlags.PlayerNotPresent;

    public int? GetActorNumber(int player) => IsPlayer(player) ? actorNumbers[player] : null;

    /// <summary>Runs the next tick. Bytes that cannot be read are skipped, which every peer does alike.</summary>
    public void Advance(IReadOnlyList<TickInput> inputs)
    {
        Number++;
        for (var i = 0; i < inputs.Count; i++)
        {
            try
            {
                Apply(inputs[i]);
            }
            catch (InvalidDataException error)
            {
                LockstepLog.Write(LockstepLogLevel.Warn, $"Input of player {inputs[i].Player} skipped: {error.Message}");
            }
        }

        Simulate();
    }

    /// <summary>A hash of the whole state, the contents of its lists included, for comparing peers.</summary>
    public ulong CalculateChecksum()
    {
        var stream = BitStream.ForWriting(4096);
        stream.Write(Number);
        stream.WriteBits(Random.State, 64);
        foreach (var flags in inputFlags)
        {
            stream.Write((int)flags);
        }

        WriteState(stream);
        return BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(stream.Bytes));
    }

    protected abstract void ReceivePlayerData(int player, byte[] data);

    protected abstract void ReceiveCommand(int player, byte[] command);

    protected abstract void Simulate();

    protected abstract void WriteState(BitStream stream);

    private bool IsPlayer(int player) => player >= 0 && player < PlayerCount;

    private void Apply(TickInput input)
    {
        if (!IsPlayer(input.Player))
        {
            throw new InvalidDataException("The session has no such player.");
        }

        switch (input.Kind)
        {
            case TickInputKind.Command:
                ReceiveCommand(input.Player, input.Data);
                break;
            case TickInputKind.PlayerData:
                ReceivePlayerData(input.Player, input.Data);
                break;
            case TickInputKind.Absent:
                inputFlags[input.Player] = InputFlags.PlayerNotPresent;
                break;
        }
    }
}
