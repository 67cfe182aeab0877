/*
 * Plays an offline Macau game through the running app and checks which achievements the rules
 * queue by its end. The test shortens the game by sending changed rules over the event bus, starts
 * it with the offline button's event, and then reads the ids in the rules' list of achievements to
 * grant.
 */
using Pyrrix.App.Online.Achievements;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Tests.Session;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.App.Online.Achievements.GameServicesConstants;

namespace Pyrrix.App.Tests.Online.Achievements;

public sealed class GameAchievementsTests
{
    [Fact]
    public void A_finished_game_against_the_bots_reaches_the_rules_through_the_session()
    {
        using var app = new GameApp(BotSeatPresenter.EmptyTable);
        _ = new BotSeatPresenter();
        GameOptionsController.Instance.NoOfPlayers = 3;
        var macau = SessionController.Instance.gameRules[(int)GameType.MACAU];
        macau.points = 2;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, macau);
        var rules = Assert.IsType<AchievementsPyrrixScript>(OptionalServices.AchievementRules);

        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        // The list fills while the game runs, so the other entries are read only once this one has
        // appeared, within 600 seconds.
        app.WaitUntil(() => rules.achievementsToGrant.Exists(entry => entry.id == achievement_getting_started), seconds: 600);

        var queued = rules.achievementsToGrant.Select(entry => entry.id).ToList();
        Assert.Contains(achievement_the_gamer_diamond, queued);
        Assert.Contains(achievement_fill_it_up_bronze, queued);
        Assert.DoesNotContain(achievement_sweet_victory, queued);
        Assert.False(rules.online);
    }
}
