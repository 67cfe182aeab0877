/*
 * Keeps the game's options in fields for quick reading and mirrors them in the preference store.
 * OnCreate loads the fields, OnStart subscribes to the events bus, and from then on property
 * setters, toggles and incoming events all write field and store together. Events for player count
 * and custom mode go through the same setters as direct calls, while bot data goes to UpdateBot
 * and changes only the roster in memory.
 */
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Foundation.Settings;

/// <summary>The options of the card game itself. Unlike the general settings, every change is stored at once.</summary>
public sealed partial class GameOptionsController : Singleton<GameOptionsController>, EventsReceiverInterface
{
    private int noOfPlayers;
    private GameType selectedRuleset;
    private int seed;
    private string? notificationBody;
    private bool sound;
    private bool autopass;
    private bool lastCardAutoCall;
    private AnimationSpeeds animationSpeed;
    private bool easybot;
    private bool isCustom;

    /// <summary>
    /// Stored by number, so reordering the members would change the meaning of saved preferences.
    /// </summary>
    public enum AnimationSpeeds { ANIMATION_SPEED_NORMAL, ANIMATION_SPEED_FAST, ANIMATION_SPEED_SLOW }

    /// <summary>
    /// The inner assignment updates the field and passes the same value on to the store. The key's
    /// odd spelling must match the one in LoadSavedData, or the saved value is lost.
    /// </summary>
    public int NoOfPlayers { get => noOfPlayers; set => Prefs.SetInt("noOfPLayers", noOfPlayers = value); }

    public GameType SelectedRuleset
    {
        get => selectedRuleset;
        set => Prefs.SetInt("selectedRuleset", (int)(selectedRuleset = value));
    }

    public int Seed { get => seed; set => Prefs.SetInt("customSeed", seed = value); }

    /// <summary>The body of a push notification that waits to be handled.</summary>
    public string? NotificationBody
    {
        get => notificationBody;
        set => Prefs.SetText("notificationBody", notificationBody = value);
    }

    public bool Sound { get => sound; set => WriteFlag("sound", sound = value); }

    public bool LastCardAutoCall { get => lastCardAutoCall; set => WriteFlag("lastCardAutoCall", lastCardAutoCall = value); }

    public AnimationSpeeds AnimationSpeed { get => animationSpeed; set => Prefs.SetInt("speed", (int)(animationSpeed = value)); }

    public bool Easybot { get => easybot; set => WriteFlag("easybot", easybot = value); }

    public bool IsCustom { get => isCustom; set => WriteFlag("isCustom", isCustom = value); }

    public bool Autopass
    {
        get => autopass;
        set
        {
            // Set before the event goes out, so a receiver that reads Autopass sees the new value.
            // The event is sent even when the value stays the same.
            autopass = value;
            EventsBus.Instance.SendEvent(AppEvent.AutopassCahnged, value);
            WriteFlag("autopass", autopass);
        }
    }

    // A stepper announces its value when it starts, so the store must be listening by then.
    protected override int Order => -100;

    /// <summary>
    /// Like the other toggles, returns the new value, because an assignment yields what was
    /// assigned.
    /// </summary>
    public bool ToggleSound() => Sound = !Sound;

    public bool ToggleAutopass() => Autopass = !Autopass;

    public bool ToggleLastCardAutoCall() => LastCardAutoCall = !LastCardAutoCall;

    public bool ToggleEasybot() => Easybot = !Easybot;

    /// <summary>
    /// Goes round normal, fast, slow and back to normal; a stored number outside the enum also
    /// leads to normal.
    /// </summary>
    public AnimationSpeeds ToggleAnimationSpeed() => AnimationSpeed = AnimationSpeed switch
    {
        AnimationSpeeds.ANIMATION_SPEED_NORMAL => AnimationSpeeds.ANIMATION_SPEED_FAST,
        AnimationSpeeds.ANIMATION_SPEED_FAST => AnimationSpeeds.ANIMATION_SPEED_SLOW,
        _ => AnimationSpeeds.ANIMATION_SPEED_NORMAL,
    };

    /// <summary>Empties the whole preference store, not only this class's keys.</summary>
    public void DeletePrefs()
    {
        // The fields keep their values until LoadSavedData runs again.
        Prefs.DeleteAll();
        Prefs.Flush();
    }

    /// <summary>
    /// Assigns the fields rather than the properties, so loading neither writes to the store nor
    /// sends the autopass event.
    /// </summary>
    public void LoadSavedData()
    {
        LoadSelectedBots();
        seed = Prefs.GetInt("customSeed");
        noOfPlayers = Prefs.GetInt("noOfPLayers", 6);
        selectedRuleset = (GameType)Prefs.GetInt("selectedRuleset", (int)GameType.ONE_O_ONE);
        // Asking first keeps null, meaning that no notification waits, apart from a stored text.
        notificationBody = Prefs.Has("notificationBody") ? Prefs.GetText("notificationBody") : null;
        sound = ReadFlag("sound", true);
        autopass = ReadFlag("autopass", true);
        lastCardAutoCall = ReadFlag("lastCardAutoCall", true);
        animationSpeed = (AnimationSpeeds)Prefs.GetInt("speed");
        isCustom = ReadFlag("isCustom", false);
        easybot = ReadFlag("easybot", false);
    }

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        // Matches the parameter's type along with the event, so an event with another kind of
        // parameter is ignored.
        switch (appEvent, parameter)
        {
            case (AppEvent.NumberOfPlayersChanged, int players):
                NoOfPlayers = players;
                break;
            case (AppEvent.IsCustomChanged, bool custom):
                IsCustom = custom;
                break;
            case (AppEvent.BotsDataUpdate, KeyValuePair<string, string> entry):
                UpdateBot(entry.Key, entry.Value);
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadSavedData();
    }

    protected override void OnStart() => EventsBus.Instance.RegisterReceiver(
        this, AppEvent.NumberOfPlayersChanged, AppEvent.BotsDataUpdate, AppEvent.IsCustomChanged);

    /// <summary>
    /// There may be no bus left at this point, in which case there is nothing to unregister from.
    /// </summary>
    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    /// <summary>
    /// Only a stored 1 reads as true; any other number is false, whatever the default.
    /// </summary>
    private static bool ReadFlag(string key, bool whenAbsent) => Prefs.GetInt(key, whenAbsent ? 1 : 0) == 1;

    private static void WriteFlag(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}
