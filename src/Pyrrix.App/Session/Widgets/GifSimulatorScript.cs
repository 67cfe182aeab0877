/*
 * Plays a flip-book of sprites and a parallel row of sound slots, each with its own index, timer
 * and delays. OnUpdate moves both on through the shared Advance while the toggle allows it;
 * otherwise the picture falls back to a still frame. Loading a sequence puts its index back to the
 * start and presents its first entry at once. To tie sounds to frames, call
 * SetSoundParamsToMatchSpriteList after loading the sprites, then SetSoundAtFrame.
 */
namespace Pyrrix.App.Session.Widgets;

/// <summary>Loops a sequence of pictures, with sounds at some of them, while a toggle is on.</summary>
public sealed class GifSimulatorScript : Component
{
    private const float FallbackDelay = 0.03f;

    public Picture? targetImage;
    public SoundSource? targetAudioSource;
    public Sprite[] animSprites = [];

    /// <summary>One slot for each frame; an empty one is silent.</summary>
    public SoundClip?[] animAudios = [];

    public float frameDelay = 0.05f;
    public float audioDelay = 0.05f;

    // The extra time spent on the last frame and the last slot.
    public float endAnimDelay = 0.5f;
    public float endAudioDelay = 0.5f;

    public int defaultFrameIndex;
    /// <summary>
    /// When false, a switched-off sequence keeps its place and goes on from there when switched on
    /// again.
    /// </summary>
    public bool resetValuesOnNotAnimated = true;

    /// <summary>Without one the sequence always runs.</summary>
    public Toggle? condToggle;

    // An index equal to the length of its sequence stands for the rest at the end.
    private int currFrameIndex;
    private int currAudioIndex;
    private float currFrameTimer;
    private float currAudioTimer;

    public void LoadSprites(IEnumerable<Sprite> sprites)
    {
        animSprites = [.. sprites];
        currFrameIndex = 0;
        if (animSprites is [var first, ..]) targetImage?.Sprite = first;
    }

    public void LoadSounds(IEnumerable<SoundClip?> clips)
    {
        animAudios = [.. clips];
        currAudioIndex = 0;
        // Played here because AdvanceSounds looks only at slots entered after the current one, and
        // so reaches slot 0 only when the sequence starts over.
        if (animAudios is [{ } first, ..]) PlaySingleSound(first);
    }

    public void SetSoundParamsToMatchSpriteList()
    {
        if (animSprites.Length == 0) return;
        // This replaces the array, so clips set earlier are gone and must be set again afterwards.
        InitSoundsListWithLength(animSprites.Length);
        (audioDelay, endAudioDelay, currAudioTimer) = (frameDelay, endAnimDelay, currFrameTimer);
    }

    public void InitSoundsListWithLength(int length)
    {
        if (length > 0) animAudios = new SoundClip?[length];
    }

    public void SetSoundAtFrame(SoundClip? clip, int frame)
    {
        if (frame >= 0 && frame < animAudios.Length) animAudios[frame] = clip;
    }

    public bool ShouldAnimate() => condToggle?.IsOn ?? true;

    public void PlaySingleSound(SoundClip clip)
    {
        if (GameOptionsController.instance is not { Sound: true } || targetAudioSource is null) return;
        targetAudioSource.Clip = clip;
        targetAudioSource.Play();
    }

    protected override void OnUpdate()
    {
        // A single sprite needs no clock: LoadSprites has already put it on the picture.
        if (animSprites.Length > 1)
        {
            if (ShouldAnimate()) AdvanceFrames();
            else ShowStillFrame();
        }

        if (animAudios.Length <= 1) return;
        if (ShouldAnimate()) AdvanceSounds();
        else if (resetValuesOnNotAnimated) (currAudioIndex, currAudioTimer) = (0, 0);
    }

    /// <summary>Moves one of the two clocks on by a frame, and answers whether its sequence has started over.</summary>
    private static bool Advance(ref int index, ref float timer, ref float delay, float endDelay, int length)
    {
        timer += Clock.Delta;
        // A delay of zero would run through the whole sequence in one call. The fallback is
        // written back to the caller's field.
        if (delay <= 0) delay = FallbackDelay;
        // Time left over stays in the timer, so a slow frame skips entries instead of slowing the
        // loop: a timer of 0.12 with a delay of 0.05 moves two entries on and keeps 0.02.
        for (; timer >= delay && index < length; index++) timer -= delay;
        var wrapped = false;
        // With 8 entries, index 8 is the rest; after endDelay it becomes 0. Subtracting the length
        // also brings back an index left beyond the end when the array was replaced by a shorter
        // one.
        for (; index >= length && timer >= endDelay; wrapped = true) (index, timer) = (index - length, timer - endDelay);
        return wrapped;
    }

    private void AdvanceFrames()
    {
        Advance(ref currFrameIndex, ref currFrameTimer, ref frameDelay, endAnimDelay, animSprites.Length);
        // During the rest the index equals the length, so the last sprite stays on show.
        targetImage?.Sprite = animSprites[Math.Min(currFrameIndex, animSprites.Length - 1)];
    }

    private void ShowStillFrame()
    {
        if (resetValuesOnNotAnimated) (currFrameIndex, currFrameTimer) = (0, 0);
        // A newly loaded sequence may be shorter than the one the index was chosen for.
        if (defaultFrameIndex >= animSprites.Length) defaultFrameIndex = 0;
        targetImage?.Sprite = animSprites[defaultFrameIndex];
    }

    private void AdvanceSounds()
    {
        var next = currAudioIndex + 1;
        var wrapped = Advance(ref currAudioIndex, ref currAudioTimer, ref audioDelay, endAudioDelay, animAudios.Length);
        // One source plays one clip, so the latest slot entered in this step wins: going from slot
        // 1 to 3 tries 3, then 2. After a restart the new round's slots come first, then those
        // passed at the end of the old round.
        var clip = wrapped ? LastClip(0, currAudioIndex) ?? LastClip(next, int.MaxValue) : LastClip(next, currAudioIndex);
        if (clip is not null) PlaySingleSound(clip);
    }

    private SoundClip? LastClip(int first, int last)
    {
        // The range is empty when no new slot was entered, which gives null and no sound.
        for (var slot = Math.Min(last, animAudios.Length - 1); slot >= first; slot--)
        {
            if (animAudios[slot] is { } clip) return clip;
        }

        return null;
    }
}
