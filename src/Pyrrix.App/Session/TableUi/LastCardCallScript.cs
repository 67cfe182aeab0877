using Pyrrix.App.Session.Widgets;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.TableUi;

/// <summary>A clip of the animated call button and the frame at which it sounds.</summary>
public readonly record struct SoundIndexPair(SoundClip? clip, int index);

/// <summary>How the last-card call looks and sounds in one game type.</summary>
public sealed record GameTypeTolmSprites(
    GameType gType,
    Sprite? tolmEmoteSprite,
    IReadOnlyList<Sprite> buttonSpriteAnimList,
    IReadOnlyList<SoundIndexPair> soundsList,
    int soundsListLength,
    int defAnimFrameIndex);

/// <summary>The local player's call toggle and the pictures and sounds of the calls, which depend on the game type.</summary>
public sealed class LastCardCallScript : Component
{
    public Toggle? uiTolmToggle;
    public TolmReminderPopUpScript? tolmReminderPanelScript;

    /// <summary>A row for each game type; the first stands in for a type that has none.</summary>
    public List<GameTypeTolmSprites> tolmSpriteSettingsList = [];

    public List<Picture?> tolmImagesList = [];
    public List<GifSimulatorScript?> tolmGifsList = [];
    public ITableSession? session;
    public ITableSeats? seats;

    /// <summary>The toggle belongs on screen in this turn, whatever the options say.</summary>
    public bool currTolmShowable { get; private set; }

    public GameTypeTolmSprites GetInfoStructForGameType(GameType usedType) =>
        tolmSpriteSettingsList.Find(row => row.gType == usedType)
        ?? tolmSpriteSettingsList.FirstOrDefault()
        ?? throw new InvalidOperationException("The table has no pictures for the last-card call.");

    public Sprite? GetLastCardSprite(GameType type) => GetInfoStructForGameType(type).tolmEmoteSprite;

    public IReadOnlyList<Sprite> GetLastCardSpritesList(GameType type) => GetInfoStructForGameType(type).buttonSpriteAnimList;

    public int GetLastCardDefFrameIndex(GameType type) => GetInfoStructForGameType(type).defAnimFrameIndex;

    public IReadOnlyList<SoundIndexPair> GetLastCardSoundsList(GameType type) => GetInfoStructForGameType(type).soundsList;

    public int GetLastCardSoundsListLength(GameType type) => GetInfoStructForGameType(type).soundsListLength;

    public void UpdateTolmImages()
    {
        var row = GetInfoStructForGameType(session?.Rules.gameType ?? GameType.PYRRIX);
        foreach (var image in tolmImagesList) image?.Sprite = row.tolmEmoteSprite;
        foreach (var gif in tolmGifsList) Load(gif, row);
        foreach (var seat in seats?.playerDisplayScripts ?? [])
        {
            seat?.myTolmDisplayScript?.thingsSprites = [row.tolmEmoteSprite, row.tolmEmoteSprite];
        }
    }

    /// <summary>Offline with the automatic call, the game calls for the player and the toggle stays away.</summary>
    public bool CanTolmButtonBeShown() => session?.online == true || GameOptionsController.instance is not { LastCardAutoCall: true };

    public void GeneralShowTolmButton()
    {
        uiTolmToggle?.Node.Active = CanTolmButtonBeShown();
        currTolmShowable = true;
    }

    public void GeneralHideTolmButton()
    {
        uiTolmToggle?.Node.Active = false;
        currTolmShowable = false;
    }

    /// <summary>After the automatic call was switched, so that the toggle comes or goes at once.</summary>
    public void RefreshShowTolmButton()
    {
        if (currTolmShowable) GeneralShowTolmButton();
        else GeneralHideTolmButton();
    }

    public void OnTolmTogglePressed()
    {
        if (tolmReminderPanelScript is { isVisible: true } reminder && uiTolmToggle is { IsOn: true }) reminder.SetVisibleState(false);
    }

    /// <summary>
    /// The reminder speaks of the play at hand: once the turn is over, by a move or by the time running out, or the deal
    /// has ended, it would only stand in the way.
    /// </summary>
    public void HideReminder()
    {
        if (tolmReminderPanelScript is { isVisible: true } reminder) reminder.SetVisibleState(false);
    }

    /// <summary>At a turn start and at the end of a deal: the call is made anew each turn.</summary>
    public void SwitchToggleOff() => uiTolmToggle?.IsOn = false;

    private static void Load(GifSimulatorScript? gif, GameTypeTolmSprites row)
    {
        if (gif is null) return;
        gif.LoadSprites(row.buttonSpriteAnimList);
        gif.defaultFrameIndex = row.defAnimFrameIndex;
        gif.SetSoundParamsToMatchSpriteList();
        if (gif.animAudios.Length < row.soundsListLength) gif.InitSoundsListWithLength(row.soundsListLength);
        foreach (var (clip, frame) in row.soundsList) gif.SetSoundAtFrame(clip, frame);
    }
}
