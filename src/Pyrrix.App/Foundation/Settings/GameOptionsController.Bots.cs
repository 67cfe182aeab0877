/*
 * Holds the roster of bots and the five that are seated, and remembers each seat in the
 * preferences as a roster position. LoadSelectedBots fills the seats, after which SaveSelectedBot
 * and SetNextBot change them and store the change. Seats refer to the roster's own Bot objects, so
 * percentages that UpdateBot takes from title data reach seated bots as well.
 */
using System.Globalization;
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Foundation.Settings;

public sealed partial class GameOptionsController
{
    public const int SELECTED_BOTS_COUNT = 5;
    private const int BOTS_AI_PARAMS = 5;

    /// <summary>This world's own copy of the roster, since title data changes its percentages.</summary>
    public BotRosterAsset allBots = RuleContent.LoadRoster();

    private readonly Bot[] selectedBots = new Bot[SELECTED_BOTS_COUNT];

    public Bot[] AllBots => allBots.bots;

    public Bot GetSelectedBot(int index) => selectedBots[index];

    /// <summary>Seats the bot at roster position <paramref name="bot"/> in slot <paramref name="index"/>.</summary>
    public void SaveSelectedBot(int index, int bot)
    {
        // A position outside the roster throws here, before it can be stored.
        selectedBots[index] = AllBots[bot];
        Prefs.SetInt(SlotKey(index), bot);
    }

    /// <summary>Goes round the roster. Two slots may hold the same bot.</summary>
    public Bot SetNextBot(int index)
    {
        // Steps from the bot's own index, which therefore has to match its roster position. In a
        // roster of 8, index 7 leads to (7 + 1) % 8 = 0.
        SaveSelectedBot(index, (selectedBots[index].index + 1) % AllBots.Length);
        return selectedBots[index];
    }

    public Bot? FindBotWithName(string name) =>
        Array.Find(AllBots, bot => string.Equals(bot.name, name, StringComparison.OrdinalIgnoreCase));

    public Bot? FindBotWithIndex(int botIndex) => Array.Find(AllBots, bot => bot.index == botIndex);

    public string GetRandomOnlineBotName(IEnumerable<string>? excludedNames) =>
        allBots.GetRandomOnlineBotName(excludedNames, Rng.Range);

    private static string SlotKey(int slot) => "selectedBot_" + slot;

    private void LoadSelectedBots()
    {
        for (var slot = 0; slot < SELECTED_BOTS_COUNT; slot++)
        {
            // An unsaved slot takes the bot at its own number, and so does a stored position
            // outside the roster. The roster must therefore hold at least five bots.
            selectedBots[slot] = AllBots.ElementAtOrDefault(Prefs.GetInt(SlotKey(slot), slot)) ?? AllBots[slot];
        }
    }

    /// <summary>Takes all five percentages or none.</summary>
    private void UpdateBot(string name, string percentages)
    {
        var pieces = percentages.Split(';');
        if (FindBotWithName(name) is not { } bot || pieces.Length != BOTS_AI_PARAMS) return;
        // Parsed into a separate array first, so a bad last piece cannot leave the bot half
        // updated.
        var values = new int[BOTS_AI_PARAMS];
        for (var i = 0; i < values.Length; i++)
        {
            if (int.TryParse(pieces[i], CultureInfo.InvariantCulture, out values[i])) continue;
            Log.Warning($"The title data of the bot \"{name}\" is not five integers: \"{percentages}\".");
            return;
        }

        // The order of the pieces is fixed: "10;20;30;40;50" sets the first probability to 10 and
        // the last to 50.
        bot.ai_laySpecialCardProbability = values[0];
        bot.ai_sayTolmProbability = values[1];
        bot.ai_layInsteadOfDrawProbability = values[2];
        bot.ai_wishCardBotHasOnHandProbability = values[3];
        bot.ai_conterInsteadOfTakePunishmentProbability = values[4];
    }
}
