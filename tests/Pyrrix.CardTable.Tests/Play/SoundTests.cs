/*
 * Checks which sounds the table starts for touches, flights and landings, and how settings and a
 * processor change them. A test builds a Table, whose Sounds list takes the name of each clip the
 * mixer starts, and then either plays through the table or calls the sound controller directly.
 */
using Pyrrix.CardTable.Sound;
using Pyrrix.CardTable.Updates;

namespace Pyrrix.CardTable.Tests.Play;

public class SoundTests
{
    private static readonly SoundClip Special = new("special", new short[100]);

    /// <summary>
    /// Looked up at each use, so a test has to build its table first.
    /// </summary>
    private static CardSoundsControllerScript Sounds => CardSoundsControllerScript.Instance!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Touches_and_moves_sound_over_each_other_unless_the_sound_is_off(bool on)
    {
        using var table = new Table();
        table.Settings.Sound = on;
        Sounds.UpdateAudioSettings();
        table.Drag(table.Edge(2), table.At(table.Discard), frames: 4);
        Assert.Equal(on, Sounds.audioSources.Count(voice => voice.IsPlaying) > 1);
        table.Settle();

        string[] expected = on ? ["card-select", "card-drag", "card-move", "card-action", "card-land"] : [];
        // Cuts the number off variants, so that card-move-2 counts as card-move. Except below also
        // drops repeats and keeps the order in which the kinds were first heard.
        var kinds = table.Sounds.Select(name => name.TrimEnd('-', '2', '3'));
        Assert.Equal(expected, kinds.Except(["card-drop"]));
    }

    [Fact]
    public void Each_card_of_a_deal_sounds_when_it_starts()
    {
        using var table = new Table();
        // Landings would add to the count, which is meant to show starts alone.
        Sounds.canMakeMoveEndSound = false;
        table.Game.Post(UpdateType.MOVE_DELAY, ToyGame.Records(ToyGame.Hand, 100, 101, 102, 103, 104), 4);
        for (var started = 1; started <= 5; started++)
        {
            // The looks fall at about 0.1, 0.8, 1.5, 2.2 and 2.9 seconds, each after one more
            // start and before the next.
            table.Wait(started == 1 ? 0.1 : 0.7);
            Assert.Equal(started, table.Sounds.Count);
        }
    }

    /// <summary>
    /// Card 5 fits both overrides; the first wins, and having no clip it silences the card. Card 9
    /// fits the second, while 7 and -1 fit neither and keep the usual sound.
    /// </summary>
    [Theory]
    [InlineData(5, null)]
    [InlineData(9, "special")]
    [InlineData(7, "card-select")]
    [InlineData(-1, "card-select")]
    public void An_override_replaces_the_sound_for_its_indexes_even_with_silence(int card, string? heard)
    {
        using var table = new Table();
        var blank = CardSoundsControllerScript.NewSpecificSoundSetting();
        Sounds.cardClickSpecificSettings =
            [blank with { containerMinIndex = 3, containerMaxIndex = 6 },
                blank with { containerExtraIndexes = [5, 9], clip = Special }];
        Sounds.OnCardPress(card);
        Assert.Equal(heard, table.Sounds.SingleOrDefault());
    }

    [Fact]
    public void A_processor_takes_over_only_its_events_and_hears_a_burst_of_landings_end_once()
    {
        using var table = new Table();
        Sounds.mySoundProcessor = Sounds.Node.Add(new MoveEndProcessor());
        for (var i = 0; i < 10; i++) Sounds.OnSingleCardMoveEnd();
        // Ten landing sounds, which the processor leaves alone, and one special for the whole
        // burst.
        Assert.Equal(11, table.Sounds.Count);
        Assert.Single(table.Sounds, "special");

        // After this pause the next landing counts as a new burst.
        table.Wait(0.15);
        Sounds.OnSingleCardMoveEnd();
        Assert.Equal("special", table.Sounds[^1]);
    }

    private sealed class MoveEndProcessor : SoundProcessorBaseScript
    {
        public override void OnCardMoveEnd(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
            Sounds.PlaySingle(Special);
    }
}
