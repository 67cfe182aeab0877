/*
 * Puts together the interface pieces with which a player picks a rule set, and connects them to
 * the components that do the work. Carousel lays out a picture, a name and two arrows, then hands
 * the label and pictures to a RulesSelectionController, or to its logo variant, which steps
 * through the rule sets and refreshes them. GameTypeButton turns a list row into a button for one
 * game. Neither method selects rules itself; that happens later in the attached components.
 */
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.App.Menus.Selection.RulesSelectionController;

namespace Pyrrix.App.Menus.Selection;

/// <summary>Builds the rule-set carousels and the game-type buttons.</summary>
public static class RulesSelectionWidgets
{
    private const float PictureSize = 320;

    /// <summary>The pictures of the games, and with <paramref name="logos"/> their logos.</summary>
    public static GameTypeImage[] Images(bool logos) =>
        [.. Enum.GetValues<GameType>().Select(type => new GameTypeImage(type, Resources.LoadSprite($"GameTypes/{type}{(logos ? "-logo" : "")}")))];

    /// <summary>Arrows either side of the game's picture and name.</summary>
    public static RulesSelectionController Carousel(UiRect parent, bool logo = false, bool useDefaultRulesPerLang = false)
    {
        // Built inactive and switched on only at the end, when the controller is attached with its
        // fields filled in.
        var rect = new UiRect(logo ? "LogoCarousel" : "RulesCarousel", parent, active: false) { Size = new Vector2(720, PictureSize + KitStyle.ButtonHeight) };
        rect.FixedSize(height: PictureSize + KitStyle.ButtonHeight);
        var picture = new UiRect("Picture", rect).Pin(Alignment.Top, new Vector2(PictureSize));
        var image = picture.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        // The mark shares the picture's place and size. The plain carousel shows one or the other,
        // depending on isCustom; the logo carousel is given no mark, so there it stays hidden.
        var custom = new UiRect("CustomMark", rect).Pin(Alignment.Top, new Vector2(PictureSize));
        var customImage = custom.Add(new Picture { Sprite = Resources.LoadSprite("GameTypes/custom-mark"), Fit = PictureFit.KeepAspect, TouchTarget = false });
        // The width leaves room for one arrow button at each side of the name.
        var name = new UiRect("Name", rect).Pin(Alignment.Bottom, new Vector2(720 - 2 * KitStyle.IconButtonSize, KitStyle.ButtonHeight));
        var label = name.Add(new Label { FontSize = KitStyle.HeadingSize, BestFit = true, BestFitMin = KitStyle.SmallSize, Wrap = false, Style = FontStyle.Bold });
        KitSkin.Text(label, SkinKeys.TitleFont, FontColorIds.Text);
        RulesSelectionController carousel = logo ? new LogoRulesSelectionController() : new RulesSelectionController();
        (carousel.gameRulesText, carousel.rulesImg, carousel.customRulesImage) = (label, image, logo ? null : customImage);
        (carousel.gameTypeImages, carousel.useDefaultRulesPerLang) = (Images(logo), useDefaultRulesPerLang);
        custom.Active = false;
        // The controller wraps the step around: with five rule sets, going back from index 0 leads
        // to index 4.
        rect.IconButton("Previous", "chevron-left", () => carousel.ButtonNextPrevOnClick(-1)).Rect.Pin(Alignment.BottomLeft, new Vector2(KitStyle.IconButtonSize));
        rect.IconButton("Next", "chevron-right", () => carousel.ButtonNextPrevOnClick(1)).Rect.Pin(Alignment.BottomRight, new Vector2(KitStyle.IconButtonSize));
        rect.Add(carousel);
        rect.Active = true;
        return carousel;
    }

    /// <summary>A button with the game's picture and name that selects its rule set.</summary>
    public static PyxButtonRulesVariant GameTypeButton(UiRect parent, GameType type)
    {
        // The row gets no click action, because PyxButtonRulesVariant binds its own SelectGameType
        // to the button when it is created.
        var button = parent.ListRow($"GameType{type}", type.GetGameTypeName(), onClick: null);
        var picture = new UiRect("Picture", button.Rect).Pin(Alignment.Left, new Vector2(KitStyle.RowHeight - KitStyle.Step), new Vector2(KitStyle.Step, 0));
        var image = picture.Add(new Picture { Sprite = Resources.LoadSprite($"GameTypes/{type}"), Fit = PictureFit.KeepAspect, TouchTarget = false });
        var text = button.Node.Child("Text") as UiRect;
        // The picture starts at Step and is RowHeight - Step wide, so it ends at RowHeight; the
        // text begins one Step further on. Only the left edge moves.
        text?.SetOffsets(text.OffsetMin with { X = KitStyle.RowHeight + KitStyle.Step }, text.OffsetMax);
        if (text?.Get<Label>() is { } label) Settings.SettingsRows.Translated(button.Node.Add(new TranslationApplyScript()), label, type.GetGameTypeLangKey().ToString());
        return button.Node.Add(new PyxButtonRulesVariant { button = button, img = image, gameType = type });
    }
}
