/*
 * Checks how labels get their text from translation keys, how that text is shrunk, cut and
 * measured to fit, and how world texts, logos and button lookups behave. The constructor hangs the
 * translator on an inactive screen, so a test can register its labels first and then activate the
 * screen, which starts the translation. Later language changes arrive through the app or as
 * messages sent to the screen. Expected font sizes rest on the best-fit range of 30 to 40 that
 * NewLabel gives: a label fitted with a size group settles at 39 where there is room, while one
 * outside a group keeps 40.
 */
namespace Pyrrix.App.Tests.Foundation;

public sealed class LabelTranslationTests : IDisposable
{
    private const string LongKey = "about_privacy_policy";

    /// <summary>
    /// Field initialisers run before the constructor body, so the app already exists when the
    /// constructor creates the canvas.
    /// </summary>
    private readonly FoundationApp app = new();
    private readonly UiRect screen;
    private readonly TranslationApplyScript translator;

    public LabelTranslationTests()
    {
        screen = new UiRect("Screen", Canvas.CreateOverlay("Canvas").Rect, active: false).FillParent();
        translator = screen.Add<TranslationApplyScript>();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void AGroupShrinksTogetherIsCutAtItsMinimumAndAlwaysRecovers()
    {
        // Two labels share size group 1, and a third of the same width has no group. The third
        // shows that shrinking spreads only within a group.
        var policy = translator.Translate(NewLabel(width: 300), LongKey, sizeGroup: 1);
        var cancel = translator.Translate(NewLabel(width: 300), "CANCEL_KEY", sizeGroup: 1);
        var loner = translator.Translate(NewLabel(width: 300), "cancel");
        screen.Active = true;
        Assert.Equal(("Privacy policy", 39, 39), (policy.Text, policy.FittedSize, cancel.FittedSize));

        // Three rounds, because a size or a cut text left over from one language would show up
        // after the next switch.
        for (var round = 0; round < 3; round++)
        {
            app.SwitchLanguage(GameLanguages.GERMAN);
            // The German text is too wide even near the minimum of 30, so it is cut. The short
            // "Abbrechen" would fit at 40 but takes the size of its group, while the label without
            // a group stays at 40.
            Assert.Matches(@"^Datenschutz\w*\.\.\.$", policy.Text);
            Assert.Equal(("Abbrechen", policy.FittedSize, 40), (cancel.Text, cancel.FittedSize, loner.FittedSize));
            Assert.InRange(policy.FittedSize, 29, 34);
            // The lower bound of 250 in a label 300 wide makes sure that no more is cut than the
            // width calls for.
            Assert.InRange(policy.TextSize.X, 250, 300);

            app.SwitchLanguage(GameLanguages.ENGLISH);
            Assert.Equal(("Privacy policy", 39, 39), (policy.Text, policy.FittedSize, cancel.FittedSize));
        }
    }

    [Fact]
    public void HiddenLabelsFollowTheLanguageAndAMissingKeyShowsTheAuthoredText()
    {
        var known = translator.Translate(NewLabel(), "yes");
        var missing = translator.Translate(NewLabel(text: "Authored"), "no_such_key");
        screen.Active = true;
        // The labels have been shown once and are hidden again, so the switch to Korean has to
        // reach inactive labels.
        screen.Active = false;

        app.SwitchLanguage(GameLanguages.KOREAN);
        Assert.Equal(("예", "Authored"), (known.Text, missing.Text));

        // Here the language is changed on the manager itself, while the screen is hidden; the
        // French text is expected once the screen is active again.
        LanguageManager.Instance.gameLanguage = GameLanguages.FRENCH;
        LanguageManager.Instance.ReInit();
        screen.Active = true;
        Assert.Equal("Oui", known.Text);

        screen.Send(LanguageManager.LanguageChangeMessage, "Turkish");
        // Enum parsing in .NET takes digits as well as names. A number in the message must leave
        // the Turkish text standing.
        screen.Send(LanguageManager.LanguageChangeMessage, "3");
        Assert.Equal("Evet", known.Text);
    }

    [Fact]
    public void ATextSetByCodeComesBackWholeWhenItsLabelGrows()
    {
        const string Name = "Wolfeschlegelsteinhausen";
        var label = NewLabel(width: 200, text: Name);
        // With dontApplyTranslation the key's text never replaces the name, yet the label is still
        // fitted and cut like a translated one.
        translator.AddLabelToTranslationTargets(label, 0, KeyName.ABBR, false, dontCutTooLong: false, dontApplyTranslation: true);
        screen.Active = true;
        app.SwitchLanguage(GameLanguages.DUTCH);
        Assert.Matches(@"^Wolfe\w*\.\.\.$", label.Text);

        // The whole name can only return if the uncut text was kept apart from what the label
        // shows. The steps give the app time to notice the new size.
        label.Rect.SizeDelta = new Vector2(900, 60);
        app.Step(2);

        Assert.Equal((Name, 39), (label.Text, label.FittedSize));
    }

    [Fact]
    public void LabelsAreFittedToTheRoomThatTheirLayoutGivesThem()
    {
        // The layout widens the label, which is only 20 wide as authored. Fitting before the
        // layout has run would shrink and cut the text.
        screen.Add<VerticalLayout>();
        var label = translator.Translate(NewLabel(width: 20), LongKey, sizeGroup: 0);

        screen.Active = true;

        Assert.Equal(("Privacy policy", 39), (label.Text, label.FittedSize));
    }

    [Fact]
    public void ForcedSizesYieldToOwnRulesAndGroupsAndLeaveNoTrace()
    {
        // The translator's own rule forces 22 on a target that ignores sizes and has no rule of
        // its own. A target's rule for the same language comes first, even one that forces
        // nothing, so "shielded" keeps 40.
        translator.sizeIgnoreDefSpecialRules = [new(DeviceLanguage.Japanese, forceSize: true, 22)];
        SpecialRuleForLang forced = new(DeviceLanguage.Japanese, forceSize: true, 20);
        var fallback = Target(new KeyText { SizeIgnore = true });
        var shielded = Target(new KeyText { SizeIgnore = true, specialRules = [new(DeviceLanguage.Japanese)] });
        var alone = Target(new KeyText { SizeGroup = 1, specialRules = [forced] });
        var grouped = Target(new KeyText { SizeGroup = 2, specialRules = [forced] });
        // This plain second member makes group 2 a real group, whose common size of 39 overrides
        // the forced 20. In group 1 the forced label is alone, and there 20 holds.
        Target(new KeyText { SizeGroup = 2 });
        screen.Active = true;

        app.SwitchLanguage(GameLanguages.JAPANESE);
        Assert.Equal((22, 40, 20, 39), (fallback.FontSize, shielded.FontSize, alone.FontSize, grouped.FontSize));

        app.SwitchLanguage(GameLanguages.ENGLISH);
        Assert.Equal((39, 30), (alone.FontSize, alone.BestFitMin));

        Label Target(KeyText target)
        {
            (target.KeyEnum, target.Target) = (KeyName.OK_KEY, NewLabel());
            translator.AddLabelToTranslationTargets(target);
            return target.Target;
        }
    }

    /// <summary>
    /// A width of 200 leaves six letters before the dots, and a width of 10 still leaves two. A
    /// text of six letters is not cut although it does not fit, and a width of 0 cuts nothing. The
    /// best-fit range stays as it was in all four cases.
    /// </summary>
    [Theory]
    [InlineData("WWWWWWWWWWW", 200, "WWWWWW...")]
    [InlineData("WWWWWWWWWWW", 10, "WW...")]
    [InlineData("WWWWWW", 10, "WWWWWW")]
    [InlineData("WWWWWWWWWWW", 0, "WWWWWWWWWWW")]
    public void CuttingGoesByTwoAndKeepsAStem(string text, float width, string shown)
    {
        var label = NewLabel(width, text);

        translator.CutTextToSize(label, "...", "");

        Assert.Equal((shown, 30, 40), (label.Text, label.BestFitMin, label.BestFitMax));
    }

    [Theory]
    [InlineData("Draw two", false, 60)]
    [InlineData("Draw\ntwo", false, 60)]
    [InlineData("The next player draws two cards unless a seven is laid on top of this one", true, 120)]
    public void MeasuringFindsNearlyTheSizeThatBestFitDoes(string text, bool wrap, float height)
    {
        var label = NewLabel(text: text);
        (label.Wrap, label.BestFitMin, label.BestFitMax, label.Rect.SizeDelta) = (wrap, 1, 80, new Vector2(300, height));
        // Read before the measuring call, which turns best fit off. Without wrapping the measured
        // size must equal this one exactly; with wrapping it may differ by up to 6.
        var exact = label.FittedSize;

        label.HasFixedSizeFont = true;
        translator.SetTextFieldsMaxSize(label);

        Assert.False(label.BestFit);
        Assert.InRange(label.BestFitMax, exact - (wrap ? 6 : 0), exact + (wrap ? 6 : 0));
    }

    [Fact]
    public void AnEmptyTextLeavesTheSizesAlone()
    {
        // There is nothing to measure in an empty text, so both methods must keep the font size of
        // 33 and the maximum of 40.
        var label = NewLabel(text: "");
        (label.HasFixedSizeFont, label.FontSize) = (true, 33);

        translator.SetTextFieldsMaxSize(label);
        TranslationApplyScript.SetMaxPossibleFontSize(label, textChangedThisFrame: true);

        Assert.Equal((33, 40), (label.FontSize, label.BestFitMax));
    }

    [Fact]
    public void AWorldTextIsTranslatedAndScaledToItsWidth()
    {
        var text = new Node("Sign").Add<WorldText>();
        var target = new KeyWorldText { KeyEnum = KeyName.CLOSE_KEY, Target = text, keepTextWidth = true, maxTextWidth = 2 };
        text.Node.Add(new MeshTextTranslator { translationTargets = [target] });
        app.Step();

        Assert.Equal("Close", text.Text);
        // The width is reached by scaling the node, not by changing the font: a text 4 units wide
        // would need a scale of 0.5 to come to 2.
        Assert.Equal(2, text.Extent.X * text.Node.LocalScale.X, 0.001f);
    }

    [Fact]
    public void LogosFollowTheLanguageAndRefuseAnUnknownOne()
    {
        app.SwitchLanguage(GameLanguages.GERMAN);
        var title = new UiRect("Title", screen).Add<Picture>();
        var partner = new UiRect("Partner", screen).Add<Picture>();
        title.Node.Add<LogoLocalizer>();
        partner.Node.Add<PartnerLogoLocalizer>();
        screen.Active = true;
        app.Step();
        // The title falls back to English under German, whereas the partner logo has a German
        // picture.
        Assert.Equal(("title-en", "partner-de"), (title.Sprite!.Name, partner.Sprite!.Name));

        screen.Broadcast(LanguageManager.LanguageChangeMessage, "Korean");
        // After an unknown language the title keeps its Korean picture, while the partner logo
        // ends on the English one.
        screen.Broadcast(LanguageManager.LanguageChangeMessage, "Klingon");

        Assert.Equal(("title-ko", "partner-en"), (title.Sprite.Name, partner.Sprite.Name));
        Assert.Equal(new Vector2(title.Sprite.Width, title.Sprite.Height), title.Rect.SizeDelta);
    }

    [Fact]
    public void AButtonsLabelIsFoundByTheButtonsName()
    {
        var label = NewLabel();
        screen.Add<Button>();
        screen.Active = true;
        var finder = screen.Add<LanguageTranslator>();

        // The search goes by the name of the node that holds the button and returns the label
        // below it. The label's own name finds nothing.
        Assert.Same(label, finder.FindBtnTextOnScene("Screen"));
        Assert.Null(finder.FindBtnTextOnScene("Label"));
    }

    private Label NewLabel(float width = 600, string text = "Text") =>
        new UiRect("Label", screen).Pin(Alignment.Center, new Vector2(width, 60))
            .Add(new Label { Text = text, BestFit = true, BestFitMin = 30, BestFitMax = 40 });
}
