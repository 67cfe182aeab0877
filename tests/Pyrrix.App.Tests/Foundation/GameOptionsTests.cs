/*
 * Checks that the game options and the seated bots come back after a killed process, and that bad
 * stored or received bot data is turned down. Changes go in through the controller, the event bus
 * or the raw Prefs store, and a restart then shows what was really kept. Options and SeatedBots
 * ask the current instance at each use, so they can be read on both sides of a restart.
 */
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.App.Foundation.Settings.GameOptionsController;

namespace Pyrrix.App.Tests.Foundation;

public sealed class GameOptionsTests : IDisposable
{
    private readonly FoundationApp app = new();

    private static GameOptionsController Options => GameOptionsController.Instance;

    private static int[] SeatedBots =>
        [.. Enumerable.Range(0, SELECTED_BOTS_COUNT).Select(slot => Options.GetSelectedBot(slot).index)];

    public void Dispose() => app.Dispose();

    [Fact]
    public void ChangesSurviveAKilledProcess()
    {
        Assert.Equal((6, GameType.ONE_O_ONE, true), (Options.NoOfPlayers, Options.SelectedRuleset, Options.Sound));
        Assert.Null(Options.NotificationBody);
        Options.ToggleSound();
        Options.ToggleAutopass();
        Options.ToggleEasybot();
        Options.ToggleAnimationSpeed();
        Options.ToggleAnimationSpeed();
        Options.SelectedRuleset = GameType.MACAU;
        // Slot 0 moves on from bot 0 to bot 1, although slot 1 already seats bot 1. Slot 4 is put
        // on the last bot and then steps past the end, which wraps to bot 0, hence [1, 1, 2, 3, 0]
        // below.
        Options.SetNextBot(0);
        Options.SaveSelectedBot(4, Options.AllBots.Length - 1);
        Options.SetNextBot(4);
        EventsBus.Instance.SendEvent(AppEvent.NumberOfPlayersChanged, 3);
        EventsBus.Instance.SendEvent(AppEvent.IsCustomChanged, true);
        // The kill allows no orderly shutdown, so the changes must reach the disk within this half
        // second.
        app.Wait(0.5);

        app.Restart(killed: true);

        Assert.Equal((false, false, true, true), (Options.Sound, Options.Autopass, Options.Easybot, Options.LastCardAutoCall));
        Assert.Equal((3, GameType.MACAU, true), (Options.NoOfPlayers, Options.SelectedRuleset, Options.IsCustom));
        Assert.Equal(AnimationSpeeds.ANIMATION_SPEED_SLOW, Options.AnimationSpeed);
        Assert.Equal([1, 1, 2, 3, 0], SeatedBots);

        Options.DeletePrefs();
        app.Restart(killed: true);
        Assert.Equal(6, Options.NoOfPlayers);
    }

    /// <summary>Seats are told apart by their faces, and a new player wears the first avatar of the first set.</summary>
    [Fact]
    public void EveryBotOfTheRosterHasAFaceOfItsOwnAndNoneIsANewPlayers()
    {
        // A face is the pair of set and avatar, so the same avatar id in two sets counts as two
        // faces.
        var faces = Options.AllBots.Select(bot => (bot.avatarSetId, bot.avatarId)).ToList();

        Assert.Equal(faces.Count, faces.Distinct().Count());
        Assert.DoesNotContain((PrefsManager.Instance.locallyStoredAvatarSetId, PrefsManager.Instance.locallyStoredAvatarId), faces);
    }

    [Fact]
    public void AStoredBotOutsideTheRosterGivesWayToTheSlotsOwn()
    {
        // One index lies above the roster and one below it. Slots 1 and 3 must fall back to bots 1
        // and 3, and Flush puts the bad values on disk before the kill.
        Prefs.SetInt("selectedBot_1", 999);
        Prefs.SetInt("selectedBot_3", -1);
        Prefs.Flush();

        app.Restart(killed: true);

        Assert.Equal([0, 1, 2, 3, 4], SeatedBots);
    }

    [Theory]
    [InlineData("11;22;33;44;55", true)]
    [InlineData("11;22;33;44", false)]
    [InlineData("11;22;33;44;55;66", false)]
    [InlineData("11;22;;44;55", false)]
    [InlineData("11;22;33;44;many", false)]
    public void TitleDataChangesAllOfABotsPercentagesOrNone(string values, bool taken)
    {
        var bot = Options.FindBotWithIndex(2)!;
        var before = Percentages(bot);

        // The bot is found by its name whatever the case. Exactly five whole numbers are needed:
        // one too few, one too many, an empty one or a word leaves the old five untouched.
        EventsBus.Instance.SendEvent(AppEvent.BotsDataUpdate, KeyValuePair.Create(bot.name.ToUpperInvariant(), values));

        Assert.Equal(taken ? [11, 22, 33, 44, 55] : before, Percentages(Options.GetSelectedBot(2)));
    }

    /// <summary>
    /// Lists the percentages in the order of the numbers in the event's text, so "11;22;33;44;55"
    /// puts 11 in the first and 55 in the last.
    /// </summary>
    private static int[] Percentages(Bot bot) =>
    [
        bot.ai_laySpecialCardProbability, bot.ai_sayTolmProbability, bot.ai_layInsteadOfDrawProbability,
        bot.ai_wishCardBotHasOnHandProbability, bot.ai_conterInsteadOfTakePunishmentProbability,
    ];
}
