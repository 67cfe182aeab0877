using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Skins;
using static Pyrrix.App.Menus.RulesTexts.RuleTextType;

namespace Pyrrix.App.Menus.RulesTexts;

/// <summary>Builds the rules view's list: a title and a description line for every rule, in reading order.</summary>
public static class RulesTextList
{
    private static readonly RuleTextType[] Order =
    [
        General, CardsPerUser, CardDeck, One_Zero_One, Eight_American, RuleTextType.Pyrrix, TolmTolm, NoScoring, TargetScore,
        WildCardPenalty, WildSuit, WildRank, DrawX, DrawX_1, DrawX_2, DrawX_3, DrawX_4, DrawX_5, Skip, Reverse, Follow,
        Follow_1, Follow_2, Passing, ForcedDrawCancel, Copy, UseJokers, PlayAfterDraw, PlayAfterForcedDraw, DrawAfterForcedDraw,
        ForedDrawStacks, SkipOnSkip, WildOnWild, FirstCardSpecial, LastCardPenalty, SpecialCardAsLastCard, Multi, Pair,
        BlackRedJack, BlackQueen, MacauSpecial,
    ];

    /// <summary>
    /// The lines in reading order: a title and a description for each rule. A numbered draw entry has a title only: its
    /// title shows its number and card, and the description's placeholder takes the card, which reads wrongly as a count.
    /// </summary>
    public static IEnumerable<(RuleTextType Rule, TextType Text)> Lines =>
        Order.SelectMany(rule => rule is >= DrawX_1 and <= DrawX_5
            ? new[] { (rule, TextType.Title) }
            : [(rule, TextType.Title), (rule, TextType.Description)]);

    public static PyxRulesTextController Build(UiRect parent, OrientationControllerScript? orientation = null)
    {
        // The space above the first line lies outside the clipped view: scrolled text then ends where it starts at rest,
        // rather than running on up to the window's title.
        var rect = new UiRect("RulesTexts", parent, active: false).FillParent(new Edges(0, 0, 0, KitStyle.Padding));
        rect.Flexible(height: 1);
        rect.Add(new Clip());
        var content = new UiRect("Content", rect) { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero };
        var view = rect.Add(new ScrollView { Content = content });
        var bar = ScrollBar.AddTo(view, Color.White, KitStyle.ScrollBarWidth);
        bar.Thumb.Add(new Skins.Appliers.SkinBaseObjScript { applySkin = false, applyColorSkin = true, imgColorIdentifier = SkinKeys.DividerColor });
        var lines = Lines.Select(line => Line(content, line.Rule, line.Text)).ToList();

        var controller = new PyxRulesTextController
        {
            rulesTexts = lines,
            rulesTranslator = rect.Add(new TranslationApplyScript { translateOnStart = false }),
            scrollView = view,
            rulesContentPanel = content,
            orientationScript = orientation,
            designedContentHeight = 0,
            offsetFromTop = Vector3.Zero,
        };
        rect.Add(controller);
        rect.Active = true;
        return controller;
    }

    private static PyxRulesText Line(UiRect content, RuleTextType type, TextType textType)
    {
        var title = textType == TextType.Title;
        var rect = new UiRect($"{type}{textType}", content) { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(1, 0.5f) };
        rect.SetOffsets(new Vector2(KitStyle.Padding, -50), new Vector2(-KitStyle.Padding - 2 * KitStyle.ScrollBarWidth, 50));
        var label = rect.Add(new Label { FontSize = title ? KitStyle.HeadingSize : KitStyle.BodySize, Alignment = Alignment.TopLeft, Wrap = true });
        if (title) label.Style = FontStyle.Bold;
        KitSkin.Text(label, title ? SkinKeys.TitleFont : SkinKeys.TextFont, title ? FontColorIds.Accent : FontColorIds.Text);
        return rect.Add(new PyxRulesText { ruleTextType = type, textType = textType });
    }
}
