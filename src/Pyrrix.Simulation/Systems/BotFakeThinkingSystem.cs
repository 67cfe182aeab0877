/*
 * Runs a small state machine kept in the frame: StartFakeThinking draws a random delay, Update
 * counts it down, and the FakeThinkingCallback signal then makes GameSystem play the bot's move.
 */
using Pyrrix.Lockstep;
using Pyrrix.Simulation.Play;

namespace Pyrrix.Simulation.Systems;

/// <summary>Delays a bot's move by one to three seconds, so that it does not answer instantly at an online table.</summary>
internal sealed class BotFakeThinkingSystem : SystemBase, IHandlesStartFakeThinking
{
    private static readonly Fixed MinDelay = Fixed.FromInt(1);
    private static readonly Fixed MaxDelay = Fixed.FromInt(3);

    public void StartFakeThinking(Frame frame)
    {
        var thinking = frame.FakeBotThinking;
        // A request during a running delay is ignored, so the timer is not drawn anew.
        if (thinking.botThinkingEnum == BotThinkingEnum.Start)
        {
            thinking.timer = frame.Random.Next(MinDelay, MaxDelay);
            thinking.botThinkingEnum = BotThinkingEnum.Thinking;
            Game.Log($"Fake Thinking Start {thinking.timer}");
        }
    }

    public override void Update(Frame frame)
    {
        var thinking = frame.FakeBotThinking;
        if (thinking.botThinkingEnum == BotThinkingEnum.Thinking)
        {
            thinking.timer -= frame.DeltaTime;
            if (thinking.timer <= Fixed.Zero)
            {
                // The callback waits for the next Update, one tick after the time runs out.
                thinking.botThinkingEnum = BotThinkingEnum.Done;
            }
        }
        else if (thinking.botThinkingEnum == BotThinkingEnum.Done)
        {
            // Reset before the signal, which is synchronous: a handler that asks for another delay
            // would be ignored in Done.
            thinking.botThinkingEnum = BotThinkingEnum.Start;
            frame.Signals.FakeThinkingCallback();
            Game.Log("Fake Thinking done");
        }
    }
}
