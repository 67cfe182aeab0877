using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Session.TableUi;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.App.Screens.Kit.FixedColors;

namespace Pyrrix.App.Session.Widgets;

/// <summary>Builds the last-card call: the toggle that calls, its reminder, the penalty notice and each game type's pictures and sounds.</summary>
public static class LastCardWidgets
{
    private const float ToggleSize = 264;
    private const int CallFrames = 8;

    /// <summary>Below the menu's buttons at the top of a landscape and of a portrait window.</summary>
    private const float PenaltyTop = 232;

    private const float PenaltyWidth = 1400;

    /// <summary>How far down the notice may reach, for a long name and a sentence of two lines.</summary>
    private const float PenaltyReach = 900;

    /// <summary>The game types' call rows, in the order of <see cref="GameType"/>: the still, the button's frames and its chime.</summary>
    public static List<GameTypeTolmSprites> CallRows()
    {
        var chime = Resources.LoadClip("Sounds/last-card");
        return
        [
            .. Enum.GetValues<GameType>().Select(type => new GameTypeTolmSprites(
                type,
                Resources.RequireSprite($"Calls/{type}/still"),
                [.. Enumerable.Range(0, CallFrames).Select(frame => Resources.RequireSprite($"Calls/{type}/{frame}"))],
                [new SoundIndexPair(chime, 1)],
                CallFrames,
                0)),
        ];
    }

    /// <summary>The toggle with which the player calls; while it is on, its button swings and chimes.</summary>
    public static (Toggle Toggle, GifSimulatorScript Gif) BuildCallToggle(UiRect parent)
    {
        var rect = new UiRect("CallToggle", parent, active: false) { Size = new Vector2(ToggleSize) };
        var glow = new UiRect("On", rect).FillParent(new Edges(-KitStyle.Gap));
        glow.Add(new Picture { Sprite = Resources.RequireSprite("Shapes/glow"), Color = Gold, TouchTarget = false });
        var image = new UiRect("Button", rect).FillParent().Add(new Picture { Fit = PictureFit.KeepAspect });
        var toggle = rect.Add(new Toggle { Target = image, OnMark = glow });
        var gif = rect.Add(new GifSimulatorScript
        {
            targetImage = image,
            targetAudioSource = rect.Add(new SoundSource { Volume = 0.8f }),
            condToggle = toggle,
            frameDelay = 0.07f,
            endAnimDelay = 0.6f,
        });
        rect.Active = true;
        return (toggle, gif);
    }

    /// <summary>A banner with no dim layer, so that the toggle it points at can still be pressed.</summary>
    public static TolmReminderPopUpScript BuildReminder(UiRect parent, Node? pointer)
    {
        var popUp = new TolmReminderPopUpScript { objsToEnableOnThisShow = [pointer] };
        return TableButtons.Banner(parent, "CallReminder", popUp, Alignment.Center, new Vector2(0, -280), window =>
        {
            // Running text rather than a heading: in a narrow window the sentence takes two lines instead of a smaller font.
            var text = TableButtons.Translated(popUp, window, window.Body("Text", ""), nameof(LanguageKeyConstants.LAST_CARD_REMINDER_KEY));
            (text.Style, text.Alignment) = (FontStyle.Bold, Alignment.Center);
        });
    }

    /// <summary>Tells the table who must draw for a missed call; it goes away by itself.</summary>
    public static TimerPenaltyPopUpScript BuildPenaltyPopUp(UiRect parent)
    {
        // It hangs from the top of the window, under the row of the menu's buttons: in the middle it covered the piles in
        // the very turn in which the player wants to see them. At the top it covers at most an opponent's seat and cards,
        // for a moment. Its window is as high as its texts, which once ran over its lower edge.
        var holder = new UiRect("PenaltyPopUp", parent, active: false).Pin(Alignment.Top, new Vector2(0, PenaltyReach), new Vector2(0, -PenaltyTop));
        (holder.AnchorMin, holder.AnchorMax) = (holder.AnchorMin with { X = 0 }, holder.AnchorMax with { X = 1 });
        var window = holder.Panel("Window", PanelKind.Large);
        window.Pin(Alignment.Top, new Vector2(PenaltyWidth, 360));
        window.Add(new LayoutElement { PreferredWidth = PenaltyWidth });
        window.Add(new SizeToContent { Width = true, Height = true, ParentMargin = KitStyle.Gap });
        var game = window.Heading("GameName", "");
        var player = window.Title("PlayerName", "");
        var translator = window.Add(new TranslationApplyScript());
        translator.Translate(window.Body("Text", "", muted: true), "missed_call_penalty").Alignment = Alignment.Center;
        var display = holder.Add(new DisplayThingScript
        {
            objToMove = window,
            startScale = Vector3.Zero,
            endScale = Vector3.Zero,
            showAnimTime = 0.25f,
            stayVisibleTime = 2.2f,
            hideAnimTime = 0.3f,
        });
        var popUp = holder.Add(new TimerPenaltyPopUpScript
        {
            myTranslator = translator,
            myDisplayThingScript = display,
            myGameNameText = game,
            myPlayerNameText = player,
            pyrrixKey = nameof(LanguageKeyConstants.GAME_TYPE_PYRRIX),
            eightAmericanKey = nameof(LanguageKeyConstants.GAME_TYPE_8_AMERICAN),
            macauKey = nameof(LanguageKeyConstants.GAME_TYPE_MACAU),
            tolmTolmKey = nameof(LanguageKeyConstants.GAME_TYPE_TOLM_TOLM),
            oneOOneKey = nameof(LanguageKeyConstants.GAME_TYPE_101),
            pestenKey = nameof(LanguageKeyConstants.GAME_TYPE_PESTEN),
            switchKey = nameof(LanguageKeyConstants.GAME_TYPE_SWITCH),
        });
        // It may lie over an opponent's seat for a moment, which a tap must still reach.
        foreach (var graphic in window.GetAllBelow<Graphic>(includeInactive: true)) graphic.TouchTarget = false;
        holder.Active = true;
        return popUp;
    }
}
