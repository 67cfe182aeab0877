/*
 * Tests the session runner: when inputs arrive, how holding, shutdown and failure affect it, which
 * checksums it reports and that a steady update allocates nothing. EchoRunner opens the protected
 * calls, and EchoFrame turns each input into an Echo event with its tick, which the constructor
 * collects in `echoes`. Inputs travel from the runner through a tick source to the frame.
 * LocalTickSource supplies ticks from elapsed time, 60 a second, while Relay plays an online
 * source that the test controls through its properties.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Pyrrix.Lockstep.Ticks;

namespace Pyrrix.Lockstep.Tests;

public class RunnerTests
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    private readonly EchoRunner runner = new();
    private readonly List<Echo> echoes = [];

    public RunnerTests() => runner.Events.Subscribe<Echo>(this, echoes.Add);

    [Fact]
    public void PlayerDataComesFirstThenOneCommandToATickFromTwoTicksOn()
    {
        // The start is announced before the first tick, so nothing has been echoed, yet inputs can
        // already be sent.
        runner.Events.Subscribe<CallbackGameStarted>(this, _ =>
        {
            Assert.Empty(echoes);
            runner.Send("a");
            runner.Send("b");
            runner.Introduce("me");
        });
        runner.Start(new LocalTickSource());
        runner.Update(Second);
        runner.Send("c");
        runner.Update(Second);

        // Sent at tick 0, "a" arrives at 2, and "b" waits until 3 because a tick carries one
        // command of a player. "c" is sent after 60 ticks and arrives at 62. Player data needs
        // just one tick.
        Assert.Equal([new(1, "me"), new(2, "a"), new(3, "b"), new(62, "c")], echoes);
        // Only the local player has sent data; the other two of the three seats stay absent.
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(runner.Frame!.IsPresent));
        Assert.Equal(2 * Second, runner.SimulatedTime);
    }

    [Fact]
    public void AHeldSessionNeitherTicksNorCatchesUp()
    {
        runner.Start(new LocalTickSource());
        runner.IsHeld = true;
        runner.Update(30 * Second);
        runner.IsHeld = false;
        runner.Update(Second);

        // The 30 seconds spent on hold are dropped, not saved up for later.
        Assert.Equal(Second, runner.SimulatedTime);
    }

    [Fact]
    public void AShutdownInsideAHandlerDropsTheRestAndTheNextSessionStartsClean()
    {
        // A listener of its own, so that removing it later leaves the subscription that fills
        // `echoes`.
        var listener = new object();
        // The constructor subscribed first, so "first" is recorded before this handler shuts down.
        // "same tick" and "later" must then be dropped.
        runner.Events.Subscribe<Echo>(listener, _ => runner.Shutdown());
        runner.Start(new LocalTickSource());
        runner.Introduce("first");
        runner.Introduce("same tick");
        runner.Send("later");
        runner.Update(Second);
        // Sent with no session running, so it is ignored and must not turn up in the next one.
        runner.Send("too late");
        Assert.Equal((false, null), (runner.IsRunning, runner.Frame));

        runner.Events.UnsubscribeListener(listener);
        runner.Start(new LocalTickSource());
        runner.Send("again");
        runner.Update(Second);

        // "again" at tick 2 shows that the second session counts from zero.
        Assert.Equal([new(1, "first"), new(2, "again")], echoes);
        Assert.True(runner.IsRunning);
    }

    [Fact]
    public void OnlineChecksumsAreReportedAndALostConnectionEndsTheTicks()
    {
        var failures = new List<string>();
        var relay = new Relay { Confirmed = 130 };
        runner.Events.Subscribe<CallbackSessionFailed>(this, failed => failures.Add(failed.Reason));
        runner.Start(relay);
        // Stays set to the end. An online session runs its confirmed ticks all the same, since the
        // other players do not wait.
        runner.IsHeld = true;
        runner.Update(Second);
        // The source has no session to offer yet, so there is nothing to start.
        Assert.False(runner.HasStarted);

        relay.Session = new SessionInfo([], [4, 7], LocalPlayer: 1);
        runner.Update(Second);
        relay.Failure = "lost";
        runner.Update(Second);
        // More ticks are on offer, but after the failure none may be taken, so the frame stays at
        // 130.
        relay.Confirmed = 500;
        runner.Update(Second);

        // LocalPlayer 1 is an index into the actor numbers [4, 7], hence 7.
        Assert.Equal((130, 7), (runner.Frame!.Number, runner.Frame.GetActorNumber(runner.LocalPlayers[0])));
        // A checksum is due every 60 ticks; the next would be at 180, which is not reached.
        Assert.Equal([60, 120], relay.Checksums.Select(report => report.Tick));
        Assert.Equal(relay.Checksums, runner.RecordedChecksums);
        // Reported once, although the failure was still set during a further update.
        Assert.Equal(["lost"], failures);
        runner.Shutdown();
        // Shutdown disposes the source, which Relay shows by clearing its session.
        Assert.Null(relay.Session);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        runner.Events.Subscribe<int>(this, static _ => { });
        runner.Start(new LocalTickSource());
        // The first second lets start-up work and one-time allocations happen before the count is
        // taken.
        runner.Update(Second);

        var before = GC.GetAllocatedBytesForCurrentThread();
        runner.Update(Second);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private readonly record struct Echo(int Tick, string Text);

    private sealed class EchoFrame(SessionInfo session, EventDispatcher events) : LockstepFrame(session.ActorNumbers)
    {
        /// <summary>
        /// Player data takes the same way as commands, so both appear in `echoes` and only their
        /// ticks differ.
        /// </summary>
        protected override void ReceivePlayerData(int player, byte[] data) => ReceiveCommand(player, data);

        protected override void ReceiveCommand(int player, byte[] command) =>
            events.Raise(new Echo(Number, Encoding.UTF8.GetString(command)));

        /// <summary>
        /// Raises an int in each tick, to which the allocation test subscribes so that raising
        /// events is measured too.
        /// </summary>
        protected override void Simulate() => events.Raise(Number);

        protected override void WriteState(BitStream stream) => stream.Write(PlayerCount);
    }

    private sealed class EchoRunner : Runner<EchoFrame>
    {
        public void Start(ITickSource source) => Start(new SessionRequest("tester", [], PlayerCount: 3), source);

        public void Send(string text) => SendCommand(Encoding.UTF8.GetBytes(text));

        public void Introduce(string text) => SendPlayerData(Encoding.UTF8.GetBytes(text));

        protected override EchoFrame CreateFrame(SessionInfo session) => new(session, Events);
    }

    private sealed class Relay : ITickSource
    {
        private int taken;

        public SessionInfo? Session { get; set; }

        public string? Failure { get; set; }

        public int Confirmed { get; set; }

        public List<(int Tick, ulong Checksum)> Checksums { get; } = [];

        /// <summary>
        /// Hands out empty ticks until `taken` reaches Confirmed, then returns false. With 130
        /// confirmed, 130 calls succeed; the next computes Min(131, 130), so refused calls do not
        /// count and a later rise of Confirmed continues at the right tick.
        /// </summary>
        public bool TryTakeTick([NotNullWhen(true)] out IReadOnlyList<TickInput>? inputs)
        {
            inputs = taken < Confirmed ? [] : null;
            taken = Math.Min(taken + 1, Confirmed);
            return inputs is not null;
        }

        public void SendChecksum(int tick, ulong checksum) => Checksums.Add((tick, checksum));

        public void Dispose() => Session = null;

        public void Start(SessionRequest request)
        {
        }

        public void Update(TimeSpan elapsed)
        {
        }

        public void SendPlayerData(byte[] data)
        {
        }

        public void SendCommand(byte[] command)
        {
        }
    }
}
