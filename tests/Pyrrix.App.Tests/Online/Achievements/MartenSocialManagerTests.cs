/*
 * Checks how MartenSocialManager reads the native achievement list and what its callbacks deliver.
 * The parser is called as a plain static function, while the test list and the reset answer their
 * listeners before they return, so the results are read directly. Loading needs a Driver, whose
 * warnings show what the call did.
 */
using Pyrrix.App.Online.Achievements;
using Pyrrix.Testing;

namespace Pyrrix.App.Tests.Online.Achievements;

public sealed class MartenSocialManagerTests
{
    [Fact]
    public void The_native_list_is_read_with_or_without_quotes_and_missing_keys_read_as_empty()
    {
        // The second entry lacks only the completed key and the third lacks all four, so absent
        // values come out as an empty id, 0 and false.
        var read = MartenSocialManager.ParseJsonWithAchievements(
            """[{identifier:a_one,percentComplete:100,completed:true,hidden:false}, {"identifier":"a two","percentComplete":71.5,"hidden":true}, {}]""");

        Assert.NotNull(read);
        Assert.Equal(["a_one", "a two", ""], read.Select(achievement => achievement.id));
        Assert.Equal([100, 71.5, 0], read.Select(achievement => achievement.percentCompleted));
        Assert.Equal([true, false, false], read.Select(achievement => achievement.completed));
        Assert.Equal([false, true, false], read.Select(achievement => achievement.hidden));
    }

    /// <summary>
    /// A null count means that the parser returned null: the ?. then yields null instead of a
    /// length, which keeps "no list" apart from the length 0 of "[]".
    /// </summary>
    [Theory]
    [InlineData("[]", 0)]
    [InlineData("", null)]
    [InlineData("{identifier:x}", null)]
    [InlineData("[{identifier:x,}", null)]
    [InlineData("[{identifier:x}] trailing", null)]
    public void An_empty_list_is_empty_and_anything_else_is_no_list(string text, int? count) =>
        Assert.Equal(count, MartenSocialManager.ParseJsonWithAchievements(text)?.Length);

    [Fact]
    public void The_test_list_replaces_the_listeners_and_reset_answers_not_done_at_once()
    {
        MartenAchievement[]? heard = null;
        MartenSocialManager.PrintTestAchievements(list => heard = list);
        Assert.Equal([true, false], heard!.Select(achievement => achievement.completed));
        Assert.Equal([100, 71], heard!.Select(achievement => achievement.percentCompleted));

        bool? reset = null;
        MartenSocialManager.GetInstance().ResetAchievements(done => reset = done);
        // Assert.False also fails on null, so this proves that the callback ran before
        // ResetAchievements returned.
        Assert.False(reset);
    }

    [Fact]
    public void Loading_the_platforms_own_achievements_only_warns()
    {
        using var world = new Driver();
        var called = false;

        MartenSocialManager.GetInstance().LoadAchievementsWithCallback(_ => called = true);

        Assert.False(called);
        Assert.Contains("Not working on platform different than iOS", world.Warnings);
    }
}
