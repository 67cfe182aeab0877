/*
 * Opens the achievement list in a running app with a loopback server and checks what the player
 * sees: titles, steps, marks, row order, the summary and the signed-out notice. Each row's node is
 * named by its achievement id, which is how RowOrder and Shown find it. The list arrives over the
 * network after a delay, so the tests wait for a condition before they compare rows.
 */
using Pyrrix.App.Online.Achievements;
using Pyrrix.Protocol.Services;
using static Pyrrix.App.Online.Achievements.GameServicesConstants;

namespace Pyrrix.App.Tests.Online.Achievements;

public sealed class AchievementViewTests
{
    [Fact]
    public void The_list_shows_all_sixty_with_the_players_progress_and_says_so_when_signed_out()
    {
        using var server = new LoopbackServer();
        // The server stops before the app starts, so the first sign-in has to fail. The log line
        // is awaited so that the list opens only once that has happened.
        server.Stop();
        using var app = new GameApp(new GameSetup { Server = server, Scene = AchievementsScene.Name });
        app.WaitForNetwork(() => app.LogLines.Contains("AchievementsScript Could not authenticate user."));
        app.Click("Show");
        app.Step(30);
        var view = app.Find<AchievementView>();
        Assert.Contains(Texts.Get("achievements_signed_out"), app.VisibleTexts());
        Assert.Empty(view.ShownTitles);

        // The app is not restarted, so the rows below show that a failed sign-in can be recovered
        // from within the same run.
        server.Start();
        app.Click("Close");
        app.Step(30);
        app.Click("Show");
        app.Wait(AchievementsScript.ListLoadDelaySeconds);
        app.WaitForNetwork(() => view.ShownTitles.Count == 60);
        // A stepped achievement shows its count even at zero, while a one-shot has no count and
        // carries a lock.
        Assert.Equal(("0/10", Mark.Steps), Shown(view, achievement_forgetful));
        Assert.Equal(("", Mark.Locked), Shown(view, achievement_getting_started));
        Assert.Contains(Texts.Format("achievements_summary", 0, 60), app.VisibleTexts());

        app.Use();
        var rules = Assert.IsType<AchievementsPyrrixScript>(OptionalServices.AchievementRules);
        rules.OnLastCardPenalty();
        // The game is lost, so it completes the getting-started achievement but leaves the one for
        // an online win locked, as checked below.
        rules.OnGameEnd(false, Pyrrix.Simulation.RuleSets.GameType.PYRRIX);
        rules.OnDenied();
        app.Click("Close");
        app.Step(30);
        app.Click("Show");
        app.WaitForNetwork(() => Shown(view, achievement_forgetful).Value == "1/10");
        app.WaitForNetwork(() => Shown(view, achievement_getting_started).Mark == Mark.Reached);
        app.WaitForNetwork(() => Shown(view, achievement_denied).Mark == Mark.Reached);
        Assert.Equal(("", Mark.Locked), Shown(view, achievement_sweet_victory));
        // Only completed achievements count: the two one-shots make 2, and the one at 1/10 adds
        // nothing.
        Assert.Contains(Texts.Format("achievements_summary", 2, 60), app.VisibleTexts());
        string[] reached = [achievement_getting_started, achievement_denied];
        // Reached rows move to the top and the others keep their catalogue order, which Except
        // preserves.
        Assert.Equal([.. reached, .. AchievementCatalog.All.Select(achievement => achievement.Id).Except(reached)], RowOrder(view));
        app.SavePicture("artifacts/pictures/achievements.png");
    }

    [Fact]
    public void The_side_menu_of_the_menus_opens_the_list_in_the_players_language_in_a_portrait_window()
    {
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server, Language = "ja", Size = GameSetup.Portrait });
        app.Click("MenuButton");
        app.Wait(1);
        app.Click("achievementsEntry");
        app.Wait(1 + AchievementsScript.ListLoadDelaySeconds);
        var view = app.Find<AchievementView>();
        app.WaitForNetwork(() => view.ShownTitles.Count == 60);
        Assert.Contains("はじめの一歩", app.VisibleTexts());
        // Takes the labels of the whole subtree, so rows scrolled out of sight are searched for
        // leftover English as well.
        var shown = view.Node.Subtree().Select(node => node.Get<Label>()?.Text).ToList();
        Assert.Contains("ゲームを25回最後までプレイする。", shown);
        Assert.Empty(AchievementCatalog.All.SelectMany(achievement => new[] { achievement.Title, achievement.Description }).Intersect(shown));
        Assert.Empty(app.Audit("AchievementsLayer"));

        app.Click("AchievementsLayer/Close");
        app.Wait(1);
        Assert.DoesNotContain("はじめの一歩", app.VisibleTexts());
    }

    private static List<string> RowOrder(AchievementView view)
    {
        var ids = AchievementCatalog.All.Select(achievement => achievement.Id).ToHashSet();
        return [.. view.Node.Subtree().Select(node => node.Name).Where(ids.Contains)];
    }

    private enum Mark { None, Reached, Locked, Steps }

    /// <summary>The steps shown beside the title, and which of the marks the row carries.</summary>
    private static (string Value, Mark Mark) Shown(AchievementView view, string id)
    {
        var row = view.Node.Descendant(id);
        var value = row?.Descendant(AchievementRow.ValueName)?.Get<Label>()?.Text ?? "";
        // A reached mark is looked for before a lock, and steps count only when the row has
        // neither. A missing row gives an empty value and None, so a wait that polls this goes on
        // until the row appears.
        var mark = row?.Descendant(AchievementRow.ReachedName) is not null ? Mark.Reached
            : row?.Descendant(AchievementRow.LockedName) is not null ? Mark.Locked
            : value.Length > 0 ? Mark.Steps : Mark.None;
        return (value, mark);
    }
}
