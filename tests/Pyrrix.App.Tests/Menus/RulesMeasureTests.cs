using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.RulesTexts;
using Pyrrix.App.Tests.Session;

namespace Pyrrix.App.Tests.Menus;

/// <summary>
/// The rules in words, at the table and on their page, read at a comfortable measure in a landscape window: both were a
/// strip of some forty letters a line in the middle of a wide window.
/// </summary>
public sealed class RulesMeasureTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void TheRulesAtTheTableAndOnTheirPageReadAtAComfortableMeasure(string language)
    {
        using (var table = new GameTableFixture(players: 3, language: language))
        {
            table.WaitForMyTurn();
            table.Click("MenuButton");
            table.Wait(0.6);
            table.Click("SideMenu/Rules");
            table.Wait(0.6);
            AssertComfortable(table, "RulesPopUp");
        }

        using var menus = new GameApp(new GameSetup { Language = language });
        menus.Find<NVPStartMenuController>().ActivateView("RulesScene", "");
        menus.Step(3);
        AssertComfortable(menus, "RulesScene");
    }

    private static void AssertComfortable(GameApp app, string path)
    {
        var line = app.Find(path).GetAllBelow<PyxRulesText>().First(text => text.ruleTextType == RuleTextType.General && text.textType == TextType.Description);
        var label = line.Node.Get<Label>()!;
        var lettersALine = label.Text.Length * label.Rect.Size.X / label.Measure(label.FittedSize).X;
        Assert.InRange(lettersALine, 55, 85);
    }
}
