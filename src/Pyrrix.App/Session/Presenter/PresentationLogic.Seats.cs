using Pyrrix.App.Screens.Timers;
using Pyrrix.App.Session.TableUi;
using Pyrrix.App.Session.Widgets;
using Pyrrix.CardTable.Containers;
using static Pyrrix.App.Foundation.Settings.GameOptionsController;

namespace Pyrrix.App.Session.Presenter;

/// <summary>The seats around the table: where they sit, who sits there, and whether they are shown.</summary>
public sealed partial class PresentationLogic
{
    private const int FirstHandDeckId = 2;

    /// <summary>The seat widgets at the six positions, 0 at the bottom and then clockwise.</summary>
    public PlayerIconDisplayScript?[] playerDisplayScripts = new PlayerIconDisplayScript?[6];

    /// <summary>Those in use, by display index.</summary>
    public List<PlayerIconDisplayScript> currPlayerDisplayScripts = [];

    public int localPlayer => currGameState?.localPlayer ?? 0;

    public int NumberOfHands => currGameState?.hands.Count ?? 0;

    public bool IsGameSetUp => currGameState is { hands.Count: > 0 };

    IReadOnlyList<PlayerIconDisplayScript?> ITableSeats.playerDisplayScripts => playerDisplayScripts;

    IReadOnlyList<PlayerIconDisplayScript> ITableSeats.currPlayerDisplayScripts => currPlayerDisplayScripts;

    private PyrrTimeBarScript? LocalTimeBar => currPlayerDisplayScripts.ElementAtOrDefault(0)?.myTimeDisplayScript;

    // The steps of a game's start take the local player's account under the same name as this property.
    private int LocalPlayer => localPlayer;

    /// <summary>The positions used for a number of players, in display order; the same table places the hands.</summary>
    public static List<int> GetUsedIndexesForPlayerLimit(int playersLimit) => playersLimit switch
    {
        2 => [0, 3],
        3 => [0, 2, 3],
        4 => [0, 2, 3, 4],
        5 => [0, 1, 2, 3, 4],
        _ => [0, 1, 2, 3, 4, 5],
    };

    public void InitCurrPlayerDisplays()
    {
        currPlayerDisplayScripts.Clear();
        foreach (var position in GetUsedIndexesForPlayerLimit(NumberOfHands))
        {
            if (playerDisplayScripts.ElementAtOrDefault(position) is { } seat) currPlayerDisplayScripts.Add(seat);
        }

        ShowSeatsInUse();
        UpdateIconsEnabledStates();
    }

    /// <summary>
    /// The seats of the table on show, and no others: the option to hide the icons hides what the seat widgets list, and
    /// a seat's name stays in view.
    /// </summary>
    private void ShowSeatsInUse()
    {
        foreach (var seat in playerDisplayScripts.OfType<PlayerIconDisplayScript>()) seat.Node.Active = currPlayerDisplayScripts.Contains(seat);
    }

    public void UpdateCurrPlayerValues()
    {
        for (var i = 0; i < currPlayerDisplayScripts.Count; i++)
        {
            currPlayerDisplayScripts[i].SetNameDisplayed(currPlayerNames.ElementAtOrDefault(i) ?? "");
            currPlayerDisplayScripts[i].SetPlayerIconDisplayed(currPlayerIcons.ElementAtOrDefault(i));
        }
    }

    /// <summary>After the automatic call was switched in the settings at the table.</summary>
    public void RefreshShowTolmButton() => lastCardCall?.RefreshShowTolmButton();

    /// <summary>Offline the player may hide the seats; online they always show.</summary>
    public void UpdateIconsEnabledStates()
    {
        var shown = Session is not { } session || session.IsOnline || PrefsManager.instance is not { } prefs ||
            prefs.IconsVisible == YesNoValue.YES;
        SetGivenDisplaysEnabled(shown ? currPlayerDisplayScripts : []);
    }

    public void SetGivenDisplaysEnabled(IReadOnlyCollection<PlayerIconDisplayScript>? displays)
    {
        foreach (var seat in playerDisplayScripts.OfType<PlayerIconDisplayScript>()) seat.SetMyDisplayVisible(displays?.Contains(seat) == true);
    }

    public void SetGivenDisplaysEnabled(IReadOnlyCollection<int>? positions)
    {
        for (var position = 0; position < playerDisplayScripts.Length; position++)
        {
            playerDisplayScripts[position]?.SetMyDisplayVisible(positions?.Contains(position) == true);
        }
    }

    /// <summary>Other seats open the mute pop-up only online, where their emojis come from people.</summary>
    public void UpdateEnemyIconsInteractive()
    {
        var online = Session?.IsOnline == true;
        foreach (var seat in playerDisplayScripts.Skip(1).OfType<PlayerIconDisplayScript>()) seat.SetMyButtonInteractive(online);
    }

    public void OnOrientationChanged()
    {
        if (emojiChat is { currDisplayedEnemyOptionsId: > 0 and var seat }) SetEnemyOptionsPopUpPosition(seat);
    }

    /// <summary>
    /// Names the bot seats. With a seed every client of a room seeds alike before each bot, and so names them alike.
    /// </summary>
    public void SetAllBotNamesAndAvatars(int seed)
    {
        var options = GameOptionsController.instance;
        for (var i = 0; i + 1 < currPlayerNames.Count; i++)
        {
            var display = Wrap(i + 1 - LocalPlayer);
            if (seed < 0) NameChosenBot(display, i, options);
            else NameRandomBot(display, seed, options);
        }
    }

    public void SetPlayerNameAndAvatar(int index, string name, int avatarSetId, int avatarId)
    {
        currPlayerNames[index] = name;
        currPlayerIcons[index] = myAvatarPicker?.GetAvatarSprite(avatarSetId, avatarId);
    }

    public void InitMutedPlayersList(int playersNr) => emojiChat?.InitMutedPlayersList(playersNr);

    /// <summary>
    /// Gives the wall an index above every pile's, so that a drop on it is told apart. It is counted from the hands,
    /// since from the second deal on the table has not registered its containers yet.
    /// </summary>
    public void InitPreviewWall(IReadOnlyList<CardContainerScript> existingContainers)
    {
        if (myPreviewWall is null) return;
        var largest = existingContainers.Select(container => container.index).DefaultIfEmpty(0).Max();
        myPreviewWall.index = Math.Max(Math.Max(largest, 0) + 1, NumberOfHands + FirstHandDeckId);
    }

    public bool DeckIdBelongsToLocalPlayer(int deckId) => deckId == LocalPlayer + FirstHandDeckId;

    /// <summary>Whether the hand after <paramref name="deckId"/> in that direction is the local player's.</summary>
    public bool DeckIdIsNextToPlayer(int deckId, bool clockwise)
    {
        var next = clockwise ? deckId + 1 : deckId - 1;
        if (clockwise && next >= NumberOfHands + FirstHandDeckId) next = FirstHandDeckId;
        if (!clockwise && next <= 1) next = NumberOfHands + 1;
        return DeckIdBelongsToLocalPlayer(next);
    }

    /// <summary>What the seat of that deck id shows, for the records of a game whose player has left.</summary>
    public string? ShownNameOfDeck(int deckId)
    {
        var display = Wrap(deckId - FirstHandDeckId - LocalPlayer);
        return display >= 0 ? currPlayerNames.ElementAtOrDefault(display) : null;
    }

    /// <summary>A simulation seat as the local player sees it. Nothing calls it.</summary>
    public int ConvertValueToLocal(int value) => Wrap(value - LocalPlayer);

    /// <summary>The display index of the seat whose container shows that deck id; -1 when none does.</summary>
    public int GetLocalPlayerIndexWithDeckId(int givenDeckID)
    {
        var hands = interfaceScript?.handControllersScripts ?? [];
        var position = Array.FindIndex(hands, hand => hand is not null && hand.index == givenDeckID);
        if (position < 0) return -1;
        return hands.Skip(1).Take(position).Count(hand => hand is { Node.Active: true });
    }

    public void SetObjsToEnableOnPlay(bool active) => SetActive(objsToEnableOnPlay, active);

    public void SetObjsToDisableOnPlay(bool active) => SetActive(objsToDisableOnPlay, active);

    public void SetObjsToDisableOnSummaryShow(bool active) => SetActive(objsToDisableOnSummaryShow, active);

    public void SetDragObjsActive(bool active) => SetActive(objsOnEnableOnDrag, active);

    public void SetTouchObjsActive(bool active) => SetActive(objsToDisableOnTouchStart, active);

    private static void SetActive(List<Node?> nodes, bool active)
    {
        foreach (var node in nodes.OfType<Node>()) node.Active = active;
    }

    private int Wrap(int display) => display < 0 ? display + NumberOfHands : display;

    private void HideLocalTimeBar() => LocalTimeBar?.SetVisibility(false);

    private void NameChosenBot(int display, int slot, GameOptionsController? options)
    {
        if (display >= currPlayerNames.Count) return;

        // Only five bots can be chosen; a seat beyond them keeps what it shows.
        if (options is null || slot >= SELECTED_BOTS_COUNT) return;
        var bot = options.GetSelectedBot(slot);
        currPlayerNames[display] = bot.name;
        currPlayerIcons[display] = myAvatarPicker?.GetAvatarSprite(bot.avatarSetId, bot.avatarId);
    }

    private void NameRandomBot(int display, int seed, GameOptionsController? options)
    {
        if (display >= currPlayerNames.Count) return;
        Rng.Seed(seed);
        if (options is not null) currPlayerNames[display] = options.GetRandomOnlineBotName(currPlayerNames);
        currPlayerIcons[display] = myAvatarPicker?.GetRandomAvatarSprite(currPlayerIcons);
    }
}
