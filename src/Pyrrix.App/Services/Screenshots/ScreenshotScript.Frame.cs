/*
 * Runs the screenshot tool frame by frame: it counts down the busy time and, once none is left,
 * shows the panel and takes one step, manual or automatic. An automatic run is on while
 * autoScreenSizeId or autoLanguageId is 0 or more; these name the combination wanted, while
 * currentScreenSize and currentLanguageNr name the one showing. AutoStep brings the second in line
 * with the first, takes the picture and lets Advance pick the next. The switches and
 * MakeScreenshot set busyTimer, which spaces the steps.
 */
namespace Pyrrix.App.Services.Screenshots;

public sealed partial class ScreenshotScript
{
    protected override void OnUpdate()
    {
        // Real time, so that the countdown runs while an automatic run has stopped game time.
        var now = Clock.Real;
        // The timer may end a little below zero and then stays there until a step sets it.
        // lastFrameTime moves on regardless, so idle time is not charged to the next wait.
        busyTimer -= busyTimer > 0 ? (float)(now - lastFrameTime) : 0;
        lastFrameTime = now;
        isBusy = busyTimer > 0;
        // Advance clears both ids as soon as the last picture is requested, so game time restarts
        // once that picture's wait has run out.
        if (!isBusy && Clock.Scale == 0 && !AutoRunActive) Clock.Scale = 1;
        if (!isBusy)
        {
            SetControlPanelDisplay(true);
            if (AutoRunActive) AutoStep();
            else ManualStep();
        }

        DropRequests();
    }

    private bool Asked(bool request, Key key) => request || Input.KeyPressed(key);

    private void ManualStep()
    {
        var previousSize = Asked(inputPrevRes, prevSizeKey);
        var nextSize = Asked(inputNextRes, nextSizeKey);
        // With four sizes, index 0 steps back to 3. From -1, no size chosen, back also gives 3 and
        // forward gives 0.
        if (previousSize) currentScreenSize = currentScreenSize - 1 < 0 ? screenNameSizes.Count - 1 : currentScreenSize - 1;
        if (nextSize) currentScreenSize = currentScreenSize + 1 >= screenNameSizes.Count ? 0 : currentScreenSize + 1;
        if (previousSize || nextSize) SwitchResolution(currentScreenSize);

        if (languageNames.Count > 0)
        {
            var nextLanguage = Asked(inputNextLang, nextLangKey);
            var previousLanguage = Asked(inputPrevLang, prevLangKey);
            if (nextLanguage) currentLanguageNr = currentLanguageNr + 1 >= languageNames.Count ? 0 : currentLanguageNr + 1;
            if (previousLanguage) currentLanguageNr = currentLanguageNr - 1 < 0 ? languageNames.Count - 1 : currentLanguageNr - 1;
            if (nextLanguage || previousLanguage) SwitchLanguage(currentLanguageNr);
        }

        if (Asked(inputTakeScreenshot, takeScreenshotKey)) MakeScreenshot();
        if (Asked(inputTakeAllScreenshots, takeAllScreenshotsKey)) autoScreenSizeId = 0;
        if (Asked(inputTakeLanguageScreenshots, takeLangScreenshotsKey)) StartLanguageRun(alsoSizes: false);
        if (Asked(inputTakeUltScreenshots, takeUltimateScreenshotsKey)) StartLanguageRun(alsoSizes: true);
    }

    /// <summary>Without languages such a run would never end, and game time would stay stopped.</summary>
    private void StartLanguageRun(bool alsoSizes)
    {
        if (languageNames.Count == 0)
        {
            Log.Warning("ScreenshotScript: there are no languages to shoot; the run is refused.");
            return;
        }

        autoLanguageId = 0;
        if (alsoSizes) autoScreenSizeId = 0;
    }

    /// <summary>Languages change fastest: every language at the first size, then every language at the next.</summary>
    private void AutoStep()
    {
        Clock.Scale = 0;
        // One change a step, so that each gets its own wait: with nothing chosen yet, a full run
        // sets language 0, then size 0, then takes the picture.
        if (autoLanguageId >= 0 && autoLanguageId != currentLanguageNr)
        {
            SwitchLanguage(autoLanguageId);
        }
        else if (autoScreenSizeId >= 0 && autoScreenSizeId != currentScreenSize)
        {
            SwitchResolution(autoScreenSizeId);
        }
        else
        {
            // Must come before Advance, which may end the run: the length of the wait depends on
            // AutoRunActive.
            MakeScreenshot();
            Advance();
        }
    }

    /// <summary>
    /// With two sizes and two languages, (size, language) goes (0,0), (0,1), (1,0), (1,1), then
    /// (-1,-1), which ends the run.
    /// </summary>
    private void Advance()
    {
        if (autoLanguageId >= 0 && ++autoLanguageId < languageNames.Count) return;
        if (autoScreenSizeId < 0)
        {
            autoLanguageId = -1;
            return;
        }

        var languageRun = autoLanguageId >= 0;
        if (++autoScreenSizeId >= screenNameSizes.Count) (autoScreenSizeId, autoLanguageId) = (-1, -1);
        else if (languageRun) autoLanguageId = 0;
    }

    /// <summary>
    /// Called on busy frames too, so a request made during a wait is lost, not queued.
    /// </summary>
    private void DropRequests() =>
        (inputNextRes, inputPrevRes, inputNextLang, inputPrevLang, inputTakeScreenshot, inputTakeAllScreenshots, inputTakeLanguageScreenshots, inputTakeUltScreenshots) =
        (false, false, false, false, false, false, false, false);
}
