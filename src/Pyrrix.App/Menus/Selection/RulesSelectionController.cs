using Pyrrix.App.Menus.Editor;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Menus.Selection;

/// <summary>
/// The rule-set carousel: its arrows step through the rule sets, and it shows the game of the rule set last announced.
/// </summary>
public class RulesSelectionController : Component, EventsReceiverInterface
{
    public Label? gameRulesText;
    public Picture? rulesImg;
    public Picture? customRulesImage;
    public GameTypeImage[] gameTypeImages = [];

    /// <summary>The table in use when the carousel last looked; it is read again at every step.</summary>
    public GameRules[] gameRules = [];

    public int currentRulesIndex;
    public bool includeCustom;
    public bool useDefaultRulesPerLang;

    /// <summary>The picture of one game type.</summary>
    public sealed record GameTypeImage(GameType type, Sprite? sprite);

    public void ButtonNextPrevOnClick(int direction)
    {
        // The table changes with the custom mode, so a step reads the one in use now.
        if (!ReadTable()) return;
        currentRulesIndex += direction;
        if (currentRulesIndex >= gameRules.Length) currentRulesIndex = 0;
        else if (currentRulesIndex < 0) currentRulesIndex = gameRules.Length - 1;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, gameRules[currentRulesIndex]);
    }

    public void RulesSelectedOnClick() => OptionalServices.Analytics?.LogFirstLaunchRules();

    public virtual void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent != AppEvent.GameRulesChanged || parameter is not GameRules rules) return;
        customRulesImage?.Node.Active = rules.isCustom;
        rulesImg?.Node.Active = !rules.isCustom;
        gameRulesText?.Text = rules.gameType.GetGameTypeName();
        if (rulesImg is not null && GetGameTypeImg(rules.gameType)?.sprite is { } sprite) rulesImg.Sprite = sprite;
    }

    public GameTypeImage? GetGameTypeImg(GameType type) => Array.Find(gameTypeImages, image => image.type == type);

    public int GetDefaultGameIndexForLang(GameLanguages language)
    {
        var type = GameTypeExtension.GetDefaultGameForLang(language);
        return Math.Max(0, Array.FindIndex(gameRules, rules => rules.gameType == type));
    }

    protected override void OnStart()
    {
        if (!TakeStartIndex()) return;
        EventsBus.Instance.RegisterReceiver(AppEvent.GameRulesChanged, this);
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, gameRules[currentRulesIndex]);
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    /// <summary>The session's index, or the language's own game; false without a session or rule sets.</summary>
    private protected bool TakeStartIndex()
    {
        if (RuleSetSession.Current is not { } session || !ReadTable()) return false;
        currentRulesIndex = Math.Clamp(session.CurrentRulesIndex, 0, gameRules.Length - 1);
        if (useDefaultRulesPerLang) currentRulesIndex = GetDefaultGameIndexForLang(LanguageManager.Instance.gameLanguage);
        return true;
    }

    private bool ReadTable()
    {
        gameRules = RuleSetSession.Current?.GameRules() ?? [];
        return gameRules.Length > 0;
    }
}

/// <summary>A carousel that shows the logo of the announced game, falling back on the language's game and then Pyrrix.</summary>
public sealed class LogoRulesSelectionController : RulesSelectionController
{
    public override void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent != AppEvent.GameRulesChanged || parameter is not GameRules rules) return;
        gameRulesText?.Text = rules.gameType.GetGameTypeName();
        if (rulesImg is not null) SetGameTypeImg(rules.gameType);
    }

    public void SetGameTypeImg(GameType type)
    {
        GameType[] candidates = [type, GameTypeExtension.GetDefaultGameForLang(LanguageManager.Instance.gameLanguage), GameType.PYRRIX];
        var found = candidates.Select(GetGameTypeImg).FirstOrDefault(image => image is not null);
        if (rulesImg is not null && found?.sprite is { } sprite) rulesImg.Sprite = sprite;
    }

    protected override void OnStart()
    {
        if (!TakeStartIndex()) return;
        EventsBus.Instance.RegisterReceiver(AppEvent.GameRulesChanged, this);
        SetGameTypeImg(gameRules[currentRulesIndex].gameType);
    }
}
