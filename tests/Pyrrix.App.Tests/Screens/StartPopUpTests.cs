/*
 * Walks through the start pop-up in the real panels scene: its background button, its "don't show"
 * switch and its reopening, each checked against the stored preferences or the text on screen.
 */
using Pyrrix.App.Scenes.Side;
using Pyrrix.App.Screens.Panels;

namespace Pyrrix.App.Tests.Screens;

public sealed class StartPopUpTests
{
    [Fact]
    public void TheBackgroundButtonCyclesTheThreeLooksAndTheSwitchIsKept()
    {
        using var app = new GameApp(new GameSetup { Scene = PanelsScene.Name });
        // Starting from index 0 makes the order of names predictable: three presses give "Legacy",
        // "Gold" and, after wrapping round, "Classic".
        PrefsManager.Instance.BackgroundIndex = 0;
        app.Click("PanelsScreen/Column/Start");
        app.Wait(1);
        Assert.True(app.IsVisible("StartPopUp/Window"));
        var start = app.Find<StartPopUpController>();

        var names = new List<string>();
        for (var press = 0; press < 3; press++)
        {
            app.Click("StartPopUp/Window/Background");
            names.Add(app.TextOf("StartPopUp/Window/Background/Text"));
        }

        // An index beyond the three looks falls back to the first name when the content is
        // refreshed.
        PrefsManager.Instance.BackgroundIndex = 7;
        start.UpdateContent();
        Assert.Equal("Classic", app.TextOf("StartPopUp/Window/Background/Text"));
        PrefsManager.Instance.BackgroundIndex = 0;
        app.Click("StartPopUp/Window/DontShow");
        Assert.Equal(["Legacy", "Gold", "Classic"], names);
        Assert.Equal((YesNoValue.NO, true), (PrefsManager.Instance.ShowStartPopUp, start.dontShowButton!.checkObj!.Active));

        app.Click("StartPopUp/Window/Ok");
        app.Wait(1);
        Assert.False(app.IsVisible("StartPopUp"));
        // Opens the pop-up although the stored preference is now NO.
        start.ShowPanelForce();
        app.Wait(1);
        Assert.True(app.IsVisible("StartPopUp/Window"));
    }
}
