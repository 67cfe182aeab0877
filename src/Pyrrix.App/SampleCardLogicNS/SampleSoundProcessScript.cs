using Pyrrix.CardTable.Sound;
using static Pyrrix.CardTable.Sound.CardSoundsControllerScript;

namespace Pyrrix.App.SampleCardLogicNS;

/// <summary>Gives cards that leave one container a sound of their own, chosen by where they go.</summary>
public sealed class SampleSoundProcessScript : SoundProcessorBaseScript
{
    /// <summary>The container whose cards sound differently.</summary>
    public int deckIndex = 2;

    public List<SpecificSoundSetting> animFromDeckSpecificSettings = [];

    public override void OnCardMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1)
    {
        if (CardSoundsControllerScript.Instance is not { } sounds) return;
        if (sourceContainerId == deckIndex && sounds.TryPlaySpecificSound(animFromDeckSpecificSettings, targetContainerId, delay)) return;
        sounds.ProcessCardMoveStart(delay, sourceContainerId, targetContainerId);
    }
}
