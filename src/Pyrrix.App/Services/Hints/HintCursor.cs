namespace Pyrrix.App.Services.Hints;

/// <summary>Which viable hint a widget shows: a random one that is not the last, or the next one.</summary>
public struct HintCursor()
{
    public int currentHintNr = 0;
    public int lastHintId = -1;

    public void RandomStep(int count)
    {
        var drawn = count > 0 ? Rng.Range(0, count) : 0;
        if (drawn == lastHintId) drawn = drawn + 1 < count ? drawn + 1 : 0;
        currentHintNr = drawn;
    }

    public void NextStep(int count) => currentHintNr = currentHintNr + 1 < count ? currentHintNr + 1 : 0;

    public void Shown() => lastHintId = currentHintNr;
}
