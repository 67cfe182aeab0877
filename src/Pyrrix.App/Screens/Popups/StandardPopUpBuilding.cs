/*
 * Builds pop-ups on top of AddPopUp: a builder makes the script first, so that its handlers can be
 * bound, then passes a callback that fills the window top down and stores labels, buttons and
 * toggles in the script's fields. AddPopUp runs that callback before it adds the script to the
 * tree, so the fields are set when the script is created. Titles and messages start empty and get
 * their text when the pop-up is shown.
 */
using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Screens.Popups;

/// <summary>The standard pop-ups, built in the kit's style and wired to their press handlers. Each starts hidden.</summary>
public static class StandardPopUpBuilding
{
    private const int OptionColumns = 5;
    /// <summary>
    /// Shared by the option tiles and the suit row, so both are equally tall.
    /// </summary>
    private const float OptionHeight = 112;
    /// <summary>
    /// The order sets the suit numbers that DrawTogglePopUpScript takes and answers: clubs 1,
    /// diamonds 2, hearts 3, spades 4. Each name is also part of a sprite path.
    /// </summary>
    private static readonly string[] SuitNames = ["clubs", "diamonds", "hearts", "spades"];

    public static YesNoPanelScript AddYesNoPopUp(this UiRect parent, string name, BlackoutPanelScript? blackout)
    {
        var popUp = new YesNoPanelScript();
        return parent.AddPopUp(name, popUp, blackout, window =>
        {
            (popUp.titleText, popUp.messageText) = Heading(window);
            var buttons = ButtonRow(window);
            popUp.noButtonText = Caption(buttons.SecondaryButton("No", Texts.Get("no"), popUp.OnNoPressed));
            popUp.yesButtonText = Caption(buttons.MainButton("Yes", Texts.Get("yes"), popUp.OnYesPressed));
        });
    }

    public static OkPopUpPanelScript AddOkPopUp(this UiRect parent, string name, BlackoutPanelScript? blackout)
    {
        var popUp = new OkPopUpPanelScript();
        return parent.AddPopUp(name, popUp, blackout, window =>
        {
            (popUp.titleText, popUp.messageText) = Heading(window);
            // This caption stays when SpecialShowPanel gets an empty okString, because
            // PopUpTexts.Show skips empty texts.
            popUp.okButtonText = Caption(ButtonRow(window).MainButton("Ok", Texts.Get("ok"), popUp.OnOkPressed));
        });
    }

    /// <summary>The three answers stand one above the other, as long answers need.</summary>
    public static ThreeButtonsPanelScript AddThreeButtonsPopUp(this UiRect parent, string name, BlackoutPanelScript? blackout)
    {
        var popUp = new ThreeButtonsPanelScript();
        return parent.AddPopUp(name, popUp, blackout, window =>
        {
            (popUp.titleText, popUp.messageText) = Heading(window);
            popUp.firstButtonText = Caption(window.MainButton("First", "", popUp.OnFirstButtonPressed));
            popUp.secondButtonText = Caption(window.SecondaryButton("Second", "", popUp.OnSecondButtonPressed));
            popUp.thirdButtonText = Caption(window.SecondaryButton("Third", "", popUp.OnThirdButtonPressed));
        });
    }

    /// <summary>A list of choices, one row for each text, with a confirm button that shows while one is chosen.</summary>
    public static TooglePopUpScript AddTogglePopUp(this UiRect parent, string name, BlackoutPanelScript? blackout, IReadOnlyList<string> choices) =>
        parent.AddTogglePopUp(name, blackout, choices.Count, list => ((UiRect)list).ChoiceRow("Choice", choices[list.Children.Count % choices.Count]));

    /// <summary>
    /// The same with toggles that <paramref name="template"/> builds, <paramref name="count"/> of them, when the pop-up first
    /// shows and again after <see cref="TooglePopUpScript.Clear"/>.
    /// </summary>
    public static TooglePopUpScript AddTogglePopUp(
        this UiRect parent, string name, BlackoutPanelScript? blackout, int count, Func<Node, Toggle> template)
    {
        var popUp = new TooglePopUpScript { toggleNumber = count, toggle = template };
        return parent.AddPopUp(name, popUp, blackout, window =>
        {
            popUp.titleText = window.Title("Title", "");
            var list = window.ScrollList("Choices").Content;
            // Nothing need be chosen, which is the state the hidden confirm button below starts
            // from.
            list.Add(new ToggleGroup { AllowAllOff = true });
            popUp.toggleContentPanel = list;
            popUp.okButton = window.MainButton("Ok", Texts.Get("ok"));
            popUp.okButton.Node.Active = false;
            // The scroll view sits on the content's parent; the base class sets its position to 1
            // at every show.
            popUp.scrollViewToReset = list.Parent!.Get<ScrollView>();
        });
    }

    /// <summary>The choice of a card: options in a grid of tiles, and below them the four suits.</summary>
    public static DrawTogglePopUpScript AddOptionPopUp(this UiRect parent, string name, BlackoutPanelScript? blackout, IReadOnlyList<string> options)
    {
        var popUp = new DrawTogglePopUpScript { createToggles = false };
        return parent.AddPopUp(name, popUp, blackout, window =>
        {
            (popUp.titleText, popUp.descriptionText) = Heading(window);
            var grid = new UiRect("Options", window);
            grid.Add(new GridLayout { Columns = OptionColumns, CellSize = new Vector2(200, OptionHeight), Stretch = true, Spacing = new Vector2(KitStyle.Step) });
            // ShowPopUp turns all options off before it turns the selected one on, so the group
            // must allow a moment with none.
            var group = grid.Add(new ToggleGroup { AllowAllOff = true });
            // Order matters: the script answers suit 0 for its first and last toggle.
            for (var i = 0; i < options.Count; i++) grid.ChoiceTile($"Option{i}", options[i]).Group = group;
            popUp.toggleContentPanel = grid;
            popUp.suits = SuitRow(window, out popUp.suitToggles);
            // Not hidden as in the list pop-up, since ShowPopUp opens with an option already
            // selected.
            popUp.okButton = window.MainButton("Ok", Texts.Get("ok"));
        });
    }

    private static (Label Title, Label Message) Heading(UiRect window) => (window.Title("Title", ""), window.Body("Message", ""));

    private static UiRect ButtonRow(UiRect window)
    {
        var row = new UiRect("Buttons", window).FixedSize(height: KitStyle.ButtonHeight);
        row.Add(new HorizontalLayout { Stretch = true, EqualSizes = true, Spacing = KitStyle.Gap });
        return row;
    }

    /// <summary>
    /// The button must have a label below it: a null here would pass unnoticed, as PopUpTexts.Show
    /// skips missing labels.
    /// </summary>
    private static Label Caption(Button button) => button.Node.GetBelow<Label>()!;

    private static UiRect SuitRow(UiRect window, out Toggle[] toggles)
    {
        var row = new UiRect("Suits", window).FixedSize(height: OptionHeight);
        row.Add(new HorizontalLayout { Stretch = true, EqualSizes = true, Spacing = KitStyle.Step });
        // A group apart from the options' lets a suit and an option be on together; with none on,
        // the suit number is 0.
        var group = row.Add(new ToggleGroup { AllowAllOff = true });
        // The spread runs the lazy Select once, here, so the toggles are built and stored in the
        // order of SuitNames.
        toggles = [.. SuitNames.Select(suit => SuitToggle(row, suit, group))];
        return row;
    }

    /// <summary>A suit on a piece of card, framed while it is chosen. Card faces keep their colours in every skin.</summary>
    private static Toggle SuitToggle(UiRect row, string suit, ToggleGroup group)
    {
        // Names the node "Hearts" for "hearts", and keeps it inactive until the toggle has its
        // target, mark and group.
        var rect = new UiRect(char.ToUpperInvariant(suit[0]) + suit[1..], row, active: false);
        var card = rect.Add(new Picture { Color = FixedColors.Cream, CornerRadius = KitStyle.Step * 2 });
        // A gold sheet over the card, covered by a cream one inset by one step, leaves a gold
        // border one step wide. The symbol is added later and so is drawn over both.
        var frame = new UiRect("Chosen", rect).FillParent();
        frame.Add(new Picture { TouchTarget = false, Color = FixedColors.Gold, CornerRadius = KitStyle.Step * 2 });
        var inner = new UiRect("Card", frame).FillParent(new Edges(KitStyle.Step));
        // The outer radius of two steps less the inset of one gives one step, which keeps the
        // border even around the corners.
        inner.Add(new Picture { Color = FixedColors.Cream, CornerRadius = KitStyle.Step, TouchTarget = false });
        var symbol = new UiRect("Symbol", rect).Pin(Alignment.Center, new Vector2(KitStyle.IconSize));
        var ink = suit is "hearts" or "diamonds" ? FixedColors.Red : FixedColors.Ink;
        symbol.Add(new Picture { Sprite = Resources.RequireSprite($"Suits/{suit}"), Fit = PictureFit.KeepAspect, TouchTarget = false, Color = ink });
        // Taps are left to the card picture, as the pictures over it are no touch targets.
        var toggle = rect.Add(new Toggle { Target = card, OnMark = frame, Group = group });
        rect.Active = true;
        return toggle;
    }
}
