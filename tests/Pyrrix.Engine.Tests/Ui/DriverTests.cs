/*
 * Tests the test driver itself: clicks that scroll or fail with a telling message, errors passed
 * on from listeners, two drivers side by side, and the audit of a screen's looks. Failures surface
 * as DriverException, whose message the tests search.
 */
using Pyrrix.Testing;

namespace Pyrrix.Engine.Tests.Ui;

/// <summary>Every screen's tests trust the driver to fail where a person would.</summary>
public sealed class DriverTests : UiTest
{
    [Fact]
    public void AClickScrollsToItsWidgetAndFailsWhereAPersonWould()
    {
        var clicks = 0;
        AddList(40);
        App.Find<Button>("Row33").Clicked.Add(() => clicks++);
        App.Click("List/Row33");
        Assert.Equal(1, clicks);

        AddButton("Away").Rect.AnchoredPosition = new Vector2(2000, 0);
        Box("Dim").FillParent().Add(new Picture { Color = Blue });
        Assert.Contains("off the screen", Assert.Throws<DriverException>(() => App.Click("Away")).Message);
        Assert.Contains("covered by \"Canvas/Dim\"", Assert.Throws<DriverException>(() => App.Click("Row33")).Message);
        // Row33 exists, but not beneath Dim, so the path must be matched and not just the last
        // name.
        Assert.Contains("No active node", Assert.Throws<DriverException>(() => App.Click("Dim/Row33")).Message);
    }

    [Fact]
    public void AnExceptionInAListenerFailsTheTest()
    {
        AddButton("Ok").Clicked.Add(() => throw new InvalidOperationException("broken"));
        Assert.Contains("broken", Assert.Throws<DriverException>(() => App.Click("Ok")).Message);
    }

    [Fact]
    public void TwoDriversRunTogetherAndARestartKeepsTheData()
    {
        using var other = new Driver(_ => Prefs.SetInt("starts", Prefs.GetInt("starts") + 1));
        App.RunAlongside(other);
        other.Restart();
        App.Step(10);
        // Restarting the other driver must leave this one's preferences current; Use then switches
        // to the other's, where two starts were counted. Ten of its eleven frames come from
        // App.Step(10).
        Assert.Equal(0, Prefs.GetInt("starts"));
        other.Use();
        Assert.Equal((2, 11), (Prefs.GetInt("starts"), Clock.Frame));
    }

    [Fact]
    public void TheAuditNamesEachFaultAndSkipsWhatIsUnderADim()
    {
        Box("Empty").Add<Label>();
        Box("Tofu").Add(new Label { Text = "\U000E0FFF" });
        Box("Tight", 200, 50).Add(new Label { Text = "eleven twelve" });
        AddButton("Under");
        Box("Blank").Add<Picture>();
        AddButton("Away").Rect.AnchoredPosition = new Vector2(500, 0);
        // Splitting a text that begins with "Canvas/Empty" in quotes gives an empty piece, Canvas,
        // then Empty, so piece 2 is the node's name.
        Assert.Equal(["Empty", "Tofu", "Tight", "Under", "Blank", "Away"], App.Audit().Select(fault => fault.Split('/', '"')[2]));

        // The dim covers all the faulty nodes, and the list added after it lies on top, so the
        // audit must find nothing.
        Box("Dim").FillParent().Add(new Picture { Color = Blue });
        AddList(40);
        App.AssertLooksSound();
    }
}
