/*
 * Tests buttons, toggles and sliders through the pointer and through their properties. Listeners
 * append to a list or count, so the tests check the order of events as well as the final state.
 * Layout and widgets come from the helpers of UiTest.
 */
namespace Pyrrix.Engine.Tests.Ui;

public sealed class ControlTests : UiTest
{
    [Fact]
    public void AButtonShowsItsStatesAndClicksOnlyWhenReleasedOnItself()
    {
        var events = new List<string>();
        var button = AddButton("Ok");
        button.Colors = StateColors.None with { Pressed = Color.Black };
        button.StateChanged.Add(state => events.Add(state.ToString()));
        button.Clicked.Add(() => events.Add("click"));
        // An invisible child lies over the button and takes the hit, so the press has to reach the
        // button through its parent.
        Box("Icon", parent: button.Node).Add(new Picture { Color = Color.Clear });

        App.PointerDown(Middle);
        App.Wait(0.2);
        Assert.Equal(Color.Black, App.ColorAt(Middle));
        App.PointerUp();
        App.Drag(Middle, Vector2.Zero);
        // The click comes before the return to Highlighted. The drag presses again but lets go
        // elsewhere, so it ends in Normal without a click.
        Assert.Equal(["Highlighted", "Pressed", "click", "Highlighted", "Pressed", "Normal"], events);

        App.PointerDown(Middle);
        App.SetFocus(false);
        App.SetFocus(true);
        Canvas.Node.Add(new UiGroup { Interactable = false });
        App.Click("Ok");
        Assert.Equal(ControlState.Disabled, button.State);
        // Neither the press cut off by the lost focus nor the click on the disabled button may add
        // a second click.
        Assert.Single(events, "click");
    }

    /// <summary>Without a window manager a click brings no focus: a player with two windows still clicks in either.</summary>
    [Fact]
    public void AClickActsInAWindowWithoutTheFocusButAPressCutShortByItsLossDoesNot()
    {
        var clicks = 0;
        AddButton("Ok").Clicked.Add(() => clicks++);
        App.PointerDown(Middle);
        App.SetFocus(false);
        App.PointerUp();
        Assert.Equal(0, clicks);

        // The focus has not come back here, and both clicks must still count.
        App.Click("Ok");
        App.Click("Ok");
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AButtonThatHidesItselfComesBackAtRest()
    {
        var button = AddButton("Close");
        button.Clicked.Add(() => button.Node.Active = false);
        App.Click("Close");
        // The pointer leaves while the button is hidden, so on its return the button must not
        // still look highlighted or pressed.
        App.MovePointer(Vector2.Zero);
        button.Node.Active = true;
        App.Step();
        Assert.Equal((ControlState.Normal, Red), (button.State, App.ColorAt(Middle)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGroupKeepsOneToggleOnWhetherOrNotItIsActive(bool active)
    {
        var events = new List<string>();
        var group = Box("Group").Add<ToggleGroup>();
        group.Node.Active = active;
        var first = Box("First", parent: group.Node).Add(new Toggle { IsOn = true, Group = group });
        var second = Box("Second", parent: group.Node).Add(new Toggle { Group = group, OnMark = Box("Mark") });
        // Reads the other toggle inside the listener: the second must already be on when the first
        // reports that it went off.
        first.ValueChanged.Add(on => events.Add($"first {on}, second {second.IsOn}"));
        second.ValueChanged.Add(on => events.Add($"second {on}"));

        second.IsOn = true;
        second.IsOn = true;
        // Refused, as the group does not yet allow all to be off; like the repeated true above, it
        // raises no event.
        second.IsOn = false;
        Assert.Equal(["first False, second True", "second True"], events);
        Assert.True(second.OnMark!.Active);

        group.Node.Active = group.AllowAllOff = true;
        App.Click("Second");
        Assert.Null(group.Selected);
        Assert.False(second.OnMark.Active);
    }

    [Fact]
    public void ASliderFollowsThePointerInWholeSteps()
    {
        var values = new List<float>();
        var track = Box("Slider", 400);
        var slider = track.Add(new Slider { Min = 2, Max = 6, WholeNumbers = true, Handle = Box("Handle", parent: track) });
        slider.ValueChanged.Add(values.Add);

        // The press in the middle gives 4, halfway from 2 to 6. The track ends 100 pixels to the
        // right, so the drag passes 5 and stops at 6.
        App.Drag("Slider", new Vector2(250, 0));
        // Limited to the 6 it already has, so no event follows, and the handle stays at the right
        // end, 200 units from the middle.
        slider.Value = 99;
        Assert.Equal([4, 5, 6], values);
        AssertNear(new Vector2(200, 0), slider.Handle!.LocalPosition.XY());
    }
}
