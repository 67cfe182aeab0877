/*
 * Checks the rules in words, from single lines up to the whole list and the room's summary. Tests
 * of single lines use Line and pass the rules in directly, so they need no list on the canvas. The
 * others build their view on the fixture's canvas and choose the rules through Select or Sets,
 * then read what the active nodes show.
 */
using Pyrrix.App.Menus.RulesTexts;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;
using RulesCard = Pyrrix.Simulation.Authored.RulesCard;
using static Pyrrix.App.Menus.RulesTexts.RuleTextType;

namespace Pyrrix.App.Tests.Menus;

public sealed class RulesTextTests : RuleSetsFixture
{
    [Fact]
    public void OnlyTheRulesInUseAreShownWithTheirCardsAndNumbers()
    {
        // The set is changed by hand so that the expected texts follow from values seen here. An
        // index is one less than the number of its line: drawCards[1] feeds DrawX_2, and
        // followCard[1] feeds Follow_2.
        var rules = RuleContent.LoadInitialCustomSet(GameType.PYRRIX);
        (rules.scoringEnum, rules.points, rules.scoring) = (ScoringEnum.NO_SCORING, 0, []);
        rules.drawCards[1].card.rank = CardRankEnum.SEVEN;
        rules.drawCards[2].card = new RulesCard { rank = CardRankEnum.TEN, suit = CardSuitEnum.SPADES };
        rules.followCard[1].rank = CardRankEnum.NINE;

        var shown = Enum.GetValues<RuleTextType>().Where(type => Line(type).IsRuleActive(rules)).ToHashSet();

        // Superset lets further lines be shown, so those that must stay out are checked separately
        // below.
        Assert.Superset(new HashSet<RuleTextType> { NoScoring, DrawX, DrawX_2, DrawX_3, Follow, Follow_2, CardDeck }, shown);
        Assert.Empty(new[] { RuleTextType.Pyrrix, One_Zero_One, TargetScore, DrawX_1, DrawX_4, Follow_1, Undefined }.Intersect(shown));
        // The description is cut to 33 characters, the length of the expected opening, which
        // leaves its remainder free. A card with only a rank set here reads "7", one with a suit
        // as well "10♠".
        Assert.Equal(
            ["Draw X:", "The next player must draw X cards", "Draw 2: 7", "Draw 3: 10♠", "Play again #2 : 9", "Deck: 2 to Ace"],
            [
                Line(DrawX).GetRuleTranslation(rules), Line(DrawX, TextType.Description).GetRuleTranslation(rules)[..33],
                Line(DrawX_2).GetRuleTranslation(rules), Line(DrawX_3).GetRuleTranslation(rules),
                Line(Follow_2).GetRuleTranslation(rules), Line(CardDeck).GetRuleTranslation(rules),
            ]);
    }

    [Fact]
    public void AColonInATitleGivesWayToTheValuesOwn()
    {
        App.Use();
        LanguageManager.Instance.dictionary["rules_skip_title"] = "Skip: next";
        var rules = RuleContent.LoadStockSet(GameType.PYRRIX);

        // The title's colon becomes a space next to the one already there, hence the two spaces,
        // and the only colon left precedes the value.
        Assert.Equal("Skip  next: Q", Line(Skip).GetRuleTranslation(rules));
    }

    [Fact]
    public void TheListStacksTheShownLinesFromTheTopAndFollowsTheSelection()
    {
        var list = RulesTextList.Build(Canvas);
        App.Step(2);
        Select(GameType.MACAU, custom: false);

        var shown = list.rulesTexts.Where(line => line.Node.Active).ToList();
        Assert.Contains(shown, line => line.ruleTextType == MacauSpecial);
        Assert.DoesNotContain(shown, line => line.ruleTextType is RuleTextType.Pyrrix or BlackQueen);
        var rects = shown.Select(line => (UiRect)line.Node).ToList();
        // LocalPosition is the centre of a line, so half its height is added to get the top edge.
        Assert.Equal(list.rulesContentPanel!.Area.Max.Y - list.offsetFromTop.Y, rects[0].LocalPosition.Y + rects[0].Size.Y / 2, 1f);
        // Each line's bottom must meet the next one's top: a line centred at 100 and 40 high ends
        // at 80, so one 30 high below it is centred at 65.
        Assert.All(rects.Zip(rects.Skip(1)), pair => Assert.Equal(pair.First.LocalPosition.Y - pair.First.Size.Y / 2, pair.Second.LocalPosition.Y + pair.Second.Size.Y / 2, 1f));
        // Heights count in whole units: lines of 40.6 and 30.2 add 40 and 30 to the offset.
        Assert.Equal(rects.Sum(rect => (int)rect.Size.Y) + list.offsetFromTop.Y, list.rulesContentPanel.Size.Y, 1f);
        Assert.Equal(1, list.scrollView!.VerticalPosition);

        var height = list.rulesContentPanel.Size.Y;
        App.Resize(540, 960);
        App.Step(2);
        Assert.True(list.rulesContentPanel.Size.Y > height, "Narrower lines wrap into more rows.");
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void EveryStockSetIsExplainedInEveryLanguage(GameLanguages language)
    {
        var list = RulesTextList.Build(Canvas);
        App.SwitchLanguage(language);
        foreach (var type in Enum.GetValues<GameType>())
        {
            Select(type, custom: false);
            var texts = list.rulesTexts.Where(line => line.Node.Active).Select(line => line.Node.Get<Label>()!.Text).ToList();
            Assert.True(texts.Count >= 8, $"{type} explains only {texts.Count} lines.");
            // The pattern catches an empty text, a placeholder such as {0} left unfilled, a raw
            // key and the word undefined.
            Assert.All(texts, text => Assert.DoesNotMatch(@"^$|\{\d\}|rules_|undefined", text));
        }

        Assert.DoesNotContain(App.LogLines, line => line.Contains("failed for key"));
    }

    [Fact]
    public void TheRoomSummaryNamesTheRoomsGameInARoom()
    {
        // The node starts inactive, so the rules are set before the summary is first shown.
        var summary = new UiRect("Summary", Canvas, active: false).Add(new PyxRulesRoomTextController());
        summary.rulesText = summary.Node.Add(new Label());
        summary.SetGameRules(Sets.stock[(int)GameType.PESTEN]);
        summary.Node.Active = true;
        App.Step();
        Assert.Equal("Pesten", summary.rulesText.Text);

        // The summary was given PESTEN and is not told of the room. Showing it again must be
        // enough for the room's game to win.
        Sets.Room = Sets.stock[(int)GameType.MACAU];
        summary.Node.Active = false;
        summary.Node.Active = true;
        Assert.Equal("Macau", summary.rulesText.Text);
    }

    private static PyxRulesText Line(RuleTextType type, TextType text = TextType.Title) => new() { ruleTextType = type, textType = text };
}
