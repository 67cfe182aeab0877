/*
 * Fills the box from a parsed set of recommendations and carries a star vote from the first tap to
 * its follow-up. OnLoaded copies the rating settings into the shared RecInfoHolderScript and the
 * panel's text fields, then picks the games or the rating panel and fills both. A star tap only
 * previews the choice; the accept button records it and raises the low or high rating event. The
 * voted state lives in the shared holder, so a later fill can rebuild the thank-you view from it.
 */
using Pyrrix.App.Services.Rating;

namespace Pyrrix.App.Services.CrossPromotion;

public sealed partial class VorIzezePanel
{
    public void OnLoaded(RecommendedGames? recommendations)
    {
        Log.Info("OnLoaded");
        if (recommendations is null)
        {
            Log.Warning("VorIzeze is null");
            Node.Active = false;
            return;
        }

        Log.Info($"{nameof(VorIzezePanel)}:OnLoaded: withVersionType: {recommendations.versionType} withVersion: {recommendations.version}");
        var state = RecInfoHolderScript.Instance;
        state.rtgActive = recommendations.rtgActive;
        if (recommendations.rtgActive) TakeRatingSettings(recommendations, state);

        var showRating = false;
        if (state.GetAreStarsOut())
        {
            // A refresh or language change runs this method again, so the shared flag keeps one
            // showing of the stars from being counted as ignored more than once.
            var flags = process.Value;
            if (!flags.appliedIgnoreRatesYet)
            {
                state.ignoredRates++;
                flags.appliedIgnoreRatesYet = true;
            }

            // A vote given in this launch keeps the rating panel up, now with its thanks. If the
            // holder reports an earlier rating and nothing forces the stars, the games show
            // instead.
            showRating = recommendations.rtgForce || state.hasRatedThisLaunch || !state.GetHasUserRated();
        }

        SetPanelEnabled(showRating ? 1 : 0);
        // Must follow TakeRatingSettings, which puts the question title back into the label that
        // this call overwrites with the thanks.
        if (state.hasRatedThisLaunch) SetBoxStateAfterVote();
        if (titleText is not null) titleText.Text = recommendations.title ?? "";
        appPanel1?.OnLoaded(recommendations.app1);
        appPanel2?.OnLoaded(recommendations.app2);
        appPanel3?.OnLoaded(recommendations.app3);
        if (recommendations.rtgActive) ShowStarPictures(recommendations);
        onTextsChangedEngineEvent?.Invoke();
    }

    /// <summary>
    /// Star numbers start at 1 while the buttons are indexed from 0: for starNr 3, the children of
    /// buttons 0, 1 and 2 are shown and the rest hidden.
    /// </summary>
    public void OnRateStarClick(int starNr)
    {
        Log.Info("OnRateStarClick called with starNr = " + starNr);
        for (var i = 0; i < rateButtons.Count; i++) SetAllChildrenActive(rateButtons[i].Node, i < starNr);
        if (acceptRateButton is not null) acceptRateButton.Interactable = true;
        currentActiveStars = starNr;
    }

    public void OnRateAcceptClick()
    {
        Log.Info("OnRateAcceptClick called");
        // Runs before hasRatedThisLaunch is set on a first vote, so the stars just chosen are not
        // replaced by the holder's lastlyRatedStars.
        SetBoxStateAfterVote();
        var state = RecInfoHolderScript.Instance;
        state.SetHasUserRated(true, currentActiveStars);
        // The threshold itself counts as high: with rtgHighScoreStars at 4, three stars ask for
        // feedback and four lead to the store question.
        if (currentActiveStars < state.rtgHighScoreStars)
        {
            EventLowRating?.Invoke(feedbackTitleText, feedbackYesText, feedbackNoText);
            AdditionalEventLowRating.Invoke();
        }
        else
        {
            EventHighRating?.Invoke(rateTitleText, rateYesText, rateNoText, rtgUrl);
            AdditionalEventHighRating.Invoke();

            // The address comes from the server: only a web page is opened.
            if (EventHighRating is null && !AdditionalEventHighRating.HasListeners) Links.OpenWeb(rtgUrl);
        }

        state.hasRatedThisLaunch = true;
        onTextsChangedEngineEvent?.Invoke();
    }

    public void SetBoxStateAfterVote()
    {
        var state = RecInfoHolderScript.Instance;
        // Replaying the stored vote enables the accept button, so the lines that lock the buttons
        // have to come after it.
        if (state.hasRatedThisLaunch) OnRateStarClick(state.lastlyRatedStars);
        if (acceptRateButton is not null) acceptRateButton.Interactable = false;
        foreach (var star in rateButtons) star.Interactable = false;
        if (rateTopText is not null) rateTopText.Text = rtgThanksText;
        if (rateButtonText is not null) rateButtonText.Text = rtgButtonText;
    }

    private void TakeRatingSettings(RecommendedGames games, RecInfoHolderScript state)
    {
        (state.maxIgnoreRatesValue, state.rtgMinLaunches, state.rtgMinSecs, state.rtgForce) =
            (games.rtgRetention, games.rtgMinLaunches, games.rtgMinSecs, games.rtgForce);
        (state.rtgHighScoreStars, state.nativeIOSDialog, state.iOSNewVerReset) = (games.rtgMinStars, games.rtgIOSNative, games.rtgIOSNewVerReset);
        (feedbackTitleText, feedbackYesText, feedbackNoText) = (games.feedbackTitleText, games.feedbackYesText, games.feedbackNoText);
        (rateTitleText, rateYesText, rateNoText) = (games.rateTitleText, games.rateYesText, games.rateNoText);
        (rtgThanksText, rtgButtonText, rtgUrl) = (games.rtgThankYouText, games.rtgButtonText, StoreAddress.Resolve(games.rtgUrl) ?? "");
        if (rateTopText is not null) rateTopText.Text = games.rtgTitleText;
        if (rateButtonText is not null) rateButtonText.Text = games.rtgButtonText;
    }

    /// <summary>
    /// The button's own picture is the empty star and its first child the full one, which is why
    /// showing or hiding children is enough to draw a vote.
    /// </summary>
    private void ShowStarPictures(RecommendedGames games)
    {
        foreach (var star in rateButtons)
        {
            if (star.Node.Get<Picture>() is { } empty) empty.Sprite = games.starEmptyImage;
            if (star.Node.Children.Count > 0 && star.Node.Children[0].Get<Picture>() is { } full) full.Sprite = games.starFullImage;
        }
    }
}
