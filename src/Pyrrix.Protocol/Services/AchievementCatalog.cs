/*
 * Builds the fixed list of achievements once, when the class is first initialised, and looks
 * entries up by id. Entries come from three helpers: One makes a single achievement, BigBang fills
 * in a text pattern for one game, and Tiered makes a family of five, and the last two go through
 * One. Every id therefore gets the same prefix.
 */
namespace Pyrrix.Protocol.Services;

/// <summary>The game's achievements, in the order in which they are shown after the ones the player has reached.</summary>
public static class AchievementCatalog
{
    /// <summary>
    /// Part of every id, so a change here alters all the ids that Find can match.
    /// </summary>
    private const string IdPrefix = "achievement_";

    /// <summary>
    /// Must stay above All: static initialisers run from top to bottom, and Tiered reads this array
    /// while All is being built. Below it, the array would still be null and the class would fail
    /// to initialise.
    /// </summary>
    private static readonly string[] Tiers = ["Bronze", "Silver", "Gold", "Platinum", "Diamond"];

    public static IReadOnlyList<AchievementDescription> All { get; } =
    [
        One("getting_started", "Getting Started", "Finish your first game."),
        One("sweet_victory", "Sweet Victory", "Win a game online."),
        One("easy_peasy", "Easy Peasy", "Win a game against the bots."),
        One("didnt_see_that_coming", "Didn't See That Coming", "Win a game after holding ten cards or more."),
        .. Tiered("the_gamer", "The Gamer", n => $"Finish {n} games.", [10, 25, 100, 250, 1000]),
        .. Tiered("the_champion", "The Champion", n => $"Win {n} games online.", [10, 25, 100, 250, 1000]),
        .. Tiered("the_enthusiast", "The Enthusiast", n => $"Win {n} games against the bots.", [10, 25, 100, 250, 1000]),
        .. Tiered("fill_it_up", "Fill It Up", n => $"Make an opponent draw cards {n} times.", [5, 25, 100, 250, 1000]),
        .. Tiered("change_of_plans", "Change of Plans", n => $"Choose a suit {n} times.", [5, 25, 50, 100, 250]),
        .. Tiered("take_a_break", "Take a Break", n => $"Miss a turn {n} times.", [5, 25, 50, 100, 250]),
        One("welcome_to_my_humble_abode", "Welcome to My Humble Abode", "Create a room."),
        One("the_guest", "The Guest", "Join another player's room."),
        One("house_rules", "House Rules", "Create a room with rules of your own."),
        One("just_let_me_at_it", "Just Let Me at It", "Join a quick match."),
        One("i_am_inevitable", "I Am Inevitable", "Play a skip card on a skip card."),
        One("no_u", "No U", "Play a reverse card on a reverse card."),
        One("take_that", "Take That", "Make an opponent who has one card left draw cards."),
        One("denied", "Denied", "Make an opponent who has one card left miss a turn."),
        One("forgetful", "Forgetful", "Forget to call your last card 10 times.", steps: 10),
        One("master_of_all_arts", "Master of All Arts", "Win a game of every type."),
        BigBang("tolm_tolm", "Tolm Tolm", 8),
        BigBang("pesten", "Pesten", 14),
        BigBang("101", "101", 8),
        BigBang("8_amricain", "8 American", 12),
        BigBang("pyrrix", "Pyrrix", 6),
        BigBang("macau", "Macau", 10),
        One("big_bang_switch", "Big Bang: Switch", "Make an opponent draw a mountain of cards in Switch."),
        One("cut_in_half", "Cut in Half", "Land on exactly 100 points in 101 and drop back to 50."),
        One("clean_slate", "Clean Slate", "Land on exactly 101 points in 101 and start again from 0."),
        One("lets_try_a_different_one", "Let's Try a Different One", "Choose a rank 10 times in Macau.", steps: 10),
        One("this_ends_here", "This Ends Here", "Cancel a draw card in Macau."),
        One("this_is_me", "This Is Me", "Choose an avatar."),
        One("making_friends", "Making Friends", "Add a friend."),
        One("interior_designer", "Interior Designer", "Change the look of your table."),
        One("jack_vs_jack", "Jack vs Jack", "Answer a black jack with a red one in Switch."),
        One("all_jacked_out", "All Jacked Out", "End a run of all four jacks with a red jack in Switch."),
    ];

    /// <summary>
    /// Needs the full id in its exact case: "achievement_the_guest" finds an entry, while
    /// "the_guest" gives null. The list is scanned from the start on each call.
    /// </summary>
    public static AchievementDescription? Find(string id) => All.FirstOrDefault(achievement => achievement.Id == id);

    /// <summary>
    /// Leaving out steps gives 0, which makes the achievement one-shot; "forgetful" passes 10 and
    /// becomes incremental.
    /// </summary>
    private static AchievementDescription One(string name, string title, string description, int steps = 0) =>
        new(IdPrefix + name, title, description, steps);

    /// <summary>
    /// The card count goes into the description only, not into Steps, so these are one-shot.
    /// BigBang("macau", "Macau", 10) gets the id "achievement_big_bang_macau" and the title "Big
    /// Bang: Macau".
    /// </summary>
    private static AchievementDescription BigBang(string name, string game, int cards) =>
        One($"big_bang_{name}", $"Big Bang: {game}", $"Make an opponent draw {cards} cards or more at once in {game}.");

    /// <summary>
    /// Pairs tiers and counts by position: "the_gamer" with 10 as its first count gives
    /// "achievement_the_gamer_bronze", "The Gamer: Bronze", "Finish 10 games." and 10 steps. Zip
    /// stops at the shorter list, so a sixth count would be dropped silently unless a sixth tier
    /// were added.
    /// </summary>
    private static IEnumerable<AchievementDescription> Tiered(string name, string title, Func<int, string> goal, int[] steps) =>
        Tiers.Zip(steps, (tier, count) => One($"{name}_{tier.ToLowerInvariant()}", $"{title}: {tier}", goal(count), count));
}
