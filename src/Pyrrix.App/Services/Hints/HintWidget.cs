namespace Pyrrix.App.Services.Hints;

/// <summary>What the hint panel and the ticker share: which hint they show, and how they follow the manager.</summary>
public abstract class HintWidget : Component
{
    private HintCursor cursor = new();

    public int currentHintNr => cursor.currentHintNr;

    public int lastHintId => cursor.lastHintId;

    public void RandomHint() => ShowHint(random: true);

    public void NextHint() => ShowHint(random: false);

    public abstract void OnLanguageChange(string newLangName);

    protected abstract void ShowHint(bool random);

    /// <summary>Steps to another hint and answers its text in the system's language; null while there are no hints.</summary>
    protected string? StepToHint(bool random)
    {
        if (HintsScript.instance is not { } manager || !manager.AreSettingsInited()) return null;
        if (random) cursor.RandomStep(manager.viableHints.Count);
        else cursor.NextStep(manager.viableHints.Count);
        return manager.GetHintsTranslatedText(cursor.currentHintNr, "");
    }

    /// <summary>After a step has been shown, so that the next random step avoids it.</summary>
    protected void MarkShown() => cursor.Shown();

    protected static string? TextOfCurrent(int index, string newLangName) =>
        HintsScript.instance?.GetHintsTranslatedText(index, HintsScript.GetLangCode(newLangName));

    /// <summary>A widget that starts before the hints are loaded shows the next one when they are; it is never unsubscribed.</summary>
    protected void ShowWhenLoaded()
    {
        if (HintsScript.instance is { } manager && !manager.AreSettingsInited()) manager.onJsonLoaded += NextHint;
    }

    protected override void OnMessage(string message, object? argument)
    {
        if (message == LanguageManager.LanguageChangeMessage && argument is string name) OnLanguageChange(name);
    }
}
