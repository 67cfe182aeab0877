/*
 * Checks what the server keeps for a player beyond a single game: statistics with their
 * leaderboards, title data, achievements and cloud files. Each test starts a server and acts
 * through client objects, whose callbacks are turned into tasks that either succeed or are
 * expected to fail with a given code. The statistics test also moves the shared Clock, because
 * weekly and monthly totals depend on the server's date.
 */
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;
using Pyrrix.Simulation.Authored;
using static Pyrrix.Protocol.Services.StatisticUpdate;

namespace Pyrrix.Server.Tests;

public sealed class ProgressTests : TestBed
{
    [Fact]
    public async Task Statistics_add_up_and_restart_on_mondays_and_on_the_first()
    {
        // A Sunday, one minute before midnight UTC. Two minutes later it is Monday the 28th, and
        // four days after that Friday, 1 February, so the week and the month restart at separate
        // steps.
        Clock.Now = new DateTimeOffset(2030, 1, 27, 23, 59, 0, TimeSpan.Zero);
        await StartServer();
        var ann = await SignedIn("ann");

        // Adds the value to the three statistics and returns their new totals in the order weekly,
        // monthly, all time. Ann is the sole player, so each leaderboard has a single row.
        async Task<int[]> AfterADealWorth(int value)
        {
            var totals = new List<int>();
            foreach (var statistic in new[] { Weekly, Monthly, AllTime })
            {
                await ann.Score(statistic, value);
                totals.Add(Assert.Single(await ann.Leaderboard(statistic)).Value);
            }

            return [.. totals];
        }

        Assert.Equal(new[] { 2, 2, 2 }, await AfterADealWorth(2));
        Clock.Now += TimeSpan.FromMinutes(2);
        // The new week shows her with 0 before she has scored in it; she does not drop off the
        // board.
        Assert.Equal(0, Assert.Single(await ann.Leaderboard(Weekly)).Value);
        Assert.Equal(new[] { 1, 3, 3 }, await AfterADealWorth(1));
        Clock.Now += TimeSpan.FromDays(4);
        // Scoring 0 changes nothing, so this reads the totals after the month has turned: the week
        // keeps its 1, the month is back to 0 and all time stays at 2 + 1 = 3.
        Assert.Equal(new[] { 1, 0, 3 }, await AfterADealWorth(0));

        await ann.Score(Weekly, 3).FailsWith(ErrorCode.InvalidArgument);
        await ann.Score(Weekly, -1).FailsWith(ErrorCode.InvalidArgument);
        await ann.Score("Daily", 1).FailsWith(ErrorCode.UnknownStatistic);
    }

    [Fact]
    public async Task A_leaderboard_is_the_part_around_the_player()
    {
        await StartServer();
        var players = new List<Player>();
        // The player at index n gets n wins, so one number in the expected lists below stands for
        // both the player and the score.
        for (var wins = 0; wins < 5; wins++)
        {
            players.Add(await SignedIn($"player{wins}"));
            for (var i = 0; i < wins; i++)
            {
                await players[wins].Score(AllTime, 1);
            }
        }

        // At the ends the board of three stays within the ranking: the leader with 4 wins sees 4,
        // 3, 2 and the last player sees 2, 1, 0.
        foreach (var (wins, expected) in new (int, int[])[] { (4, [4, 3, 2]), (2, [3, 2, 1]), (1, [3, 2, 1]), (0, [2, 1, 0]) })
        {
            var board = await players[wins].Leaderboard(AllTime, size: 3);
            Assert.Equal(expected.Select(value => (players[value].Id, value)), board.Select(entry => (entry.Id, entry.Value)));
        }
    }

    [Fact]
    public async Task Title_data_has_five_percentages_for_every_roster_bot()
    {
        await StartServer();
        var ann = await SignedIn("ann");
        var data = await ann.Ask<Dictionary<string, string>>(ann.Backend.GetTitleData);
        // A bot without an entry fails too, as the dictionary lookup throws. The pattern checks
        // the form alone, five whole numbers such as 20;20;20;20;20, and not their sum.
        Assert.All(RuleContent.LoadRoster().bots, bot => Assert.Matches(@"^\d+(;\d+){4}$", data[bot.name]));
    }

    [Fact]
    public async Task Achievements_advance_by_their_kind_and_never_go_back()
    {
        const string OneShot = "achievement_no_u", TenSteps = "achievement_forgetful";
        await StartServer();
        var ann = Install("ann");

        // Runs a report that must fail and compares the code left in LastError, since the callback
        // itself carries just true or false.
        async Task Refused(Action<Action<bool>> report, ErrorCode code)
        {
            Assert.False(await ann.Try(report));
            Assert.Equal(code, ann.Games.LastError?.Code);
        }

        // Has to come before Authenticate, or the report would be accepted.
        await Refused(done => ann.Games.ReportProgress(OneShot, 100, done), ErrorCode.NotSignedIn);
        await ann.Try(ann.Games.Authenticate);
        await Refused(done => ann.Games.ReportProgress(TenSteps, 100, done), ErrorCode.WrongKind);
        await Refused(done => ann.Games.Increment(OneShot, 1, done), ErrorCode.WrongKind);
        await Refused(done => ann.Games.Increment("nothing", 1, done), ErrorCode.UnknownAchievement);
        await Refused(done => ann.Games.Increment(TenSteps, -1, done), ErrorCode.InvalidArgument);

        await ann.Try(done => ann.Games.ReportProgress(OneShot, 100, done));
        // A lower percentage after 100 must leave the achievement completed.
        await ann.Try(done => ann.Games.ReportProgress(OneShot, 10, done));
        Assert.True((await ann.Achievement(OneShot)).Completed);
        await ann.Try(done => ann.Games.Increment(TenSteps, 3, done));
        // Three of ten steps make 30 percent.
        Assert.Equal(new AchievementState(TenSteps, 30, false, 3), await ann.Achievement(TenSteps));
        // Adding this to the 3 steps already counted would overflow an int; the count has to stop
        // at 10 steps and 100 percent.
        await ann.Try(done => ann.Games.Increment(TenSteps, int.MaxValue, done));
        Assert.Equal(new AchievementState(TenSteps, 100, true, 10), await ann.Achievement(TenSteps));

        var catalogue = await ann.Ask<List<AchievementDescription>>(ann.Games.LoadDescriptions);
        Assert.Equal((60, 32), (catalogue.DistinctBy(entry => entry.Id).Count(), catalogue.Count(entry => entry.Incremental)));
        await ann.Do((shown, _) =>
        {
            ann.Games.AchievementsScreenRequested += shown;
            ann.Games.ShowAchievements();
        });
    }

    [Fact]
    public async Task A_cloud_file_is_its_owners_alone_and_only_a_missing_one_is_404()
    {
        // Room for one file of the largest size and two bytes more, shared by the accounts.
        await StartServer(new ServerLimits { CloudBytes = CloudFiles.MaxBytes + 2 });
        var (ann, eve) = (Install("ann"), Install("eve"));
        await ann.Download("stats/x/stats.json").FailsWith(401);
        var (own, evesOwn) = (await ann.SignInToCloud(), await eve.SignInToCloud());

        await ann.Download(own).FailsWith(404);
        await ann.Upload(own, new byte[CloudFiles.MaxBytes]);
        // Ann's file leaves 2 bytes free, so eve's 3 do not fit. Ann's smaller upload on the next
        // line replaces her file and is accepted.
        await eve.Upload(evesOwn, [1, 2, 3]).FailsWith(503);
        await ann.Upload(own, [1, 2, 3]);
        await ann.Upload(own, new byte[CloudFiles.MaxBytes + 1]).FailsWith(413);
        // The stored file has 3 bytes, so the caller's own limit of 2 refuses it with the same
        // code as an upload that is too large.
        await ann.Download(own, maxBytes: 2).FailsWith(413);
        await eve.Download(own).FailsWith(403);
        await eve.Upload(own, [9]).FailsWith(403);
        // Starts inside eve's own path and climbs back to ann's file, which must be refused like
        // the direct attempt above.
        await eve.Upload($"{evesOwn}/../../../{own}", [9]).FailsWith(403);
        Assert.Equal([1, 2, 3], await ann.Download(own));

        // A wrong address and a stopped server both give 503, so a caller can take 404 to mean
        // that no file has been saved yet.
        Address = new Uri(Address, "not/a/server/");
        await Install("lost").Login().FailsWith(503);
        await StopServer();
        await ann.Download(own).FailsWith(503);
    }

    [Fact]
    public async Task A_cloud_sign_in_can_fail_or_be_cancelled()
    {
        await StartServer();
        var ann = Install("ann");
        await ann.Do((ok, no) => ann.Client.Cloud.SignIn("guess", _ => ok(), no)).FailsWith(ErrorCode.InvalidCredential);

        await ann.Try(ann.Games.Authenticate);
        // The token is cancelled before the call. Success is ignored here and failure is reported
        // as an error, so the task completes well just when the cancellation callback runs.
        await ann.Do((ok, no) => ann.Client.Cloud.SignIn(ann.Games.ServerAuthCode, _ => { }, no, ok, new CancellationToken(true)));
        Assert.Null(ann.Client.Cloud.User);
    }
}
