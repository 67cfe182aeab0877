using Pyrrix.App.Menus.Hub;

namespace Pyrrix.App.Tests.Menus;

public sealed class ButtonRowsTests
{
    /// <summary>Rows of the menus whose buttons share the width, with a long caption in some language.</summary>
    private static readonly (string View, string Row)[] Rows =
    [
        ("OnlineGamesScene", "OnlineGamesScene/Body/RulesButtons"),
        ("CreateRoomScene", "CreateRoomScene/Body/Controls/Buttons"),
        ("PlayerProfileScene", "PlayerProfileScene/Body/Results"),
        ("AboutScene", "AboutScene/Body/Sites"),
    ];

    /// <summary>A long caption, such as the French "rule settings", widens its button rather than shrink far below its neighbour's.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void NoCaptionOfARowShrinksFarBelowTheOthersInAnyLanguage(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        var hub = app.Find<NVPStartMenuController>();
        var shrunk = new List<string>();
        foreach (var language in Enum.GetValues<GameLanguages>().Skip(1))
        {
            app.SwitchLanguage(language);
            foreach (var (view, row) in Rows)
            {
                hub.ActivateView(view, "");
                app.Step(2);
                var labels = app.Find(row).GetAllBelow<Label>(includeInactive: false);
                var largest = labels.Max(label => label.FittedSize);
                shrunk.AddRange(labels.Where(label => label.FittedSize < 0.8 * largest).Select(label => $"{language} \"{label.Text}\" {label.FittedSize} of {largest}"));
            }
        }

        Assert.Empty(shrunk);
    }

    /// <summary>
    /// The profile's card hangs just under its title, and its rows of buttons stand as one grid: every row divides its
    /// width alike, in any language.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheProfilesButtonsLineUpInColumnsUnderTheTitle(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        app.Find<NVPStartMenuController>().ActivateView("PlayerProfileScene", "");
        app.Step(2);
        var title = app.Find<Label>("PlayerProfileScene/Title/Label");
        // The screen's y axis points up.
        var gap = title.Node.ScreenBounds(title.TextArea).Min.Y - ((UiRect)app.Find("PlayerProfileScene/Body")).ScreenBounds().Max.Y;
        Assert.InRange(gap, 0, 0.08 * height);
        var misaligned = new List<string>();
        foreach (var language in Enum.GetValues<GameLanguages>().Skip(1))
        {
            app.SwitchLanguage(language);
            app.Step(2);
            var rows = new[] { "Cards", "Looks", "Person", "Results" }
                .Select(row => app.Find($"PlayerProfileScene/Body/{row}").Children.OfType<UiRect>().Select(button => button.ScreenBounds()).ToList())
                .ToList();
            foreach (var row in rows.Skip(1))
            {
                var edges = row.Select(button => (button.Min.X, button.Max.X)).Zip(rows[0], (own, first) => Math.Max(Math.Abs(own.Item1 - first.Min.X), Math.Abs(own.Item2 - first.Max.X)));
                if (edges.Max() > 1) misaligned.Add($"{language}: {edges.Max()} px");
            }
        }

        Assert.Empty(misaligned);
    }
}
