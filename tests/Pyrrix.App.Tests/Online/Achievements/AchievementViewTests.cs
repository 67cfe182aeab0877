using Pyrrix.App.Online.Achievements;

namespace Pyrrix.App.Tests.Online.Achievements;

public sealed class AchievementViewTests
{
    [Fact]
    public void The_list_shows_all_sixty_with_the_players_progress_and_says_so_when_signed_out()
    {
        using var server = new LoopbackServer();
        server.Stop();
        using var app = new GameApp(new GameSetup { Server = server, Scene = AchievementsScene.Name });
        app.WaitForNetwork(() => app.LogLines.Contains("AchievementsScript Could not authenticate user."));
        app.Click("Show");
        app.Step(30);
        var view = app.Find<AchievementView>();
        Assert.Contains(Texts.Get("achievements_signed_out"), app.VisibleTexts());
        Assert.Empty(view.ShownTitles);

        server.Start();
        app.Click("Close");
        app.Step(30);
        app.Click("Show");
        app.Wait(AchievementsScript.ListLoadDelaySeconds);
        app.WaitForNetwork(() => view.ShownTitles.Count == 60);
        Assert.Equal("0/10", ProgressOf(view, "Forgetful"));

        app.Use();
        var rules = Assert.IsType<AchievementsPyrrixScript>(OptionalServices.AchievementRules);
        rules.OnLastCardPenalty();
        rules.OnGameEnd(false, Pyrrix.Simulation.RuleSets.GameType.PYRRIX);
        app.Click("Close");
        app.Step(30);
        app.Click("Show");
        app.WaitForNetwork(() => ProgressOf(view, "Forgetful") == "1/10");
        app.WaitForNetwork(() => ProgressOf(view, "Getting Started") == Texts.Get("achievement_unlocked"));
        Assert.Equal("", ProgressOf(view, "Sweet Victory"));
        app.SavePicture("artifacts/pictures/achievements.png");
    }

    [Fact]
    public void The_side_menu_of_the_menus_opens_the_list()
    {
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server });
        app.Click("MenuButton");
        app.Wait(1);
        app.Click("achievementsEntry");
        app.Wait(1 + AchievementsScript.ListLoadDelaySeconds);
        var view = app.Find<AchievementView>();
        app.WaitForNetwork(() => view.ShownTitles.Count == 60);
        Assert.Contains("Getting Started", app.VisibleTexts());

        app.Click("AchievementsLayer/Close");
        app.Wait(1);
        Assert.DoesNotContain("Getting Started", app.VisibleTexts());
    }

    private static string? ProgressOf(AchievementView view, string title) =>
        view.Node.Descendant(title)?.Descendant("Value")?.Get<Label>()?.Text;
}
