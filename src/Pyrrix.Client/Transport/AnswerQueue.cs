using System.Collections.Concurrent;

namespace Pyrrix.Client.Transport;

/// <summary>Hands work from the network's threads to the game's, and tells it, through the hook, that some waits.</summary>
internal sealed class AnswerQueue(Action? arrived)
{
    private readonly ConcurrentQueue<Action> waiting = new();

    public int Count => waiting.Count;

    public void Post(Action answer)
    {
        waiting.Enqueue(answer);
        arrived?.Invoke();
    }

    /// <summary>
    /// Runs what is waiting now, up to the given number. What that causes waits for the next call, as does the rest if an
    /// answer throws.
    /// </summary>
    public void Deliver(int most = int.MaxValue)
    {
        for (var left = Math.Min(waiting.Count, most); left > 0 && waiting.TryDequeue(out var answer); left--)
        {
            answer();
        }
    }
}
